using System.Numerics;
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Housecat.Engine.Physics;

// Ray, sphere and overlap queries on the dynamic tree. The filter delegates are made once and read the
// query settings from fields, so a query allocates nothing (RaycastAll and OverlapSphere return arrays).
public sealed partial class PhysicsWorld
{
    private DynamicTree.RayCastFilterPre rayPre = null!;
    private DynamicTree.RayCastFilterPost rayPost = null!;
    private DynamicTree.SweepCastFilterPre sweepPre = null!;
    private int queryMask;
    private bool queryTriggers;

    public bool Raycast(Vector3 origin, Vector3 direction, float maxDistance, out RaycastHit hit, int layerMask, bool hitTriggers)
    {
        hit = default;
        if (!Ray(ref direction, ref maxDistance))
        {
            return false;
        }

        SetQuery(layerMask, hitTriggers);
        if (!world.DynamicTree.RayCast(origin, direction, maxDistance, rayPre, rayPost, out var proxy, out var normal, out var lambda))
        {
            return false;
        }

        hit = new RaycastHit(origin + (direction * lambda), normal, lambda, ((ColliderShape)proxy!).Collider);
        return true;
    }

    public RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, bool hitTriggers)
    {
        if (!Ray(ref direction, ref maxDistance))
        {
            return [];
        }

        SetQuery(layerMask, hitTriggers);
        candidates.Clear();
        JVector o = origin;
        JVector d = direction;
        world.DynamicTree.Query(candidates, in o, in d);
        var hits = new List<RaycastHit>();
        foreach (var proxy in candidates)
        {
            if (Accept(proxy) && proxy is ColliderShape s && s.RayCast(in o, in d, out var normal, out var lambda) &&
                lambda < maxDistance && !StartsInside(lambda, normal))
            {
                hits.Add(new RaycastHit(origin + (direction * lambda), normal, lambda, s.Collider));
            }
        }

        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits.ToArray();
    }

    /// <summary>A sphere swept along a ray; the first collider it touches (not counting those it starts in).</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance, int layerMask, bool hitTriggers)
    {
        hit = default;
        if (!Ray(ref direction, ref maxDistance) || !(radius > 0))
        {
            return false;
        }

        SetQuery(layerMask, hitTriggers);
        JVector o = origin;
        JVector d = direction;
        if (!world.DynamicTree.SweepCastSphere(radius, in o, in d, maxDistance, sweepPre, static r => r.Lambda > 0,
                out var proxy, out _, out var pointB, out var normal, out var lambda))
        {
            return false;
        }

        // The sweep normal points from the sphere to the obstacle; a hit normal points back out of it.
        hit = new RaycastHit(pointB, -(Vector3)normal, lambda, ((ColliderShape)proxy!).Collider);
        return true;
    }

    /// <summary>Colliders whose shape overlaps the sphere.</summary>
    public Collider[] OverlapSphere(Vector3 center, float radius, int layerMask, bool hitTriggers)
    {
        if (!(radius > 0) || !float.IsFinite(center.X + center.Y + center.Z))
        {
            return [];
        }

        SetQuery(layerMask, hitTriggers);
        candidates.Clear();
        var box = new JBoundingBox(center - new Vector3(radius), center + new Vector3(radius));
        world.DynamicTree.Query(candidates, in box);
        var sphere = SupportPrimitives.CreateSphere(radius);
        var found = new List<Collider>();
        JQuaternion identity = JQuaternion.Identity;
        JVector c = center;
        foreach (var proxy in candidates)
        {
            if (Accept(proxy) && proxy is ColliderShape s)
            {
                var body = s.RigidBody;
                var orientation = body.Orientation;
                var position = body.Position;
                if (NarrowPhase.Overlap(in sphere, in s, in identity, in orientation, in c, in position) && !found.Contains(s.Collider))
                {
                    found.Add(s.Collider);
                }
            }
        }

        return found.ToArray();
    }

    private static bool StartsInside(float lambda, JVector normal) => lambda <= 0f && normal == JVector.Zero;

    /// <summary>Normalises the direction and bounds the distance; false for a ray that cannot hit anything.</summary>
    private static bool Ray(ref Vector3 direction, ref float maxDistance)
    {
        var length = direction.Length();
        if (!(length > 1e-9f) || !float.IsFinite(length) || !(maxDistance > 0))
        {
            return false;
        }

        direction /= length;
        maxDistance = MathF.Min(maxDistance, 1e7f);
        return true;
    }

    private void SetQuery(int layerMask, bool hitTriggers)
    {
        queryMask = layerMask;
        queryTriggers = hitTriggers;
    }

    private bool Accept(IDynamicTreeProxy proxy) =>
        proxy is ColliderShape s && (queryTriggers || !s.IsTrigger) && (queryMask & (1 << (s.Collider.SceneObject.Layer & 31))) != 0;

    private void InitQueries()
    {
        rayPre = Accept;

        // A ray that starts inside a shape reports it at distance 0 with no normal; game engines skip it.
        rayPost = static r => !StartsInside(r.Lambda, r.Normal);
        sweepPre = Accept;
    }
}
