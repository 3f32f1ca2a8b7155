using System.Numerics;

namespace Housecat.Engine.Animation;

/// <summary>A named clip: its length, wrap mode and optional key frames. A clip without keys still runs its time (the renderer poses by its name and phase).</summary>
public sealed class AnimationClip(string name, float length, WrapMode wrapMode = WrapMode.Default)
{
    private readonly List<ClipCurve> curves = new();

    public string Name { get; } = name;

    public float Length { get; } = Math.Max(0f, length);

    public WrapMode WrapMode { get; set; } = wrapMode;

    public IReadOnlyList<ClipCurve> Curves => curves;

    /// <summary>Adds a key frame for the object itself (<paramref name="path"/> "") or a named descendant.</summary>
    public AnimationClip Key(string path, ClipProperty property, float time, Vector3 value)
    {
        var curve = curves.Find(c => c.Path == path && c.Property == property);
        if (curve is null)
        {
            curve = new ClipCurve(path, property);
            curves.Add(curve);
        }

        curve.Add(time, value);
        return this;
    }

    /// <summary>Where in the clip a play time of <paramref name="time"/> seconds lands under <paramref name="mode"/>.</summary>
    public float Wrap(float time, WrapMode mode)
    {
        if (Length <= 0f)
        {
            return 0f;
        }

        switch (mode)
        {
            case WrapMode.Loop:
                return MathX.Repeat(time, Length);
            case WrapMode.PingPong:
                var t = MathX.Repeat(time, Length * 2f);
                return t > Length ? (Length * 2f) - t : t;
            default:
                return MathX.Clamp(time, 0f, Length);
        }
    }
}
