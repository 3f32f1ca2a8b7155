using System.Numerics;
using Housecat.Engine.Physics;
using Jitter2.Dynamics;

namespace Housecat.Engine.Navigation;

/// <summary>
/// Walks its object along grid paths in Update (game time): it speeds up and slows down at
/// <see cref="Acceleration"/>, turns towards where it goes at <see cref="AngularSpeed"/> and stops
/// <see cref="StoppingDistance"/> short of the end. A destination moved by less than a cell keeps the
/// path and only shifts its end, so chasing a moving target every frame stays cheap.
/// Unless a rigid body or a capsule mover already carries its object, the agent carries it as a
/// kinematic body: a character it walks is then a moving body, so the trigger volumes it walks
/// through (waypoints, doors) hear of it.
/// </summary>
public sealed class NavAgent : Behaviour
{
    private readonly List<Vector3> corners = new();
    private Vector3 destination;
    private int next;
    private float speed;
    private double replanAt = double.NegativeInfinity;

    /// <summary>The grid to plan on; null uses the runtime's grid.</summary>
    public NavGrid? Grid { get; set; }

    public float Speed { get; set; } = 3.5f;

    /// <summary>Degrees per second the object turns about its up axis.</summary>
    public float AngularSpeed { get; set; } = 360f;

    public float Acceleration { get; set; } = 8f;

    public float StoppingDistance { get; set; }

    /// <summary>Holds the agent where it is while true; the path is kept.</summary>
    public bool IsStopped { get; set; }

    public bool UpdateRotation { get; set; } = true;

    public bool HasPath => corners.Count > 0;

    /// <summary>The corners still ahead, the end last.</summary>
    public IReadOnlyList<Vector3> Corners => corners.Count == 0 ? [] : corners.GetRange(next, corners.Count - next);

    public Vector3 Velocity { get; private set; }

    /// <summary>Setting it plans a path there (see <see cref="SetDestination"/>).</summary>
    public Vector3 Destination
    {
        get => destination;
        set => SetDestination(value);
    }

    /// <summary>Length of the path still ahead; 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (!HasPath)
            {
                return 0f;
            }

            var total = 0f;
            var at = Transform.Position;
            for (var i = next; i < corners.Count; i++)
            {
                total += Vector3.Distance(at, corners[i]);
                at = corners[i];
            }

            return total;
        }
    }

    /// <summary>True once the agent is within its stopping distance of the path's end.</summary>
    public bool HasArrived => HasPath && RemainingDistance <= StoppingDistance + 1e-3f;

    private NavGrid Nav => Grid ?? NavGrid.Current;

    /// <summary>
    /// Plans a path to <paramref name="target"/>; false (and no path) when the agent stands nowhere
    /// walkable. A destination within a cell of the last one shifts the path's end when the way to it is
    /// clear, and is otherwise planned again at most twice a second (every two seconds while it is out of reach).
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        var small = Vector3.Distance(target, destination) < Nav.CellSize;
        destination = target;
        if (small && HasPath && Nav.IsClear(next == corners.Count - 1 ? Transform.Position : corners[^2], target))
        {
            corners[^1] = new Vector3(target.X, corners[^1].Y, target.Z);
            return true;
        }

        var now = SceneObject.Runtime.Clock.Time;
        if (small && now < replanAt)
        {
            return HasPath;
        }

        corners.Clear();
        next = 0;
        var path = Nav.FindPath(Transform.Position, target);
        if (path.Count < 2)
        {
            replanAt = now + 0.5;
            return false;
        }

        // A target out of reach costs a whole search each time: ask again less often.
        var reached = path[^1].X == target.X && path[^1].Z == target.Z;
        replanAt = now + (reached ? 0.5 : 2.0);

        corners.AddRange(path);
        next = 1;
        return true;
    }

    public void ResetPath()
    {
        corners.Clear();
        next = 0;
        speed = 0f;
        replanAt = double.NegativeInfinity;
        Velocity = Vector3.Zero;
    }

    /// <summary>Puts the agent at <paramref name="position"/> at once, without a path.</summary>
    public bool Warp(Vector3 position)
    {
        ResetPath();
        Transform.Position = position;
        return true;
    }

    internal PhysicsBody? Body { get; private set; }

    protected internal override void Update() => Advance(Time.DeltaTime);

    protected internal override void OnEnable()
    {
        if (GetComponent<Rigidbody>() is not null || GetComponent<CharacterMover>() is not null)
        {
            return;
        }

        var physics = SceneObject.Runtime.Physics;
        Body = physics.CreateBody(this, MotionType.Kinematic);
        physics.AdoptColliders(Body);
    }

    protected internal override void OnDisable()
    {
        if (Body is { } b)
        {
            Body = null;
            SceneObject.Runtime.Physics.DestroyBody(b);
        }
    }

    /// <summary>Moves along the path by <paramref name="dt"/> game seconds.</summary>
    internal void Advance(float dt)
    {
        var left = RemainingDistance - StoppingDistance;
        if (!HasPath || IsStopped || dt <= 0f || left <= 1e-4f)
        {
            speed = 0f;
            Velocity = Vector3.Zero;
            return;
        }

        // Brake in time to stop on the mark: v² = 2·a·d.
        var wanted = Acceleration > 0f ? MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * left)) : Speed;
        speed = Acceleration > 0f ? MathX.MoveTowards(speed, wanted, Acceleration * dt) : wanted;
        var step = MathF.Min(speed * dt, left);
        var start = Transform.Position;
        var at = start;
        while (step > 0f && next < corners.Count)
        {
            var to = corners[next] - at;
            var length = to.Length();
            if (length <= step)
            {
                at = corners[next];
                step -= length;
                if (next < corners.Count - 1)
                {
                    next++;
                }
                else
                {
                    break;
                }
            }
            else
            {
                at += to / length * step;
                step = 0f;
            }
        }

        Transform.Position = at;
        Velocity = (at - start) / dt;
        Turn(Velocity, dt);
    }

    private void Turn(Vector3 velocity, float dt)
    {
        var flat = new Vector3(velocity.X, 0f, velocity.Z);
        if (!UpdateRotation || flat.LengthSquared() < 1e-8f)
        {
            return;
        }

        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, MathX.LookRotation(flat), AngularSpeed * dt);
    }
}
