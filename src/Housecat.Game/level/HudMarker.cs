using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The heads-up navigation marker: a small arrow on the interface over its object, kept at the screen's
/// edge (pointing the way) while the object is out of view. It shows only while the behaviour is enabled
/// and its object active, and lives in the heads-up display (under its panels and buttons) so cutscenes hide it with the rest.
/// </summary>
public sealed class HudMarker : Behaviour
{
    private const float EdgeMargin = 70f;

    public Color Tint = Color.Hex("#ffd34d");

    /// <summary>Height of the marker above the object's position, in metres.</summary>
    public float Height = 0.6f;

    /// <summary>The marker shows only while the camera is within this many metres (a room full of crates points only from inside).</summary>
    public float Range = float.PositiveInfinity;

    /// <summary>The interface element the marker is drawn in; the heads-up display's "HudMarkers" layer, under its panels, when unset.</summary>
    public SceneObject? Layer;

    // Every marker asks in the same late update, and finding the main camera walks the whole scene: once a frame.
    private static (Runtime? Runtime, long Frame, Camera? Camera) seen;

    private Image? icon;

    /// <summary>The marker's image once it has been shown, for tests and screenshots.</summary>
    public Image? Icon => icon;

    protected override void OnDisable() => Show(false);

    protected override void OnDestroy()
    {
        if (icon is not null)
        {
            SceneObject.Destroy(icon.SceneObject);
        }
    }

    protected override void LateUpdate()
    {
        var runtime = Runtime.Current;
        if (seen.Runtime != runtime || seen.Frame != runtime.Clock.FrameCount)
        {
            seen = (runtime, runtime.Clock.FrameCount, Camera.Main);
        }

        var camera = seen.Camera;
        Layer ??= runtime.Find("HudMarkers");
        if (camera is null || Layer is null || Vector3.Distance(camera.Transform.Position, Transform.Position) > Range)
        {
            Show(false);
            return;
        }

        icon ??= Ui.Icon(Layer, SceneObject.Name + " marker", IconShape.ArrowDown, Anchor.TopLeft, Vector2.Zero, new Vector2(64f, 64f), Tint);
        icon.RaycastTarget = false;
        Show(true);
        var screen = Camera.ScreenSize;
        var p = camera.WorldToScreenPoint(Transform.Position + new Vector3(0f, Height, 0f));
        var at = new Vector2(p.X, p.Y);
        var inside = p.Z > 0f && at.X > EdgeMargin && at.X < screen.X - EdgeMargin && at.Y > EdgeMargin && at.Y < screen.Y - EdgeMargin;
        if (!inside)
        {
            // Behind the camera the projection mirrors: turn it round and lean it down (behind the cat),
            // then push it out to the edge.
            var centre = screen / 2f;
            var dir = p.Z > 0f ? at - centre : new Vector2(centre.X - at.X, MathF.Abs(at.Y - centre.Y) + centre.Y);
            if (dir.LengthSquared() < 1e-4f)
            {
                dir = Vector2.UnitY;
            }

            var half = centre - new Vector2(EdgeMargin);
            var scale = MathF.Min(half.X / MathF.Max(1e-3f, MathF.Abs(dir.X)), half.Y / MathF.Max(1e-3f, MathF.Abs(dir.Y)));
            at = centre + (dir * scale);
            Point(MathF.Abs(dir.X) * half.Y > MathF.Abs(dir.Y) * half.X
                ? (dir.X > 0f ? IconShape.ArrowRight : IconShape.ArrowLeft)
                : (dir.Y > 0f ? IconShape.ArrowDown : IconShape.ArrowUp));
        }
        else
        {
            Point(IconShape.ArrowDown);
        }

        icon.RectTransform.Position = at;
    }

    private void Point(IconShape shape)
    {
        if (icon!.Sprite?.Shape != shape)
        {
            icon.Sprite = Sprite.Icon(shape);
        }
    }

    private void Show(bool on)
    {
        if (icon is not null && icon.SceneObject.ActiveSelf != on)
        {
            icon.SceneObject.SetActive(on);
        }
    }
}
