using System.Numerics;
using Jitter2.Collision;
using Jitter2.Dynamics;

namespace Housecat.Engine.Physics;

// Trigger and contact bookkeeping. Jitter's own callbacks are not used: they stop for sleeping bodies,
// skip kinematic-static pairs, run on worker threads and raise nothing when a shape is removed. So after
// each step the overlaps are found here and diffed against the last step's.
public sealed partial class PhysicsWorld
{
    private readonly List<IDynamicTreeProxy> candidates = new();
    private readonly List<Message> messages = new();
    private HashSet<Pair> triggerPairs = new();
    private HashSet<Pair> nextTriggerPairs = new();
    private HashSet<Pair> contactPairs = new();
    private HashSet<Pair> nextContactPairs = new();

    private enum Kind
    {
        TriggerEnter,
        TriggerStay,
        TriggerExit,
        CollisionEnter,
    }

    /// <summary>Sends the trigger and collision messages of the last step.</summary>
    internal void DispatchMessages()
    {
        // Handlers may disable colliders, which sends their exits at once and drops their pending messages.
        for (var i = 0; i < messages.Count; i++)
        {
            var m = messages[i];
            switch (m.Kind)
            {
                case Kind.TriggerEnter or Kind.TriggerStay when !triggerPairs.Contains(m.Pair):
                case Kind.CollisionEnter when !m.Pair.A.InWorld || !m.Pair.B.InWorld:
                    continue;
                case Kind.CollisionEnter:
                    SendCollision(m.Pair.A, m.Pair.B, m.RelativeVelocity);
                    SendCollision(m.Pair.B, m.Pair.A, -m.RelativeVelocity);
                    break;
                default:
                    SendTrigger(m.Kind, m.Pair.A, m.Pair.B, onlyActive: true);
                    SendTrigger(m.Kind, m.Pair.B, m.Pair.A, onlyActive: true);
                    break;
            }
        }

        messages.Clear();
    }

    /// <summary>A collider left the world: its trigger pairs end now, on both sides, and its contacts are forgotten.</summary>
    private void EndPairsOf(Collider c)
    {
        contactPairs.RemoveWhere(p => p.Has(c));
        var ended = triggerPairs.Where(p => p.Has(c)).ToArray();
        foreach (var p in ended)
        {
            triggerPairs.Remove(p);
        }

        // Both sides hear of it even when this side's object is the one being deactivated.
        foreach (var p in ended)
        {
            SendTrigger(Kind.TriggerExit, p.A, p.B, onlyActive: false);
            SendTrigger(Kind.TriggerExit, p.B, p.A, onlyActive: false);
        }
    }

    private void UpdateTriggerPairs()
    {
        nextTriggerPairs.Clear();
        var tree = world.DynamicTree;
        foreach (var t in colliders)
        {
            if (!t.IsTrigger || t.Shape is not { } shape)
            {
                continue;
            }

            candidates.Clear();
            var box = shape.WorldBoundingBox;
            tree.Query(candidates, in box);
            foreach (var proxy in candidates)
            {
                if (proxy is ColliderShape other && other.Collider != t && CanTrigger(t, other.Collider) && Overlaps(shape, other))
                {
                    nextTriggerPairs.Add(new Pair(t, other.Collider));
                }
            }
        }

        // Exits first: a body moved from one volume straight into another in a single step leaves the
        // old one before it enters the new one, so what the new one set up on entry stands.
        foreach (var p in triggerPairs)
        {
            if (!nextTriggerPairs.Contains(p))
            {
                messages.Add(new Message(Kind.TriggerExit, p, default));
            }
        }

        foreach (var p in nextTriggerPairs)
        {
            messages.Add(new Message(triggerPairs.Contains(p) ? Kind.TriggerStay : Kind.TriggerEnter, p, default));
        }

        (triggerPairs, nextTriggerPairs) = (nextTriggerPairs, triggerPairs);
    }

