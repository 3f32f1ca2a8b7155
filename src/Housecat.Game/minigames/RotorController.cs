using System.Numerics;
using Housecat.Engine;

namespace Housecat;

/// <summary>Spins a rotor about its own up axis at <see cref="RotorSpeed"/> degrees per second; only the look.</summary>
public sealed class RotorController : Behaviour
{
    private Quaternion mounted = Quaternion.Identity;
    private float angle;

    public float RotorSpeed { get; set; }

    // How the rotor sits on the model before it spins (a tail rotor stands on its side).
    protected override void Awake() => mounted = Transform.LocalRotation;

    protected override void LateUpdate()
    {
        angle = MathX.Wrap360(angle + (RotorSpeed * Time.DeltaTime));
        Transform.LocalRotation = mounted * MathX.Euler(0f, angle, 0f);
    }
}
