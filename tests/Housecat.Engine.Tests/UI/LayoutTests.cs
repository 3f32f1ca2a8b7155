/*
 * Checks the arithmetic that turns screen size, anchors, pivots and parent scale into rectangles.
 * Canvas units are based on a 1920 by 1080 reference with Y growing downwards, and screen pixels
 * are canvas units times the scale factor.
 */
using System.Numerics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat.Engine.Tests.UI;

public sealed class LayoutTests
{
    /// <summary>
    /// A 3840 by 1080 screen is 2 times the reference width and 1 times its height. Match 0 uses
    /// the width ratio, 1 the height ratio, and 0.5 their geometric mean, the square root of 2,
    /// which makes the canvas 3840 / 1.4142 = 2715.29 wide.
    /// </summary>
    [Theory]
    // Screen, match → scale factor, canvas size in reference units.
    [InlineData(1920f, 1080f, 0.5f, 1f, 1920f, 1080f)]
    [InlineData(1280f, 720f, 0.5f, 0.6667f, 1920f, 1080f)]
    [InlineData(3840f, 1080f, 0f, 2f, 1920f, 540f)]
    [InlineData(3840f, 1080f, 1f, 1f, 3840f, 1080f)]
    [InlineData(3840f, 1080f, 0.5f, 1.4142f, 2715.29f, 763.68f)]
    public void TheCanvasScalesWithTheScreen(float w, float h, float match, float scale, float canvasW, float canvasH)
    {
        using var ui = new UiFixture(w, h);
        ui.Canvas.MatchWidthOrHeight = match;

        Assert.Equal(scale, ui.Canvas.ScaleFactor, 3);
        Assert.Equal(canvasW, ui.Canvas.Size.X, 0);
        Assert.Equal(canvasH, ui.Canvas.Size.Y, 0);
    }

    /// <summary>
    /// Size is added to the span between the anchors, so a full stretch with -40 is 1920 - 40 =
    /// 1880 wide. The pivot decides which point of the rect sits at the position: in the second row
    /// X is 1920 - 20 - 300 = 1600.
    /// </summary>
    [Theory]
    // Anchor min/max, pivot, position, size → rect on a 1920×1080 canvas.
    [InlineData(0f, 0f, 0f, 0f, 0.5f, 0.5f, 100f, 50f, 200f, 100f, 0f, 0f, 200f, 100f)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -20f, -20f, 300f, 100f, 1600f, 960f, 300f, 100f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 400f, 400f, 760f, 340f, 400f, 400f)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -40f, 20f, 20f, 1880f, 1040f)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, 0f, 0f, 120f, 0f, 960f, 1920f, 120f)]
    public void AnchorsPivotPositionAndSizePlaceTheRect(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float width, float height)
    {
        using var ui = new UiFixture();
        var rect = Ui.Element(ui.Root, "Box", new Anchor(new Vector2(minX, minY), new Vector2(maxX, maxY)), new(posX, posY), new(sizeX, sizeY));
        rect.Pivot = new Vector2(pivotX, pivotY);

        Assert.Equal(new UiRect(x, y, width, height), rect.Rect);
    }

    [Fact]
    public void ChildrenFollowTheirParentsRectScaleAndTheScreen()
    {
        using var ui = new UiFixture(1280f, 720f);
        var panel = Ui.Panel(ui.Root, "Panel", Anchor.TopLeft, new(400f, 300f), new(400f, 200f), Color.White);
        var child = Ui.Element(panel.SceneObject, "Corner", Anchor.BottomRight, new(-25f, -25f), new(50f, 50f));
        // The panel covers 200 to 600 by 200 to 400, so a child centred 25 units in from its
        // bottom right corner starts at 550, 350.
        Assert.Equal(new UiRect(550f, 350f, 50f, 50f), child.Rect);

        // Scaling the panel about its centre takes the child along.
        panel.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        // The child's centre lies 175, 75 from the panel's centre; doubled, that puts it at 750,
        // 450, and half of its new size of 100 is taken off.
        Assert.Equal(new UiRect(700f, 400f, 100f, 100f), child.Rect);
        Assert.Equal(466.667f, child.ScreenRect.X, 2);
        Assert.Equal(66.667f, child.ScreenRect.Width, 2);
        // The panel's scale of 2 times the canvas scale of 2/3.
        Assert.Equal(4f / 3f, child.PixelsPerUnit.Y, 4);

        // A position set under a scaled parent must read back unchanged.
        child.Position = new Vector2(100f, 100f);
        Assert.Equal(100f, child.Position.X, 3);
        Assert.Equal(100f, child.Position.Y, 3);
    }
}
