using System.Numerics;

namespace Housecat.Engine.Rendering;

/// <summary>
/// A perspective camera at its object's transform, looking along its forward (+Z). The enabled camera
/// with the highest <see cref="Depth"/> on an active object draws the frame.
/// </summary>
public sealed class Camera : Behaviour
{
    public float FieldOfView { get; set; } = 60f;

    public float Near { get; set; } = 0.1f;

    public float Far { get; set; } = 400f;

    public int Depth { get; set; }

    /// <summary>Screen size the projection uses; the front end keeps it equal to the window.</summary>
    public static Vector2 ScreenSize { get; set; } = new(1920f, 1080f);

    /// <summary>The camera that draws: enabled, active, highest depth.</summary>
    public static Camera? Main
    {
        get
        {
            Camera? best = null;
            var roots = Runtime.Current.Roots;
            for (var i = 0; i < roots.Count; i++)
            {
                best = Best(roots[i].Transform, best);
            }

            return best;
        }
    }

    // A plain walk in hierarchy order that skips inactive branches: behaviours ask for the main camera
    // every frame, and a furnished level holds thousands of objects, so no iterators and no list.
    private static Camera? Best(Transform t, Camera? best)
    {
        var o = t.SceneObject;
        if (!o.ActiveInHierarchy)
        {
            return best;
        }

        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Camera { IsAlive: true, Enabled: true } c && (best is null || c.Depth > best.Depth))
            {
                best = c;
            }
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            best = Best(t.GetChild(i), best);
        }

        return best;
    }

    public Matrix4x4 View => Matrix4x4.CreateLookAtLeftHanded(Transform.Position, Transform.Position + Transform.Forward, Transform.Up);

    public Matrix4x4 Projection =>
        Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(FieldOfView * MathX.Deg2Rad, ScreenSize.X / MathF.Max(1f, ScreenSize.Y), Near, Far);

    /// <summary>Screen point in pixels (origin top left) and depth in front of the camera (negative: behind).</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var clip = Vector4.Transform(new Vector4(world, 1f), View * Projection);
        if (MathF.Abs(clip.W) < 1e-6f)
        {
            return new Vector3(-1f, -1f, -1f);
        }

        var ndc = new Vector2(clip.X / clip.W, clip.Y / clip.W);
        return new Vector3((ndc.X + 1f) * 0.5f * ScreenSize.X, (1f - ndc.Y) * 0.5f * ScreenSize.Y, clip.W);
    }

    /// <summary>The world point under a screen point (pixels) at <paramref name="screen"/>.Z in front of the camera, the inverse of <see cref="WorldToScreenPoint"/>.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var (_, direction) = ScreenPointToRay(new Vector2(screen.X, screen.Y));
        var along = Vector3.Dot(direction, Transform.Forward);
        return Transform.Position + (direction * (screen.Z / MathF.Max(1e-6f, along)));
    }

    /// <summary>The world-space ray through a screen point.</summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 screen)
    {
        var ndc = new Vector2((screen.X / ScreenSize.X * 2f) - 1f, 1f - (screen.Y / ScreenSize.Y * 2f));
        Matrix4x4.Invert(View * Projection, out var inv);
        var near = Vector4.Transform(new Vector4(ndc, 0f, 1f), inv);
        var far = Vector4.Transform(new Vector4(ndc, 1f, 1f), inv);
        var a = new Vector3(near.X, near.Y, near.Z) / near.W;
        var b = new Vector3(far.X, far.Y, far.Z) / far.W;
        return (a, Vector3.Normalize(b - a));
    }
}
