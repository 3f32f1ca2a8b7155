using System.Numerics;

namespace Housecat;

/// <summary>A rectangle of texture space that a primitive's own 0..1 coordinates are mapped into (atlas regions).</summary>
public readonly record struct UvRect(float U0, float V0, float U1, float V1)
{
    public static readonly UvRect Full = new(0f, 0f, 1f, 1f);

    public Vector2 Map(Vector2 uv) => new(U0 + (uv.X * (U1 - U0)), V0 + (uv.Y * (V1 - V0)));
}