    private void UpdateContactPairs()
    {
        nextContactPairs.Clear();
        foreach (var b in bodies)
        {
            if (!b.IsDynamic)
            {
                continue;
            }

            foreach (var arbiter in b.Body.Contacts)
            {
                ref var data = ref arbiter.Handle.Data;
                if ((data.UsageMask & ContactData.MaskContactAll) == 0 ||
                    !shapes.TryGetValue(data.Key.Key1, out var s1) || !shapes.TryGetValue(data.Key.Key2, out var s2))
                {
                    continue;
                }

                var pair = new Pair(s1.Collider, s2.Collider);
                if (nextContactPairs.Add(pair) && !contactPairs.Contains(pair))
                {
                    var relative = s2.Collider.Host!.VelocityBeforeStep - s1.Collider.Host!.VelocityBeforeStep;
                    messages.Add(new Message(Kind.CollisionEnter, pair, pair.A == s1.Collider ? relative : -relative));
                }
            }
        }

        (contactPairs, nextContactPairs) = (nextContactPairs, contactPairs);
    }

    /// <summary>A trigger fires when the two sides move separately and at least one of them has a body.</summary>
    private static bool CanTrigger(Collider a, Collider b) =>
        a.Host != b.Host && (!a.Host!.IsStatic || !b.Host!.IsStatic);

    private static bool Overlaps(ColliderShape a, ColliderShape b)
    {
        var ra = a.RigidBody;
        var rb = b.RigidBody;
        var oa = ra.Orientation;
        var ob = rb.Orientation;
        var pa = ra.Position;
        var pb = rb.Position;
        return NarrowPhase.Overlap(in a, in b, in oa, in ob, in pa, in pb);
    }

    private void SendTrigger(Kind kind, Collider self, Collider other, bool onlyActive)
    {
        var owner = self.Host?.Owner?.SceneObject;
        Deliver(self.SceneObject, kind, other, null, onlyActive);
        if (owner is not null && owner != self.SceneObject)
        {
            Deliver(owner, kind, other, null, onlyActive);
        }
    }

    private void SendCollision(Collider self, Collider other, Vector3 relativeVelocity)
    {
        var collision = new Collision { Collider = other, RelativeVelocity = relativeVelocity };
        var owner = self.Host?.Owner?.SceneObject;
        Deliver(self.SceneObject, Kind.CollisionEnter, other, collision, onlyActive: true);
        if (owner is not null && owner != self.SceneObject)
        {
            Deliver(owner, Kind.CollisionEnter, other, collision, onlyActive: true);
        }
    }

    /// <summary>Every live behaviour of the object hears it, enabled or not.</summary>
    private void Deliver(SceneObject target, Kind kind, Collider other, Collision? collision, bool onlyActive)
    {
        if (!target.IsAlive || (onlyActive && !target.ActiveInHierarchy))
        {
            return;
        }

        var list = target.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i] is not Behaviour b || !b.IsAlive)
            {
                continue;
            }

            try
            {
                switch (kind)
                {
                    case Kind.TriggerEnter: b.OnTriggerEnter(other); break;
                    case Kind.TriggerStay: b.OnTriggerStay(other); break;
                    case Kind.TriggerExit: b.OnTriggerExit(other); break;
                    default: b.OnCollisionEnter(collision!); break;
                }
            }
            catch (Exception e) when (!runtime.Options.RethrowErrors)
            {
                runtime.Logger.Error($"{b.GetType().Name} on '{target.Name}' threw in {kind}: {e}");
            }
        }
    }

    /// <summary>An unordered pair of colliders (the lower id first, so both orders meet in one set entry).</summary>
    private readonly record struct Pair
    {
        public Pair(Collider x, Collider y) => (A, B) = x.Id < y.Id ? (x, y) : (y, x);

        public Collider A { get; }

        public Collider B { get; }

        public bool Has(Collider c) => A == c || B == c;
    }

    private readonly record struct Message(Kind Kind, Pair Pair, Vector3 RelativeVelocity);
}
