using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Navigation;

namespace Housecat;

/// <summary>
/// A prey animal wandering between its first three waypoints on its navigation agent. While the cat is in
/// its volume and attacking, it creeps at the cat; once the cat steps out it runs, and it goes back to
/// wandering when the cat is more than 10 units away.
/// </summary>
public sealed class AnimalAI : Behaviour
{
    public const int UsedWaypoints = 3;
    public const float WanderSpeed = 2f;
    public const float CreepSpeed = 0.5f;
    public const float RunSpeed = 4f;
    public const float GiveUpDistance = 10f;
    public const string FollowPlayerKey = "FollowPlayer";

    public Transform? Target;
    public List<Transform> AnimalWayPoint = new();
    public NavAgent? AgentAi;
    public Animator? anim;
    public SceneObject? player;
    public bool PlayerOut;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        AgentAi = GetComponent<NavAgent>();
        Target = AnyWaypoint();
        anim?.SetBool("enemyMove", Target is not null);
    }

    protected override void Update()
    {
        if (AgentAi is { } agent && Target is { } target && target.SceneObject.IsAlive)
        {
            agent.Destination = target.Position;
        }

        if (!PlayerOut || player is not { IsAlive: true } cat || Vector3.Distance(cat.Transform.Position, Transform.Position) <= GiveUpDistance)
        {
            return;
        }

        Prefs.SetInt(FollowPlayerKey, 0);
        Log.Info("distance increased from 10");
        SetSpeed(WanderSpeed);
        Target = AnyWaypoint();
        if (Attack.instance is { } hunter)
        {
            hunter.Attacked = false;
        }

        PlayerOut = false;
    }

    protected override void OnTriggerEnter(Engine.Physics.Collider other)
    {
        if (other.SceneObject.Tag == "WayPoint")
        {
            anim?.SetBool("enemyMove", false);
            NextWaypoint(other.Transform);
        }
        else if (other.SceneObject.Tag == "Player")
        {
            player = other.SceneObject;
        }
    }

    protected override void OnTriggerStay(Engine.Physics.Collider other)
    {
        if (other.SceneObject.Tag == "Player" && Attack.instance is { Attacked: true })
        {
            Target = other.Transform;
            SetSpeed(CreepSpeed);
        }
    }

    protected override void OnTriggerExit(Engine.Physics.Collider other)
    {
        if (other.SceneObject.Tag == "Player")
        {
            PlayerOut = true;
            SetSpeed(RunSpeed);
        }
    }

    /// <summary>After reaching <paramref name="reached"/>: another of the first three waypoints, at random; with no other one it stands there.</summary>
    private void NextWaypoint(Transform reached)
    {
        var others = Usable(reached);
        if (others.Count == 0)
        {
            Target = null;
            return;
        }

        Target = others[Rng.Range(0, others.Count)];
        anim?.SetBool("enemyMove", true);
    }

    // The distinct live ones among the first three waypoints, without the one just reached.
    private List<Transform> Usable(Transform? except)
    {
        var list = new List<Transform>(UsedWaypoints);
        foreach (var p in AnimalWayPoint.Take(UsedWaypoints))
        {
            if (p is { SceneObject.IsAlive: true } && p != except && !list.Contains(p))
            {
                list.Add(p);
            }
        }

        return list;
    }

    // One of the first three at random; with fewer than two to walk between it stands.
    private Transform? AnyWaypoint()
    {
        var points = Usable(null);
        return points.Count < 2 ? null : points[Rng.Range(0, points.Count)];
    }

    private void SetSpeed(float speed)
    {
        if (AgentAi is { } agent)
        {
            agent.Speed = speed;
        }
    }
}
