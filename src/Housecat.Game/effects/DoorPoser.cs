using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;

namespace Housecat;

/// <summary>
/// Shows a door's animator on its leaf: the leaf (a child pivoting at its hinge) swings to
/// <see cref="OpenAngle"/> while "Open" or "DoorInside" is set, the other way for "DoorOutside", and an
/// automatic door slides by <see cref="Slide"/> in its "AutomaticDoor" state.
/// </summary>
public sealed class DoorPoser : Behaviour
{
    public Transform? leaf;
    public float OpenAngle = 95f;
    public Vector3 Slide;
    public float speed = 5f;

    private Animator? animator;
    private float openness;
    private float side = 1f;
    private Vector3 closedPosition;

    protected override void Awake()
    {
        animator = GetComponent<Animator>();
        closedPosition = leaf?.LocalPosition ?? Vector3.Zero;
    }

    // Moved in the physics step, so the leaf's collider is where it is drawn when the camera looks for walls.
    protected override void FixedUpdate()
    {
        if (animator is null || leaf is null)
        {
            return;
        }

        var open = animator.GetBool("Open") || animator.GetBool("DoorInside") || animator.CurrentState == "AutomaticDoor";
        if (animator.GetBool("DoorOutside"))
        {
            open = true;
            side = -1f;
        }
        else if (open)
        {
            side = 1f;
        }

        openness = MathX.MoveTowards(openness, open ? 1f : 0f, speed * Time.DeltaTime);
        var eased = openness * openness * (3f - (2f * openness));
        if (Slide != Vector3.Zero)
        {
            leaf.LocalPosition = closedPosition + (Slide * eased);
        }
        else
        {
            leaf.LocalEulerAngles = new Vector3(0f, OpenAngle * side * eased, 0f);
        }
    }
}
