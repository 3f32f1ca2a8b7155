/*
 * Forwards each random draw to the current runtime's generator and holds no state itself; unlike
 * Log, it has no fallback without a runtime.
 */
using System.Numerics;

namespace Housecat.Engine;

/// <summary>Static view of the current runtime's <see cref="GameRandom"/>.</summary>
public static class Rng
{
    public static int Range(int min, int maxExclusive) => Runtime.Current.Random.Range(min, maxExclusive);

    public static float Range(float min, float max) => Runtime.Current.Random.Range(min, max);

    public static float Value => Runtime.Current.Random.Value;

    public static Vector3 InsideUnitSphere => Runtime.Current.Random.InsideUnitSphere();
}
