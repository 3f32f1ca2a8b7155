using Housecat.Engine.Animation;

namespace Housecat.Engine.Cutscenes;

/// <summary>Sets a bool (or a trigger, when <see cref="IsTrigger"/>) on the bound object's animator once the cutscene reaches <see cref="At"/>, also when its time is set past it, so the character ends in the right state.</summary>
public sealed class AnimatorTrack(CutsceneBinding target, float at, string parameter, bool value = true, bool isTrigger = false) : CutsceneTrack
{
    public CutsceneBinding Target { get; } = target;

    internal override CutsceneBinding Binding => Target;

    public float At { get; } = at;

    public string Parameter { get; } = parameter;

    public bool Value { get; } = value;

    public bool IsTrigger { get; } = isTrigger;

    internal override void Evaluate(CutscenePlayback playback, float previous, float time, bool seeking)
    {
        if (!Passed(At, previous, time) || playback.Resolve(Target)?.GetComponentInChildren<Animator>(includeInactive: true) is not { } animator)
        {
            return;
        }

        if (IsTrigger)
        {
            animator.SetTrigger(Parameter);
        }
        else
        {
            animator.SetBool(Parameter, Value);
        }
    }
}
