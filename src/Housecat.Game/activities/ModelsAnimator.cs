using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Navigation;

namespace Housecat;

/// <summary>What event hooks do to a character model: animation flags, its animation controller, a mark to stand on, a walk target.</summary>
public sealed class ModelsAnimator : Behaviour
{
    public SceneObject? model;

    public void Animationtrue(string anim) => Anim.SetBool(anim, true);

    public void Animationfalse(string anim) => Anim.SetBool(anim, false);

    public void ModelPositionAndRotation(Transform DummyPosition) =>
        Model.Transform.SetPositionAndRotation(DummyPosition.Position, DummyPosition.Rotation);

    public void ChangeAnimator(AnimatorController NewAnimator) => Anim.Controller = NewAnimator;

    /// <summary>Leaves the model without a controller, so it stops animating.</summary>
    public void NullAnimator() => Anim.Controller = null;

    public void changeTarget(Transform target) => GetComponent<CharacterDriver>()?.SetTarget(target);

    protected override void Start() => model = SceneObject;

    // Hooks may call in before the first frame, in the frame that switches the model on.
    private SceneObject Model => model ??= SceneObject;

    private Animator Anim => Model.GetComponent<Animator>()!;
}
