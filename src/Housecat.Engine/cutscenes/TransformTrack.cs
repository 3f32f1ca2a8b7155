using System.Numerics;
using Housecat.Engine.Tweening;

namespace Housecat.Engine.Cutscenes;

/// <summary>Moves an object (or the cutscene camera) through key frames in the world, eased between each pair; outside the keys it holds the nearest one.</summary>
public sealed class TransformTrack(CutsceneBinding target, EaseType ease, params TransformKey[] keys) : CutsceneTrack
{
    private readonly TransformKey[] keys = keys.OrderBy(k => k.Time).ToArray();

    public CutsceneBinding Target { get; } = target;

    internal override CutsceneBinding Binding => Target;

    public EaseType Ease { get; } = ease;

    public IReadOnlyList<TransformKey> Keys => keys;

    /// <summary>The position and rotation the track gives at <paramref name="time"/>.</summary>
    public (Vector3 Position, Quaternion Rotation) Sample(float time)
    {
        if (keys.Length == 0)
        {
            return (Vector3.Zero, Quaternion.Identity);
        }

        if (time <= keys[0].Time)
        {
            return (keys[0].Position, MathX.Euler(keys[0].Rotation));
        }

        for (var i = 1; i < keys.Length; i++)
        {
            if (time < keys[i].Time)
            {
                var a = keys[i - 1];
                var b = keys[i];
                var e = Tweening.Ease.Evaluate(Ease, (time - a.Time) / (b.Time - a.Time));
                return (Vector3.Lerp(a.Position, b.Position, e), Quaternion.Slerp(MathX.Euler(a.Rotation), MathX.Euler(b.Rotation), e));
            }
        }

        return (keys[^1].Position, MathX.Euler(keys[^1].Rotation));
    }

    internal override void Evaluate(CutscenePlayback playback, float previous, float time, bool seeking)
    {
        if (keys.Length > 0 && playback.Resolve(Target) is { } obj)
        {
            var (position, rotation) = Sample(time);
            obj.Transform.SetPositionAndRotation(position, rotation);
        }
    }
}
