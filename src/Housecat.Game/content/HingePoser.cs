using Housecat.Engine;
using Housecat.Engine.Animation;

namespace Housecat;

/// <summary>
/// Swings a door leaf about its hinge from the animator on the door's root: "Open" and "DoorInside" swing it
/// to +<see cref="OpenAngle"/>, "DoorOutside" the other way; clearing them closes it. Eased, about half a second.
/// </summary>
public sealed class HingePoser : Behaviour
{
    private float angle;

    public Transform? Hinge { get; set; }

    public float OpenAngle { get; set; } = 95f;

    /// <summary>Current swing in degrees (0 closed).</summary>
    public float Angle => angle;

    protected override void LateUpdate()
    {
        var animator = GetComponent<Animator>();
        var target = animator is null ? 0f
            : animator.GetBool("Open") || animator.GetBool("DoorInside") ? OpenAngle
            : animator.GetBool("DoorOutside") ? -OpenAngle
            : 0f;
        angle += (target - angle) * MathX.Clamp01(8f * Time.DeltaTime);
        if (Hinge is not null)
        {
            Hinge.LocalEulerAngles = new System.Numerics.Vector3(0f, angle, 0f);
        }
    }
}
