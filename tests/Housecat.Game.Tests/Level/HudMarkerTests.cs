/*
 * Checks where a HudMarker draws its icon for objects ahead of, behind and beside the camera. The
 * scene is built by hand in a bare Sim: a camera, a canvas with a HudMarkers element and a target
 * carrying the marker. One step lets the marker place its icon, whose shape and position are then
 * compared with the target's own projection.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;
using Housecat.Testing;

namespace Housecat.Game.Tests.Level;

public sealed class HudMarkerTests
{
    [Theory]
    [InlineData(0f, 10f, IconShape.ArrowDown, true)]    // ahead: over the object
    [InlineData(0f, -10f, IconShape.ArrowDown, false)]  // behind: pinned to the bottom edge
    [InlineData(40f, 5f, IconShape.ArrowRight, false)]  // far right: pinned to the right edge
    [InlineData(-40f, 5f, IconShape.ArrowLeft, false)]
    public void The_marker_sits_over_its_object_in_view_and_points_from_the_edge_otherwise(float x, float z, IconShape shape, bool overObject)
    {
        using var sim = new Sim();
        Camera.ScreenSize = new Vector2(1920f, 1080f);
        new SceneObject("Eye").AddComponent<Camera>();
        var canvas = Ui.Canvas("Screen").SceneObject;
        Ui.Element(canvas, "HudMarkers", Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(x, 0f, z);
        var marker = target.AddComponent<HudMarker>();
        sim.Step();

        var icon = marker.Icon!;
        Assert.True(icon.SceneObject.ActiveSelf);
        Assert.Equal(shape, icon.Sprite!.Shape);
        var at = icon.RectTransform.Position;
        Assert.InRange(at.X, 0f, 1920f);
        Assert.InRange(at.Y, 0f, 1080f);
        // A second camera in the same default pose gives the expected projection. It is made after
        // the icon's position was read, so it cannot affect it. The marker aims at a point Height
        // above the object, not at its origin.
        var expected = new SceneObject("Eye 2").AddComponent<Camera>().WorldToScreenPoint(target.Transform.Position + new Vector3(0f, marker.Height, 0f));
        Assert.Equal(overObject, Vector2.Distance(at, new Vector2(expected.X, expected.Y)) < 1f);

        // Disabling the component has to hide the icon too, since the icon is a separate scene
        // object.
        marker.Enabled = false;
        sim.Step();
        Assert.False(icon.SceneObject.ActiveSelf);
    }
}
