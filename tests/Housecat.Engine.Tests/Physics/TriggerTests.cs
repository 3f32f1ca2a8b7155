/*
 * Checks when trigger and collision messages are sent, to whom and in what order. Most tests use
 * Build to place a trigger box named "zone" at the origin and a "cat" capsule beyond it, then move
 * the cat by its Transform and step the world. The MessageLog on each side records what arrived,
 * and exact line counts matter because an overlap yields one message per fixed step. The remaining
 * tests build their own scene from Scene's floor, boxes and balls.
 */
using System.Numerics;
using Housecat.Engine.Physics;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Physics;

public sealed class TriggerTests : IDisposable
{
    private readonly Sim sim = new();

    public void Dispose() => sim.Dispose();

    public enum Visitor
    {
        KinematicBody,
        DynamicBody,
        Mover,
        StaticCollider,
    }

    /// <summary>A trigger volume at the origin and a visitor 5 units away, each with a message log.</summary>
    private (MessageLog zone, MessageLog visitor, Collider visitorCollider) Build(Visitor kind, bool visitorIsTrigger = false)
    {
        Scene.Box("zone", Vector3.Zero, new Vector3(2, 2, 2), trigger: true);
        var o = new SceneObject("cat", new Vector3(5, 0, 0));
        var capsule = o.AddComponent<CapsuleCollider>();
        capsule.Radius = 0.3f;
        capsule.Height = 1f;
        capsule.IsTrigger = visitorIsTrigger;
        // StaticCollider has no case: the cat then keeps its capsule alone, with no body or mover.
        switch (kind)
        {
            case Visitor.KinematicBody:
                o.AddComponent<Rigidbody>().IsKinematic = true;
                break;
            case Visitor.DynamicBody:
                o.AddComponent<Rigidbody>().UseGravity = false;
                break;
            case Visitor.Mover:
                o.AddComponent<CharacterMover>();
                break;
        }

        // The zone is looked up by name, so no other object in the scene may be called "zone" at
        // this point.
        return (sim.Runtime.Find("zone")!.AddComponent<MessageLog>(), o.AddComponent<MessageLog>(), capsule);
    }

    [Theory]
    [InlineData(Visitor.KinematicBody, false)]
    [InlineData(Visitor.DynamicBody, false)]
    [InlineData(Visitor.Mover, false)]
    [InlineData(Visitor.KinematicBody, true)]
    public void EnterStayAndExitReachBothSides(Visitor kind, bool visitorIsTrigger)
    {
        var (zone, visitor, collider) = Build(kind, visitorIsTrigger);
        sim.FixedSteps(2);
        Assert.Empty(zone.Lines);

        // The zone reaches 1 unit from the origin along each axis, so x = 0.5 is inside and x = 5
        // is well clear of it.
        collider.Transform.Position = new Vector3(0.5f, 0, 0);
        // Three steps inside give Enter, Stay, Stay: the entering step sends no Stay of its own.
        // Of the two steps outside, the first sends Exit and the second nothing.
        sim.FixedSteps(3);
        collider.Transform.Position = new Vector3(5, 0, 0);
        sim.FixedSteps(2);

        string[] expected = ["Enter", "Stay", "Stay", "Exit"];
        Assert.Equal(expected.Select(k => $"zone {k} cat"), zone.Lines);
        Assert.Equal(expected.Select(k => $"cat {k} zone"), visitor.Lines);
    }

