/*
 * Each frame the object moves at 1.5 units per second towards the child of FollowWays at index and
 * faces it; index advances once that point is less than 0.5 away and stops at the last child.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;

namespace Housecat;

/// <summary>Walks its object along a route of points (the children of <see cref="FollowWays"/>) and stops the walk animation at point 22.</summary>
public sealed class FollowPoints : Behaviour
{
    private const float Speed = 1.5f;
    private const int LastPoint = 22;

    public Transform? FollowWays;
    public int index;
    public Animator? anim;

    protected override void Start()
    {
        anim = GetComponent<Animator>();
        anim?.SetBool("enemyMove", true);
    }

    protected override void Update()
    {
        var route = FollowWays!;
        var p = route.GetChild(index).Position;
        Transform.Position = MathX.MoveTowards(Transform.Position, p, Speed * Time.DeltaTime);
        Transform.LookAt(p);
        if (Vector3.Distance(Transform.Position, p) < 0.5f && index < route.ChildCount - 1)
        {
            index++;
        }

        // With 23 children, point 22 is the last, so index stays on it and the object can close
        // the final 0.5 units; the squared limit 1e-10 means a distance under 0.00001.
        if (route.ChildCount > LastPoint && Vector3.DistanceSquared(Transform.Position, route.GetChild(LastPoint).Position) < 1e-10f)
        {
            anim?.SetBool("enemyMove", false);
        }
    }
}
