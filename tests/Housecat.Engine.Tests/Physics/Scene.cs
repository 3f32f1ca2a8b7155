/*
 * Builds the boxes, floor and balls that the physics tests share, advances a Sim by a number of
 * fixed steps, and records physics messages as text. Objects get their colliders and settings
 * before any step runs, so a test first creates its scene, then steps it, then reads a MessageLog
 * or the bodies themselves.
 */
using System.Numerics;
using Housecat.Engine.Physics;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Physics;

/// <summary>Small builders for physics test scenes.</summary>
internal static class Scene
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, bool trigger = false, int layer = 0)
    {
        var o = new SceneObject(name, position) { Layer = layer };
        var box = o.AddComponent<BoxCollider>();
        box.Size = size;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>A 40 × 40 floor whose top is at y = 0.</summary>
    public static BoxCollider Floor() => Box("floor", new Vector3(0, -0.5f, 0), new Vector3(40, 1, 40));

    public static Rigidbody Ball(string name, Vector3 position, bool kinematic = false, bool gravity = true)
    {
        var o = new SceneObject(name, position);
        o.AddComponent<SphereCollider>().Radius = 0.5f;
        // The body is added after the sphere, and its flags are set before the caller can step, so
        // a kinematic ball never falls first.
        var body = o.AddComponent<Rigidbody>();
        body.IsKinematic = kinematic;
        body.UseGravity = gravity;
        return body;
    }

    /// <summary>Runs frames until <paramref name="steps"/> more fixed steps have run.</summary>
    public static void FixedSteps(this Sim sim, int steps)
    {
        // The target is relative to the current count, so calls can be chained; zero steps returns
        // at once. The loop ends only if frames advance the fixed clock, so it must not be called
        // while something holds game time.
        var target = sim.Runtime.Clock.FixedStepCount + steps;
        while (sim.Runtime.Clock.FixedStepCount < target)
        {
            sim.Step();
        }
    }
}

/// <summary>Writes every physics message its object receives, as "object Kind other".</summary>
internal sealed class MessageLog : Behaviour
{
    public List<string> Lines { get; } = new();

    protected internal override void OnTriggerEnter(Collider other) => Lines.Add($"{Name} Enter {other.Name}");

    protected internal override void OnTriggerStay(Collider other) => Lines.Add($"{Name} Stay {other.Name}");

    protected internal override void OnTriggerExit(Collider other) => Lines.Add($"{Name} Exit {other.Name}");

    protected internal override void OnCollisionEnter(Collision collision) => Lines.Add($"{Name} Collision {collision.SceneObject.Name}");

    /// <summary>
    /// The kind is the second word of a line, so the logging object's own name must contain no
    /// space; the other object's name may, as in "cat Enter far zone".
    /// </summary>
    public int Count(string kind) => Lines.Count(l => l.Split(' ')[1] == kind);
}
