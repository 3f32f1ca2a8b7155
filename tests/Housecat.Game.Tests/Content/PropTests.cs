/*
 * Checks the static props and the machines with moving parts. Props come as bare meshes from
 * Props.Mesh and are tested without a Sim, while vehicles, doors and the ride are prefabs built
 * inside one. Moving parts are looked up by name under the root, so those names are part of the
 * contract. The door and ride tests then set Animator parameters, let time pass and read the angle
 * of the part that turns.
 */
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Rendering;
using Housecat.Testing;

namespace Housecat.Game.Tests.Content;

public sealed class PropTests
{
    public static TheoryData<PropKind> Kinds => new(Enum.GetValues<PropKind>());

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_prop_is_a_sound_mesh_standing_on_its_origin(PropKind kind)
    {
        var mesh = Props.Mesh(kind);

        MeshAssert.WellFormed(mesh);
        // The ring and the arrow are exempt from standing on the ground; other kinds must have
        // their lowest point between 0.01 below and 0.05 above the origin.
        if (kind is not (PropKind.FlightRing or PropKind.GuideArrow))
        {
            Assert.InRange(mesh.BoundsMin.Y, -0.01f, 0.05f);
        }

        // Asking again must return the same instance, so callers share one mesh and a change to it
        // would show in each of them.
        Assert.Same(mesh, Props.Mesh(kind));
    }

    public static TheoryData<string> Machines => new() { "car0", "car1", "car2", "car3", "van", "tractor", "helicopter", "airplane", "ride", "door", "fridge" };

    [Theory]
    [MemberData(nameof(Machines))]
    public void Vehicles_and_hinged_things_are_sound_and_keep_their_moving_parts_apart(string machine)
    {
        using var sim = new Sim();
        var root = machine switch
        {
            "van" => Prefabs.Van(null),
            "tractor" => Prefabs.Tractor(null),
            "helicopter" => Prefabs.Helicopter(null),
            "airplane" => Prefabs.Airplane(null),
            "ride" => Prefabs.FairgroundRide(null),
            "door" => Prefabs.Door(null, default),
            "fridge" => Prefabs.Fridge(null, default),
            _ => Prefabs.Car(null, machine[3] - '0'),
        };

        foreach (var r in root.GetComponentsInChildren<MeshRenderer>())
        {
            MeshAssert.WellFormed(r.Mesh!);
        }

        string[] parts = machine switch
        {
            "helicopter" => ["Rotor", "TailRotor"],
            "airplane" => ["Propeller"],
            "ride" => ["Spinner"],
            "door" or "fridge" => ["Hinge", "Leaf"],
            _ => ["Wheel0", "Wheel1", "Wheel2", "Wheel3"],
        };
        Assert.All(parts, p => Assert.NotNull(root.Transform.Find(p)));
    }

    [Theory]
    [InlineData("Open", 90f)]
    [InlineData("DoorInside", 90f)]
    [InlineData("DoorOutside", -90f)]
    public void Door_swings_on_its_hinge_and_closes_again(string parameter, float least)
    {
        using var sim = new Sim();
        var door = Prefabs.Door(null, default);
        var hinge = door.Transform.Find("Hinge")!;
        var animator = door.GetComponent<Animator>()!;
        var hingeEdge = door.Transform.Find("Leaf")!.Position;
        // Gives the turn as a signed angle, so a heading of 270° reads as -90° and the two
        // directions can be told apart by sign.
        float Swing() => MathX.DeltaAngle(0f, hinge.LocalEulerAngles.Y);

        animator.SetBool(parameter, true);
        sim.Seconds(1f);
        Assert.True(MathF.Abs(Swing()) >= MathF.Abs(least) && MathF.Sign(Swing()) == MathF.Sign(least), $"swung to {Swing()}°");
        // The leaf turns about the hinge edge; it does not slide off it.
        Assert.Equal(hingeEdge, door.Transform.Find("Leaf")!.Position);

        animator.SetBool(parameter, false);
        sim.Seconds(1f);
        Assert.InRange(Swing(), -1f, 1f);
    }

    [Fact]
    public void Ride_spins_only_while_playing()
    {
        using var sim = new Sim();
        var ride = Prefabs.FairgroundRide(null);
        var spinner = ride.Transform.Find("Spinner")!;
        sim.Seconds(1f);
        Assert.Equal(0f, spinner.LocalEulerAngles.Y, 2);

        ride.GetComponent<Animator>()!.SetBool("Play", true);
        sim.Seconds(3f);
        // This is the heading at the end of three seconds, not the total turned, so the limit
        // below depends on both the spin speed and the wait.
        var spun = spinner.LocalEulerAngles.Y;
        Assert.True(spun > 20f, $"spun only {spun}°");
    }
}
