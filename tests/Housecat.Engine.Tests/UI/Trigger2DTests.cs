/*
 * Checks the messages that two UiCollider2D boxes bring to the behaviours on their objects when
 * the boxes meet, stay together and part. Box builds an element with a collider and a Recorder;
 * the tests then move or switch off one box, step the simulation and read the recorded lines. A
 * step has to follow a change before its messages can be looked for in the log.
 */
using System.Numerics;
using Housecat.Engine.UI;

namespace Housecat.Engine.Tests.UI;

public sealed class Trigger2DTests
{
    public enum Leave
    {
        MoveAway,
        DisableBox,
        DeactivateObject,
        DestroyObject,
    }

    [Theory]
    [InlineData(Leave.MoveAway, true)]
    [InlineData(Leave.DisableBox, true)]
    [InlineData(Leave.DeactivateObject, false)]
    [InlineData(Leave.DestroyObject, false)]
    public void BothSidesHearEnterStayAndExit(Leave how, bool toolHearsExit)
    {
        using var ui = new UiFixture();
        var (tool, toolLog) = Box(ui, "Tool", new(100f, 100f), trigger: true);
        var (cat, catLog) = Box(ui, "Cat", new(900f, 100f), trigger: false);

        ui.Sim.Step(2);
        Assert.Empty(toolLog.Log);

        // The objects now stand 20 and 10 units apart with elements of 100 by 100, so they
        // overlap; before this they were 800 apart and the log stayed empty.
        tool.RectTransform.AnchoredPosition = new Vector2(880f, 110f);
        ui.Sim.Step(3);
        switch (how)
        {
            case Leave.MoveAway:
                tool.RectTransform.AnchoredPosition = new Vector2(100f, 100f);
                break;
            case Leave.DisableBox:
                tool.Enabled = false;
                break;
            case Leave.DeactivateObject:
                tool.SceneObject.SetActive(false);
                break;
            case Leave.DestroyObject:
                SceneObject.Destroy(tool.SceneObject);
                break;
        }

        ui.Sim.Step(3);

        // Upper bound for the stay messages: at most one per fixed step. It also counts the steps
        // before the boxes met, so it is a loose bound.
        var steps = (int)ui.Sim.Runtime.Clock.FixedStepCount;
        Assert.Equal("enter Cat", toolLog.Log[0]);
        Assert.Equal("enter Tool", catLog.Log[0]);
        Assert.Equal(catLog.Log.Count(l => l == "stay Tool"), toolLog.Log.Count(l => l == "stay Cat"));
        Assert.InRange(catLog.Log.Count(l => l == "stay Tool"), 1, steps);
        Assert.Equal("exit Tool", catLog.Log[^1]);
        Assert.Single(catLog.Log, l => l.StartsWith("exit", StringComparison.Ordinal));
        // An object that was deactivated or destroyed hears no exit itself, so its log ends on
        // another line, while the cat hears exactly one exit in all four cases.
        Assert.Equal(toolHearsExit, toolLog.Log[^1] == "exit Cat");
    }

    [Theory]
    [InlineData(true, false, 1)]
    [InlineData(false, true, 1)]
    [InlineData(false, false, 0)]
    public void OverlapsReportOnlyWhenOneBoxIsATrigger(bool firstTrigger, bool secondTrigger, int enters)
    {
        using var ui = new UiFixture();
        var (_, log) = Box(ui, "A", new(500f, 500f), firstTrigger);
        Box(ui, "B", new(520f, 500f), secondTrigger);

        ui.Sim.Step(3);

        Assert.Equal(enters, log.Log.Count(l => l == "enter B"));
    }

    [Fact]
    public void TheBoxSizeAndOffsetAreInReferenceUnitsOnAnyScreen()
    {
        using var ui = new UiFixture(1280f, 720f);
        var (a, log) = Box(ui, "A", new(500f, 500f), trigger: true);
        a.Size = new Vector2(10f, 10f);
        // This centres A's box 100 units right of its element, level with x = 600. B at 620 is 20
        // away while the half sizes add up to 10, so nothing is logged; at 609 it is 9 away and
        // the boxes overlap.
        a.Offset = new Vector2(100f, 0f);
        var (b, _) = Box(ui, "B", new(620f, 500f), trigger: false);
        b.Size = new Vector2(10f, 10f);

        ui.Sim.Step(2);
        Assert.Empty(log.Log);

        b.RectTransform.AnchoredPosition = new Vector2(609f, 500f);
        ui.Sim.Step(2);
        Assert.Contains("enter B", log.Log);
    }

    private static (UiCollider2D Box, Recorder Log) Box(UiFixture ui, string name, Vector2 pos, bool trigger)
    {
        var rect = Ui.Element(ui.Root, name, Anchor.TopLeft, pos, new(100f, 100f));
        var box = rect.SceneObject.AddComponent<UiCollider2D>();
        box.IsTrigger = trigger;
        return (box, rect.SceneObject.AddComponent<Recorder>());
    }
}
