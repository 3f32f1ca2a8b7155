using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>
/// The third-person follow camera: orbits its target with a mouse drag or the right stick, drifts back
/// behind the target while it moves, and pulls in in front of any wall between them so the target is
/// never hidden. Runs after every frame.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? target;
    public float distance = 1.9f;
    public float minDistance = 0.2f;
    public float pivotHeight = 0.3f;
    public float yaw;
    public float pitch = 16f;
    public float minPitch = -5f;
    public float maxPitch = 65f;
    public float orbitSpeed = 0.25f;
    public float stickSpeed = 140f;
    public float recenterSpeed = 2.2f;

    /// <summary>Layers the camera keeps out of (the world geometry); the characters are not in it.</summary>
    public int obstacleMask = Physics.AllLayers;

    /// <summary>Radius kept clear around the lens.</summary>
    public float lensRadius = 0.12f;

    private Transform? steered;
    private float currentDistance;
    private float sinceManual = float.MaxValue;
    private Vector3 lastTarget;

    /// <summary>Puts the camera straight behind the target at once (level start, after a cutscene).</summary>
    public void SnapBehind()
    {
        if (target is null)
        {
            return;
        }

        yaw = target.EulerAngles.Y;
        currentDistance = distance;
        lastTarget = target.Position;
        Place(1f);
    }

    protected override void OnEnable() => SnapBehind();

    protected override void LateUpdate()
    {
        if (target is null || !target.SceneObject.IsAlive)
        {
            return;
        }

        if (steered != target)
        {
            // The package steers its character relative to the view that follows it.
            steered = target;
            if (target.SceneObject.GetComponent<ThirdPersonInput>() is { view: null } input)
            {
                input.view = Transform;
            }
        }

        var dt = Time.UnscaledDeltaTime * (Time.TimeScale > 0f ? 1f : 0f);
        Orbit(dt);
        Place(dt);
    }

    private void Orbit(float dt)
    {
        var drag = Vector2.Zero;
        // The right button: the left one strikes with the paw.
        if (Input.GetMouseButton(1) && !Runtime.Current.Ui.IsPointerOverUi)
        {
            drag = Input.MouseDelta * orbitSpeed;
        }

        drag += Input.RightStick * (stickSpeed * dt);
        if (drag != Vector2.Zero)
        {
            yaw += drag.X;
            pitch = MathX.Clamp(pitch - drag.Y, minPitch, maxPitch);
            sinceManual = 0f;
        }
        else
        {
            sinceManual += dt;
        }

        // While the target moves and the player leaves the view alone, ease back behind it.
        var moved = target!.Position - lastTarget;
        lastTarget = target.Position;
        var speed = dt > 0f ? new Vector2(moved.X, moved.Z).Length() / dt : 0f;
        if (sinceManual > 1f && speed > 0.5f)
        {
            yaw = MathX.LerpAngle(yaw, target.EulerAngles.Y, recenterSpeed * dt * MathF.Min(1f, speed / 3f));
        }
    }

    private void Place(float dt)
    {
        var pivot = target!.Position + new Vector3(0f, pivotHeight, 0f);
        var rotation = MathX.Euler(pitch, yaw, 0f);
        var back = Vector3.Transform(-Vector3.UnitZ, rotation);
        var clear = ClearDistance(pivot, back);

        // Pull in at once so no wall ever shows in front of the target; ease back out gently.
        currentDistance = clear < currentDistance ? clear : MathX.Lerp(currentDistance, clear, 3f * dt);
        Transform.Position = pivot + (back * currentDistance);
        Transform.Rotation = MathX.LookRotation(pivot - Transform.Position);
    }

    // A ball the size of the lens swept back from the pivot keeps the near plane itself out of walls,
    // edges and corners included.
    private float ClearDistance(Vector3 pivot, Vector3 back)
    {
        var clear = Physics.SphereCast(pivot, lensRadius, back, out var hit, distance, obstacleMask) ? hit.Distance : distance;
        return MathF.Max(minDistance, clear);
    }
}