    [Fact]
    public void ABodyMovedStraightIntoAnotherVolumeLeavesTheOldOneFirst()
    {
        var (_, visitor, collider) = Build(Visitor.KinematicBody);
        Scene.Box("far zone", new Vector3(10, 0, 0), new Vector3(2, 2, 2), trigger: true);
        collider.Transform.Position = Vector3.Zero;
        sim.FixedSteps(2);
        collider.Transform.Position = new Vector3(10, 0, 0);
        // A single step must deliver both messages, with the Exit from the old volume ahead of the
        // Enter into the new one.
        sim.FixedSteps(1);

        // Stay lines are dropped, and Skip(1) drops the first Enter into "zone", leaving only what
        // the jump caused.
        Assert.Equal(["cat Exit zone", "cat Enter far zone"], visitor.Lines.Where(l => !l.Contains(" Stay ", StringComparison.Ordinal)).Skip(1));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void AColliderParentedUnderABodyMovesWithIt(bool parented, int enters)
    {
        var (zone, _, collider) = Build(Visitor.KinematicBody);
        // The cat's own capsule is switched off so that only the fish can enter the zone; the cat
        // still supplies the body.
        collider.Enabled = false;
        var fish = Scene.Box("fish", new Vector3(8, 0, 0), new Vector3(0.2f, 0.2f, 0.2f), trigger: true);
        sim.FixedSteps(1);
        if (parented)
        {
            fish.Transform.SetParent(collider.Transform);
        }

        sim.FixedSteps(1);
        collider.Transform.Position = new Vector3(-2.5f, 0, 0); // the fish rides 3 units ahead, into the zone
        // Both rows end with the fish at x = 0.5: the parented one keeps its offset of 3 from the
        // cat at -2.5, the loose one is placed there directly. The loose fish has no body and
        // neither has the zone, so it causes no Enter.
        fish.Transform.Position = parented ? fish.Transform.Position : new Vector3(0.5f, 0, 0);
        sim.FixedSteps(2);

        Assert.Equal(enters, zone.Count("Enter"));
        Assert.Equal(parented, fish.AttachedRigidbody is not null);
    }

    [Fact]
    public void TwoStaticCollidersNeverTrigger()
    {
        var (zone, visitor, collider) = Build(Visitor.StaticCollider);
        collider.Transform.Position = Vector3.Zero;
        sim.FixedSteps(3);
        Assert.Empty(zone.Lines);
        Assert.Empty(visitor.Lines);
    }

    [Fact]
    public void ASleepingBodyInsideKeepsStaying()
    {
        Scene.Floor();
        // The volume spans y = 0 to 2 and so holds the resting ball. It also touches the floor,
        // but neither of those has a body, so the floor adds nothing to the Stay count.
        var zone = Scene.Box("zone", new Vector3(0, 1, 0), new Vector3(4, 2, 4), trigger: true).SceneObject.AddComponent<MessageLog>();
        var ball = Scene.Ball("ball", new Vector3(0, 0.5f, 0));
        sim.RunUntil(() => ball.IsSleeping, 5f);
        // Messages from the fall and from settling are cleared, so the ten Stays counted below all
        // come from the sleeping ball, one per step.
        zone.Lines.Clear();
        sim.FixedSteps(10);
        Assert.Equal(10, zone.Count("Stay"));
        Assert.Equal(0, zone.Count("Exit"));
    }

    /// <summary>
    /// The order of members matters: the test treats everything from DestroyVisitorCollider onwards
    /// as taking effect only at the end of the frame.
    /// </summary>
    public enum Leave
    {
        DisableVisitorCollider,
        DisableZoneCollider,
        DeactivateVisitor,
        DeactivateZone,
        DestroyVisitorCollider,
        DestroyVisitor,
    }

    [Theory]
    [InlineData(Leave.DisableVisitorCollider, true)]
    [InlineData(Leave.DisableZoneCollider, true)]
    [InlineData(Leave.DeactivateVisitor, true)]
    [InlineData(Leave.DeactivateZone, true)]
    [InlineData(Leave.DestroyVisitorCollider, true)]
    [InlineData(Leave.DestroyVisitor, false)] // its own behaviours are gone by then
    public void LeavingTheWorldSendsExitAtOnceToBothSides(Leave how, bool visitorHears)
    {
        var (zone, visitor, collider) = Build(Visitor.KinematicBody);
        collider.Transform.Position = Vector3.Zero;
        sim.FixedSteps(2);
        // Fetched before the switch so that the zone's collider is at hand whichever way the
        // overlap ends.
        var zoneCollider = zone.GetComponent<Collider>()!;

        switch (how)
        {
            case Leave.DisableVisitorCollider: collider.Enabled = false; break;
            case Leave.DisableZoneCollider: zoneCollider.Enabled = false; break;
            case Leave.DeactivateVisitor: collider.SceneObject.SetActive(false); break;
            case Leave.DeactivateZone: zone.SceneObject.SetActive(false); break;
            case Leave.DestroyVisitorCollider: SceneObject.Destroy(collider); break;
            case Leave.DestroyVisitor: SceneObject.Destroy(collider.SceneObject); break;
        }

        // The disabling and deactivating cases skip this block, so their Exit must have been sent
        // from within the call in the switch, without any step.
        if (how >= Leave.DestroyVisitorCollider)
        {
            Assert.Equal(0, zone.Count("Exit")); // destruction happens at the end of the frame
            sim.Step();
        }

        Assert.Equal("zone Exit cat", zone.Lines[^1]);
        Assert.Equal(visitorHears ? 1 : 0, visitor.Count("Exit"));
        // The count is kept to show that the overlap is really forgotten: three more steps may
        // bring neither a late Stay nor a second Exit.
        var zoneLines = zone.Lines.Count;
        sim.FixedSteps(3);
        Assert.Equal(zoneLines, zone.Lines.Count);
        Assert.Equal(visitorHears ? 1 : 0, visitor.Count("Exit"));
    }

    [Fact]
    public void SwitchingTriggerOffAtRunTimeEndsTheOverlap()
    {
        var (zone, _, collider) = Build(Visitor.KinematicBody);
        collider.Transform.Position = Vector3.Zero;
        sim.FixedSteps(2);
        // The volume turns solid while the cat is still inside, which must count as leaving: one
        // Exit, not repeated on the second step.
        zone.GetComponent<Collider>()!.IsTrigger = false;
        sim.FixedSteps(2);
        Assert.Equal(1, zone.Count("Exit"));
        Assert.Equal("zone Exit cat", zone.Lines[^1]);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void ABallLandingOnTheFloorCollidesOnce(bool floorIsTrigger, int expected)
    {
        var floor = Scene.Floor();
        floor.IsTrigger = floorIsTrigger;
        var floorLog = floor.SceneObject.AddComponent<MessageLog>();
        // The ball starts with its underside 1 unit above the floor. On a solid floor both logs
        // get one Collision, with none added while it rests; a trigger floor yields no Collision
        // on either side.
        var ballLog = Scene.Ball("ball", new Vector3(0, 1.5f, 0)).SceneObject.AddComponent<MessageLog>();
        sim.Seconds(1.5f);
        Assert.Equal(expected, floorLog.Count("Collision"));
        Assert.Equal(expected, ballLog.Count("Collision"));
    }
}
