/*
 * Checks how HorseWashing fills its progress slider while a wash button is held, and what happens
 * when the slider reaches its mark. Build wires the component to a slider from WashRig and to an
 * Animator, logs both events by name and steps one frame, which sets the range. The tests then
 * call onClick and onclickUp as the button would and step the simulation between them.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat.Game.Tests.Minigames;

public sealed class HorseWashingTests
{
    private static (HorseWashing Wash, Animator Horse, List<string> Log) Build(WashRig rig)
    {
        var horse = new SceneObject("Horse").AddComponent<Animator>();
        var wash = new SceneObject("Horse wash").AddComponent<HorseWashing>();
        wash.brushSlider = rig.Slider("Wash progress");
        wash.Character = horse;
        // Seconds from the end of the wash to the wait event; the 2.05 s step in the test of the
        // mark has to stay just above it.
        wash.waitTime = 2f;
        var log = new List<string>();
        wash.AfterWash.AddPersistentListener(() => log.Add("after wash"));
        wash.waitEvent.AddPersistentListener(() => log.Add("wait event"));
        rig.Sim.Step();
        return (wash, horse, log);
    }

    [Fact]
    public void HoldingFillsAFixedStepAFrameAndLettingGoKeepsTheValue()
    {
        using var rig = new WashRig();
        var (wash, horse, log) = Build(rig);

        wash.onClick("Shower");
        rig.Sim.Step(100);
        Assert.True(horse.GetBool("Shower"));
        Assert.True(wash.brushSlider!.SceneObject.ActiveSelf);
        // The fill goes by frames, not by elapsed time, so the expected value is a plain product.
        Assert.Equal(100 * HorseWashing.StepPerFrame, wash.brushSlider.Value, 3);

        wash.onclickUp("Shower");
        rig.Sim.Step(30);
        Assert.False(horse.GetBool("Shower"));
        Assert.Equal(100 * HorseWashing.StepPerFrame, wash.brushSlider.Value, 3);

        wash.onClick("Shower");
        rig.Sim.Step(100);
        Assert.Equal(200 * HorseWashing.StepPerFrame, wash.brushSlider.Value, 3);
        Assert.Empty(log);
    }

    [Fact]
    public void ReachingTheMarkFiresOnceAndAgainFillsWithoutFiring()
    {
        using var rig = new WashRig();
        var (wash, _, log) = Build(rig);

        wash.onClick("Shower");
        rig.Sim.RunUntil(() => log.Count > 0, 10f);
        Assert.Equal(["after wash"], log);
        Assert.False(wash.washCheck);
        Assert.False(wash.endBrush);
        Assert.False(wash.brushSlider!.SceneObject.ActiveSelf);
        Assert.Equal(0f, wash.brushSlider.Value);

        // The delayed event follows without further input, after the wash has already reset
        // itself.
        rig.Sim.Seconds(2.05f);
        Assert.Equal(["after wash", "wait event"], log);

        // No onclickUp came in between: this second click alone has to start the filling again.
        wash.onClick("Shower");
        rig.Sim.Seconds(8f);
        // The value stops at the mark of 0.93, give or take a last step, and the bar stays visible
        // instead of being reset as in the first wash.
        Assert.InRange(wash.brushSlider.Value, 0.93f, 0.94f);
        Assert.True(wash.brushSlider.SceneObject.ActiveSelf);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void TheFirstFrameSetsTheRange()
    {
        using var rig = new WashRig();
        var (wash, _, _) = Build(rig);

        // The step inside Build has already run, so these are values the component set for itself;
        // the test assigns none of them.
        Assert.Equal(0.93f, wash.maxValue);
        Assert.Equal(0f, wash.minValue);
        Assert.True(wash.endBrush);
    }
}
