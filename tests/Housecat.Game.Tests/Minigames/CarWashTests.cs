/*
 * Tests the car wash brush and the material-cycling shine it switches on. Wash builds a car, a
 * slider, three waypoints and a machine that logs its two events; a Sim is created before it and
 * then stepped frame by frame. Holding the button advances the slider and moves the brush, until
 * the machine enables the shine and later ends the wash. Letting go stops both movement and
 * progress. The last test enables the shine directly, without the machine.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Activities;
using Housecat.Testing;

namespace Housecat.Game.Tests.Minigames;

public sealed class CarWashTests
{
    private static (machineMove Machine, ChangeMaterial Shine, List<string> Log) Wash()
    {
        var canvas = Ui.Canvas().SceneObject;
        var slider = Ui.Element(canvas, "Work", Anchor.Top, Vector2.Zero, new Vector2(400f, 40f)).SceneObject.AddComponent<Slider>();
        var car = ModelKit.Prop(null, "Car", MeshCache.Get("test.car", b => b.Box(Vector3.One, Matrix4x4.Identity)));
        var shine = car.AddComponent<ChangeMaterial>();
        shine.material = [new Material("wet"), new Material("shiny")];
        // The shine starts switched off, so finding it enabled later shows that the machine did
        // it.
        shine.Enabled = false;
        var machine = new SceneObject("Brush").AddComponent<machineMove>();
        machine.car = car;
        machine.speed = 2f;
        machine.workSlider = slider;
        for (var i = 0; i < 3; i++)
        {
            // The points lie at x = 0, 3 and 6 with z = 4, away from the brush's start at the
            // origin, so heading for any of them changes its position.
            machine.waypoints.Add(new SceneObject("Point" + i, new Vector3(i * 3f, 0f, 4f)));
        }

        var log = new List<string>();
        LevelRig.Record(machine.afterWash, log, "washed");
        LevelRig.Record(machine.waitEvent, log, "later");
        return (machine, shine, log);
    }

    [Fact]
    public void HoldingTheButtonShinesTheCarAt351FramesAndEndsTheWashAt466()
    {
        using var sim = new Sim();
        var (machine, shine, log) = Wash();
        // One frame passes before the button is pressed, and maxValue is read only after it.
        sim.Step();
        Assert.Equal(0.93f, machine.maxValue);
        machine.onClick();
        // The counts add up from the press: 350 frames without shine, the 351st switches it on,
        // 114 more make 465 with the wash still running, and the 466th ends it.
        sim.Step(350);
        Assert.False(shine.Enabled);
        Assert.NotEqual(Vector3.Zero, machine.Transform.Position); // it wanders while held
        sim.Step();
        Assert.True(shine.Enabled);
        sim.Step(114);
        Assert.Empty(log);
        Assert.True(machine.machineCheck);
        sim.Step();
        Assert.Equal(new[] { "washed" }, log);
        Assert.False(machine.machineCheck);
        Assert.Equal(0f, machine.workSlider!.Value);
        Assert.False(machine.workSlider.SceneObject.ActiveSelf);
        // The second event follows the first by about a second, so 1.05 s is just enough to see
        // it.
        sim.Seconds(1.05f);
        Assert.Equal(new[] { "washed", "later" }, log);
    }

    [Fact]
    public void LettingGoPausesTheMachineAndItsProgress()
    {
        using var sim = new Sim();
        var (machine, _, _) = Wash();
        sim.Step();
        machine.onClick();
        sim.Step(100);
        machine.onclickUp();
        var at = machine.Transform.Position;
        var progress = machine.workSlider!.Value;
        sim.Step(100);
        Assert.Equal(at, machine.Transform.Position);
        Assert.Equal(progress, machine.workSlider.Value);
        machine.onClick();
        sim.Step(10);
        // Progress goes on from the stored value: ten held frames add ten steps to it, where a
        // restart from zero would give ten steps alone.
        Assert.Equal(progress + (10 * machineMove.StepPerFrame), machine.workSlider.Value, 4);
    }

    [Fact]
    public void TheShineCyclesTheMaterialsEveryThreeSeconds()
    {
        using var sim = new Sim();
        var (_, shine, _) = Wash();
        var renderer = shine.GetComponent<MeshRenderer>()!;
        var first = renderer.Material;
        sim.Step();
        shine.Enabled = true;
        // The swaps come at 3, 6 and 9 s. The checks at 2.9, 3.1, 6.1 and 9.2 s therefore see the
        // starting material, "wet", "shiny" and, after wrapping round, "wet" again.
        sim.Seconds(2.9f);
        Assert.Same(first, renderer.Material);
        sim.Seconds(0.2f);
        Assert.Equal("wet", renderer.Material.Name);
        sim.Seconds(3f);
        Assert.Equal("shiny", renderer.Material.Name);
        sim.Seconds(3.1f);
        Assert.Equal("wet", renderer.Material.Name);
    }
}
