/*
 * Sends simulated mouse input through a UiFixture and checks which element receives clicks, drags
 * and hover. A typical test builds elements, presses in one frame, moves with At, releases in
 * another frame and then looks at counters or logs. Mouse coordinates are screen pixels, which
 * equal canvas units only at the fixture's default size of 1920 by 1080, so the tests with other
 * sizes also cover the scaling.
 */
using System.Numerics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat.Engine.Tests.UI;

public sealed class PointerRoutingTests
{
    /// <summary>
    /// Each value picks what is placed over the bottom button, or for the canvas case how the two
    /// are ordered.
    /// </summary>
    public enum Scene
    {
        LaterSiblingOnTop,
        HigherCanvasOnTopThoughMadeEarlier,
        HiddenTopLetsThrough,
        DisabledImageLetsThrough,
        LabelDoesNotShadowButton,
        NonTargetImageLetsThrough,
        OverlayBlocks,
        OverlayWithoutBlockingLetsThrough,
        NonInteractableOverlayStillBlocks,
    }

    /// <summary>
    /// An empty expectation means that the tap is swallowed and neither button hears it.
    /// </summary>
    [Theory]
    [InlineData(Scene.LaterSiblingOnTop, "top")]
    [InlineData(Scene.HigherCanvasOnTopThoughMadeEarlier, "top")]
    [InlineData(Scene.HiddenTopLetsThrough, "bottom")]
    [InlineData(Scene.DisabledImageLetsThrough, "bottom")]
    [InlineData(Scene.LabelDoesNotShadowButton, "bottom")]
    [InlineData(Scene.NonTargetImageLetsThrough, "bottom")]
    [InlineData(Scene.OverlayBlocks, "")]
    [InlineData(Scene.OverlayWithoutBlockingLetsThrough, "bottom")]
    [InlineData(Scene.NonInteractableOverlayStillBlocks, "")]
    public void ATapClicksOnlyTheTopmostElementThatTakesThePointer(Scene scene, string expected)
    {
        using var ui = new UiFixture();
        var clicked = new List<string>();
        var size = new Vector2(300f, 300f);
        // The fixture's canvas is enabled first; a later one with a lower order must still draw beneath it.
        var lower = scene == Scene.HigherCanvasOnTopThoughMadeEarlier ? Ui.Canvas("Lower", sortOrder: -5).SceneObject : ui.Root;
        // The bottom button comes first in every scene, so anything later under the same parent
        // lies above it.
        Ui.Button(lower, "bottom", "", Anchor.Center, default, size, Color.White, () => clicked.Add("bottom"));
        switch (scene)
        {
            // These three share one layout; the hidden case builds the same top button and then
            // deactivates it.
            case Scene.LaterSiblingOnTop or Scene.HigherCanvasOnTopThoughMadeEarlier or Scene.HiddenTopLetsThrough:
                var top = Ui.Button(ui.Root, "top", "", Anchor.Center, new(50f, 0f), size, Color.White, () => clicked.Add("top"));
                top.SceneObject.SetActive(scene != Scene.HiddenTopLetsThrough);
                break;
            case Scene.DisabledImageLetsThrough:
                Ui.Panel(ui.Root, "cover", Anchor.Stretch, default, default, Color.Black).Enabled = false;
                break;
            case Scene.LabelDoesNotShadowButton:
                // The caption covers the whole button, yet the tap must reach the button beneath.
                Ui.Text(ui.Root, "caption", "Play", Anchor.Center, default, size);
                break;
            case Scene.NonTargetImageLetsThrough:
                Ui.Panel(ui.Root, "glow", Anchor.Stretch, default, default, Color.White).RaycastTarget = false;
                break;
            // The three overlay scenes land here, and so would any new Scene value without a case
            // of its own.
            default:
                // The overlay is fully transparent, which must not stop it from blocking: what
                // counts is its group's BlocksPointer.
                var overlay = Ui.Panel(ui.Root, "overlay", Anchor.Stretch, default, default, Color.Clear);
                var group = overlay.SceneObject.AddComponent<PanelGroup>();
                group.BlocksPointer = scene != Scene.OverlayWithoutBlockingLetsThrough;
                // An overlay that cannot be used still keeps the tap from what lies beneath.
                group.Interactable = scene != Scene.NonInteractableOverlayStillBlocks;
                break;
        }

        // The bottom button covers X from 810 to 1110 and the top one 860 to 1160, so the tap
        // falls inside both and only the order decides.
        ui.Tap(980f, 540f);

        Assert.Equal(expected, string.Join(",", clicked));
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void AButtonClicksOnReleaseOnlyIfThePointerIsStillOverIt(bool slideOff, int clicks)
    {
        using var ui = new UiFixture();
        var calls = 0;
        var button = Ui.Button(ui.Root, "Jump", "", Anchor.TopLeft, new(100f, 100f), new(200f, 200f), Color.White, () => calls++);

        // The button covers 0 to 200 both ways. Pressing marks it as pressed without clicking;
        // then 150 is still inside and 600 is outside.
        ui.Frame(p => p.MoveMouse(new(100f, 100f)).PressMouse());
        Assert.True(button.IsPressed);
        Assert.Equal(0, calls);
        ui.At(slideOff ? 600f : 150f, 150f);
        ui.Frame(p => p.ReleaseMouse());

        // Sliding off cancels the click, but the pressed state is cleared either way.
        Assert.Equal(clicks, calls);
        Assert.False(button.IsPressed);
    }

    [Fact]
    public void EventsGoToTheNearestParentThatHandlesThem()
    {
        using var ui = new UiFixture();
        var tool = Ui.Panel(ui.Root, "Tool", Anchor.TopLeft, new(200f, 200f), new(200f, 200f), Color.White);
        var recorder = tool.SceneObject.AddComponent<Recorder>();
        // The icon fills the panel and takes the pointer, but the recorder sits on its parent, so
        // events have to climb one level.
        Ui.Icon(tool.SceneObject, "Picture", IconShape.Drop, Anchor.Stretch, default, default, Color.White);

        ui.Frame(p => p.MoveMouse(new(200f, 200f)).PressMouse());
        ui.At(260f, 200f);
        ui.Frame(p => p.ReleaseMouse());

        // The pointer is released at 260, still over the panel, so a click is reported between the
        // release and the end of the drag.
        Assert.Equal(["down", "begin", "drag", "up", "click", "end"], recorder.Log);
        Assert.Equal(new Vector2(60f, 0f), recorder.DragTotal);
    }

    [Theory]
    [InlineData(1920f, 1080f)]
    [InlineData(1280f, 720f)]
    [InlineData(1000f, 1000f)]
    public void ADraggedPieceStaysUnderThePointer(float width, float height)
    {
        using var ui = new UiFixture(width, height);
        var piece = Ui.Panel(ui.Root, "Piece", Anchor.TopLeft, new(300f, 300f), new(120f, 120f), Color.White);
        var dragger = piece.SceneObject.AddComponent<DragByDelta>();
        var start = piece.RectTransform.Position;
        // The small first step and the repeated moves test that movement made before the drag
        // begins is not lost.
        var path = new[] { new Vector2(2f, 1f), new Vector2(40f, -10f), new Vector2(40f, -10f), new Vector2(-100f, 250f) };

        ui.Frame(p => p.MoveMouse(start).PressMouse());
        var pointer = start;
        foreach (var step in path)
        {
            pointer += step;
            ui.At(pointer.X, pointer.Y);
            // Below this distance no drag has begun and the piece may stay put. From then on it
            // must match the pointer, including the pixels moved before the threshold.
            if (Vector2.Distance(pointer, start) >= UiSystem.DragThreshold)
            {
                AssertClose(pointer, piece.RectTransform.Position);
            }
        }

        ui.Frame(p => p.ReleaseMouse());

        // The piece stops blocking while dragged, yet the drag stays with it to the end.
        Assert.Equal(1, dragger.Begins);
        Assert.Equal(1, dragger.Ends);
        AssertClose(pointer, piece.RectTransform.Position);
    }

    [Fact]
    public void ASliderFollowsThePressAndTheDrag()
    {
        using var ui = new UiFixture(1280f, 720f);
        var slider = Ui.Slider(ui.Root, "Volume", Anchor.TopLeft, new(400f, 100f), new(400f, 40f), Color.Black, Color.White);
        var left = slider.GetComponent<RectTransform>()!.ScreenRect.X;
        var width = slider.GetComponent<RectTransform>()!.ScreenRect.Width;

        // At a scale of 2/3 the slider's centre, 100 units down, lies at about 67 pixels. Left
        // edge and width come from ScreenRect, so they are in pixels already.
        ui.Frame(p => p.MoveMouse(new(left + (width * 0.25f), 67f)).PressMouse());
        Assert.Equal(0.25f, slider.Value, 3);
        // The pointer is now far below the slider, but the drag that began there goes on setting
        // the value from X alone.
        ui.At(left + (width * 0.6f), 300f);
        Assert.Equal(0.6f, slider.Value, 3);
        // Past the right end the value stops at exactly 1.
        ui.At(left + width + 500f, 300f);
        Assert.Equal(1f, slider.Value);
        Assert.Equal(1f, slider.Fill!.FillAmount);

        slider.Interactable = false;
        ui.Frame(p => p.ReleaseMouse());
        // On an interactable slider a press this close to the left edge would drop the value to
        // almost 0.
        ui.Frame(p => p.MoveMouse(new(left + 1f, 67f)).PressMouse());
        Assert.Equal(1f, slider.Value);
    }

    [Fact]
    public void PointerOverUiCoversHoverAndDragsThatBeganOnTheUi()
    {
        using var ui = new UiFixture();
        Ui.Panel(ui.Root, "Joystick", Anchor.BottomLeft, new(200f, -200f), new(300f, 300f), Color.White);
        var over = new List<bool>();

        // The panel is centred at 200, 880 and 1500, 300 lies outside it. The five readings are
        // hovering outside, pressing on the panel, dragging off it while held, releasing outside,
        // and a press begun outside that is moved onto the panel. The third stays true because the
        // drag began on the UI.
        ui.At(1500f, 300f);
        over.Add(Ui.IsPointerOverUi);
        ui.Frame(p => p.MoveMouse(new(200f, 880f)).PressMouse());
        over.Add(Ui.IsPointerOverUi);
        ui.At(1500f, 300f);
        over.Add(Ui.IsPointerOverUi);
        ui.Frame(p => p.ReleaseMouse());
        over.Add(Ui.IsPointerOverUi);
        ui.Frame(p => p.PressMouse());
        ui.At(200f, 880f);
        over.Add(Ui.IsPointerOverUi);

        Assert.Equal([false, true, true, false, true], over);
    }

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        // The tolerance absorbs rounding from converting between pixels and canvas units.
        Assert.True(Vector2.Distance(expected, actual) < 0.01f, $"expected {expected}, was {actual}");
    }

    /// <summary>Drags its element by the pointer movement in canvas units, letting the pointer through meanwhile.</summary>
    private sealed class DragByDelta : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
    {
        public int Begins { get; private set; }

        public int Ends { get; private set; }

        public void OnBeginDrag(PointerEventData data)
        {
            Begins++;
            (GetComponent<PanelGroup>() ?? SceneObject.AddComponent<PanelGroup>()).BlocksPointer = false;
        }

        public void OnDrag(PointerEventData data)
        {
            var rect = GetComponent<RectTransform>()!;
            // Delta is in screen pixels while AnchoredPosition is in canvas units. Without the
            // division the piece would trail the pointer at a scale of 2/3, moving only two pixels
            // for every three.
            rect.AnchoredPosition += data.Delta / rect.Canvas!.ScaleFactor;
        }

        public void OnEndDrag(PointerEventData data)
        {
            Ends++;
            // OnBeginDrag has made sure that the group exists, so this must not run without it.
            GetComponent<PanelGroup>()!.BlocksPointer = true;
        }
    }
}
