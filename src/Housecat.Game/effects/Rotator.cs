using Housecat.Engine;

namespace Housecat;

/// <summary>Spins its object about the vertical axis at a rate shaped by a curve over time (fans, windmills, the menu podium).</summary>
public sealed class Rotator : Behaviour
{
    /// <summary>Rate factor over seconds since start; scene data.</summary>
    public Func<float, float> curve = static _ => 1f;

    public float speed;
    public float time;

    protected override void Update()
    {
        time += Time.DeltaTime;
        var a = curve(time);
        // Pitch and roll are reset on purpose: the spinner stays upright whatever was authored.
        Transform.EulerAngles = new System.Numerics.Vector3(0f, Transform.EulerAngles.Y + (a * speed), 0f);
    }
}
