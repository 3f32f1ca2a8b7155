using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>
/// Flies the airplane (tagged "Plane") at a steady, unhurried speed. Up and down climb and dive, left and
/// right bank into a turn: the arrow keys or WASD, the left stick, or the mouse held down and pointed
/// away from the middle of the screen. Let go and the plane levels out by itself. When the next ring of
/// the course is roughly ahead it gently draws the plane towards its middle, so a first-time pilot still
/// threads it; the terrain stays the player's to avoid.
/// </summary>
public sealed class PlaneController : Behaviour
{
    public const string PlaneTag = "Plane";

    public Rigidbody? body;

    /// <summary>The course's rings in flying order; each one's box collider goes off once it is flown.</summary>
    public List<Transform> Rings = new();

    public float Speed = 14f;
    public float TurnRate = 45f;
    public float MaxPitch = 25f;
    public float BankAngle = 35f;
    public float PitchEase = 2.5f;

    /// <summary>How strongly (per second) the next ring ahead draws the plane's heading and climb.</summary>
    public float Assist = 1.2f;

    /// <summary>Half-angle of the cone ahead in which the next ring draws the plane.</summary>
    public float AssistCone = 60f;

    public float AssistRange = 90f;

    /// <summary>Above this height the plane noses down by itself.</summary>
    public float Ceiling = 55f;

    public float yaw;
    public float pitch;
    public float bank;

    /// <summary>Steering this step: x right, y up, each -1..1.</summary>
    public Vector2 Stick { get; private set; }

    /// <summary>The next ring still to fly, if any.</summary>
    public Transform? NextRing
    {
        get
        {
            foreach (var ring in Rings)
            {
                if (ring.SceneObject.ActiveInHierarchy && ring.SceneObject.GetComponent<BoxCollider>() is { Enabled: true })
                {
                    return ring;
                }
            }

            return null;
        }
    }

    /// <summary>Points the plane along a heading (degrees, 0 = +Z), level, for the start of the flight.</summary>
    public void Launch(float heading)
    {
        yaw = heading;
        pitch = 0f;
        bank = 0f;
        Pose();
    }

    protected override void OnEnable()
    {
        var e = Transform.EulerAngles;
        yaw = e.Y;
    }

    protected override void FixedUpdate()
    {
        if (body is null || body.IsKinematic)
        {
            return;
        }

        var dt = Time.FixedDeltaTime;
        Stick = ReadStick();
        var climb = Stick.Y;
        var turn = Stick.X;

        // The next ring ahead lends a hand, less so the harder the player steers.
        if (NextRing is { } ring && Assist > 0f)
        {
            var to = ring.Position - Transform.Position;
            var flat = new Vector2(to.X, to.Z);
            var wantYaw = MathF.Atan2(to.X, to.Z) * MathX.Rad2Deg;
            var off = MathX.DeltaAngle(yaw, wantYaw);
            if (MathF.Abs(off) < AssistCone && to.Length() < AssistRange)
            {
                var hands = 1f - MathF.Min(1f, Stick.Length());
                var pull = Assist * (0.35f + (0.65f * hands));
                yaw += off * MathX.Clamp01(pull * dt);
                var wantClimb = MathX.Clamp(to.Y / MathF.Max(8f, flat.Length() * 0.5f), -1f, 1f);
                climb = MathX.Lerp(climb, wantClimb, pull * 0.5f * (0.35f + (0.65f * hands)));
            }
        }

        if (Transform.Position.Y > Ceiling)
        {
            climb = MathF.Min(climb, -0.4f);
        }

        yaw = MathX.Wrap360(yaw + (turn * TurnRate * dt));
        pitch = MathX.Lerp(pitch, -climb * MaxPitch, PitchEase * dt);
        bank = MathX.Lerp(bank, -turn * BankAngle, PitchEase * dt);
        Pose();
    }

    private void Pose()
    {
        var rotation = MathX.Euler(pitch, yaw, bank);
        Transform.Rotation = rotation;
        if (body is { IsKinematic: false })
        {
            body.Velocity = Vector3.Transform(Vector3.UnitZ, MathX.Euler(pitch, yaw, 0f)) * Speed;
            body.AngularVelocity = Vector3.Zero;
        }
    }

    private static Vector2 ReadStick()
    {
        var stick = new Vector2(Input.GetAxis("Horizontal"), Input.GetAxis("Vertical"));
        if (Input.GetMouseButton(0) && !Runtime.Current.Ui.IsPointerOverUi)
        {
            // The pointer's offset from the middle of the screen, full at a third of the way to the edge.
            var size = Runtime.Current.Ui.ScreenSize;
            var off = (Input.MousePosition - (size / 2f)) / (size.Y / 3f);
            stick += new Vector2(off.X, -off.Y);
        }

        return new Vector2(MathX.Clamp(stick.X, -1f, 1f), MathX.Clamp(stick.Y, -1f, 1f));
    }
}
