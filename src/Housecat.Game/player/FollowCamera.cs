using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The third-person follow camera: orbits its target with a right-button drag, a left-button drag on
/// empty screen or the right stick, drifts back behind the target while it moves or turns, and keeps
/// the target in view at a sensible size. Where its line back from the target is blocked it tries
/// other heights: under a table top, or up over the target looking down where walls close in; it
/// pulls in in front of whatever is left, never ending inside a wall. Runs after every frame.
/// </summary>
public sealed class FollowCamera : Behaviour
{
    public Transform? target;
    public float distance = 1.9f;

    /// <summary>Nearer than this to the pivot the target fills the view: the camera looks for another height first.</summary>
    public float minDistance = 0.8f;

    /// <summary>Room enough behind the target at the player's own height: no other height is tried.</summary>
    public float comfortDistance = 1.3f;
    public float pivotHeight = 0.3f;
    public float yaw;
    public float pitch = 16f;
    public float minPitch = -5f;
    public float maxPitch = 65f;

    /// <summary>Degrees per pixel of a mouse drag at sensitivity 1.</summary>
    public float orbitSpeed = 0.25f;
    public float stickSpeed = 140f;
    public float recenterSpeed = 2.2f;

    /// <summary>How quickly the view height moves to a new clear one, per second.</summary>
    public float heightEase = 6f;

    /// <summary>Layers the camera keeps out of (the world geometry); the characters and slender parts are not in it.</summary>
    public int obstacleMask = Physics.AllLayers;

    /// <summary>Radius kept clear around the lens.</summary>
    public float lensRadius = 0.12f;

    // Heights tried, after the player's own, when the line behind the target is short: low ones pass
    // under table tops, high ones rise over the target between close walls.
    private static readonly float[] OtherPitches = [4f, -5f, 35f, 50f, 65f, 78f, 88f];

    // Where no height gives room (the target's back to a wall in a corner), other sides are tried.
    private static readonly float[] OtherYaws = [45f, -45f, 90f, -90f, 135f, -135f, 180f];
    private static readonly float[] SidePitches = [16f, 4f, -5f, 40f, 65f];

    // A little to either side first, at the player's own height or a bit above it.
    private static readonly float[] NearYaws = [25f, -25f, 50f, -50f];

    private Transform? steered;
    private bool tankSteered;
    private float currentDistance;
    private float viewPitch;
    private float viewYaw;
    private float viewAside;
    private float sinceManual = float.MaxValue;
    private Vector3 lastTarget;
    private float lastTargetYaw;

    /// <summary>The height (pitch) the camera looks from now: the player's own or one found clear.</summary>
    public float ViewPitch => viewPitch;

    /// <summary>The side (yaw) the camera looks from now: the orbit's own or one found clear.</summary>
    public float ViewYaw => viewYaw;

    /// <summary>Puts the camera straight behind the target at once (level start, after a cutscene, a new target).</summary>
    public void SnapBehind()
    {
        if (target is null)
        {
            return;
        }

        yaw = target.EulerAngles.Y;
        lastTarget = target.Position;
        lastTargetYaw = yaw;
        Place(Pivot(), 1f, snap: true);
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
            tankSteered = target.SceneObject.GetComponent<Controller>() is not null;
            if (target.SceneObject.GetComponent<ThirdPersonInput>() is { view: null } input)
            {
                input.view = Transform;
            }

            // A new target is looked at from behind at once, even while the level's time is held.
            SnapBehind();
            return;
        }

        var dt = Time.UnscaledDeltaTime * (Time.TimeScale > 0f && Time.DeltaTime > 0f ? 1f : 0f);
        Orbit(dt);
        Place(Pivot(), dt, snap: false);
    }

    private Vector3 Pivot() => target!.Position + new Vector3(0f, pivotHeight, 0f);

    private void Orbit(float dt)
    {
        var drag = Vector2.Zero;
        var ui = Runtime.Current.Ui;

        // The right button anywhere off the interface; the left one once a press off it becomes a drag
        // (a left click without a drag strikes with the paw).
        var right = Input.GetMouseButton(1) && !ui.IsPointerOverUi;
        var left = Input.GetMouseButton(0) && !ui.PressBeganOnUi && Input.MouseTravel(0) > UiSystem.DragThreshold;
        if (right || left)
        {
            drag = Input.MouseDelta * (orbitSpeed * DesktopPrefs.MouseSensitivity);
        }

        drag += Input.RightStick * (stickSpeed * dt) * new Vector2(1f, -1f);
        if (DesktopPrefs.InvertY)
        {
            drag.Y = -drag.Y;
        }

        if (drag != Vector2.Zero)
        {
            yaw += drag.X;
            pitch = MathX.Clamp(pitch + drag.Y, minPitch, maxPitch);
            sinceManual = 0f;
        }
        else
        {
            sinceManual += dt;
        }

        // While the target moves or turns on the spot and the player leaves the view alone, ease back behind it.
        var moved = target!.Position - lastTarget;
        var targetYaw = target.EulerAngles.Y;
        var turned = MathF.Abs(MathX.DeltaAngle(lastTargetYaw, targetYaw));
        lastTarget = target.Position;
        lastTargetYaw = targetYaw;
        if (dt <= 0f || sinceManual <= 1f)
        {
            return;
        }

        // Only a cat on its own mover turns on the spot; the package turns its cat to where the view
        // sends it, and a view that followed that turn would send it elsewhere.
        var speed = new Vector2(moved.X, moved.Z).Length() / dt;
        var turning = tankSteered && turned / dt > 20f;
        if (speed > 0.5f || turning)
        {
            // A turn on the spot is followed closely, so the view never trails far behind the cat's nose.
            var rate = turning ? recenterSpeed * 3f : recenterSpeed * MathF.Min(1f, speed / 3f);
            yaw = MathX.LerpAngle(yaw, targetYaw, 1f - MathF.Exp(-rate * dt));
        }
    }

    private void Place(Vector3 pivot, float dt, bool snap)
    {
        var (wantedPitch, wantedYaw) = ChooseView(pivot);
        var k = 1f - MathF.Exp(-heightEase * dt);
        viewPitch = snap ? wantedPitch : MathX.LerpAngle(viewPitch, wantedPitch, k);
        // The orbit turns the view at once; only a turn aside to find room eases in.
        var aside = MathX.DeltaAngle(yaw, wantedYaw);
        viewAside = snap ? aside : MathX.LerpAngle(viewAside, aside, k);
        viewYaw = yaw + viewAside;
        var back = Back(viewPitch, viewYaw);
        var clear = ClearDistance(pivot, back);

        // A view on the way to the new one that is blocked close in: cut to the new one rather than
        // pass through the target.
        if (clear < minDistance && (viewPitch != wantedPitch || viewYaw != wantedYaw))
        {
            (viewPitch, viewYaw, viewAside) = (wantedPitch, wantedYaw, aside);
            back = Back(viewPitch, viewYaw);
            clear = ClearDistance(pivot, back);
        }

        // Pull in at once so no wall ever shows in front of the target; ease back out gently.
        currentDistance = clear < currentDistance || snap ? clear : MathX.Lerp(currentDistance, clear, 3f * dt);
        Transform.Position = pivot + (back * currentDistance);
        Transform.Rotation = MathX.LookRotation(pivot - Transform.Position);
    }

    /// <summary>
    /// Where to look from: the player's own view when there is room behind the target; else a little to
    /// one side at about the player's height; else the height with the longest clear line (the nearest
    /// to the player's own among those about as long); where even that leaves the camera too near, the
    /// side with the most room.
    /// </summary>
    private (float Pitch, float Yaw) ChooseView(Vector3 pivot)
    {
        var (best, bestClear) = BestPitch(pivot);
        if (bestClear >= comfortDistance && MathF.Abs(best - pitch) <= 25f)
        {
            return (best, yaw);
        }

        foreach (var offset in NearYaws)
        {
            foreach (var p in new[] { pitch, 35f })
            {
                if (ClearDistance(pivot, Back(p, yaw + offset)) >= comfortDistance)
                {
                    return (p, yaw + offset);
                }
            }
        }

        var bestYaw = yaw;
        if (bestClear < minDistance)
        {
            foreach (var offset in OtherYaws)
            {
                foreach (var p in SidePitches)
                {
                    var clear = ClearDistance(pivot, Back(p, yaw + offset));
                    if (clear > bestClear + 0.05f)
                    {
                        (best, bestClear, bestYaw) = (p, clear, yaw + offset);
                    }
                }
            }
        }

        return (best, bestYaw);
    }

    private (float Pitch, float Clear) BestPitch(Vector3 pivot)
    {
        var best = pitch;
        var bestClear = ClearDistance(pivot, Back(pitch, yaw));
        if (bestClear >= comfortDistance)
        {
            return (best, bestClear);
        }

        foreach (var p in OtherPitches)
        {
            var clear = ClearDistance(pivot, Back(p, yaw));
            var better = clear > bestClear + 0.05f ||
                         (clear > bestClear - 0.05f && MathF.Abs(p - pitch) < MathF.Abs(best - pitch));
            if (better)
            {
                (best, bestClear) = (p, clear);
            }

            if (clear >= distance - 0.01f && MathF.Abs(p - pitch) <= 20f)
            {
                break;
            }
        }

        return (best, bestClear);
    }

    private static Vector3 Back(float atPitch, float atYaw) => Vector3.Transform(-Vector3.UnitZ, MathX.Euler(atPitch, atYaw, 0f));

    // A ball the size of the lens swept back from the pivot keeps the near plane itself out of walls,
    // edges and corners included; where the pivot itself is hemmed in there is no room at all.
    private float ClearDistance(Vector3 pivot, Vector3 back) =>
        Physics.SphereCast(pivot, lensRadius, back, out var hit, distance, obstacleMask) ? MathF.Max(0f, hit.Distance) : distance;
}
