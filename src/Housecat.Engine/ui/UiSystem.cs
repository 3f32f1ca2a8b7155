using System.Numerics;

namespace Housecat.Engine.UI;

/// <summary>
/// The runtime's UI: the enabled canvases and their draw order, pointer routing (see
/// <see cref="ProcessPointer"/>) and the 2D trigger boxes (see <see cref="FixedStep"/>).
/// </summary>
public sealed partial class UiSystem
{
    private readonly Runtime runtime;
    private readonly List<Canvas> canvases = new();
    private readonly List<Canvas> sortedCanvases = new();
    private readonly List<Graphic> raycastBuffer = new();
    private Vector2 screenSize = Canvas.ReferenceSize;
    private float scale = 1f;

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    /// <summary>The window's size in pixels (at least 1×1); the front end keeps it current.</summary>
    public Vector2 ScreenSize
    {
        get => screenSize;
        set => screenSize = new Vector2(Sane(value.X), Sane(value.Y));
    }

    /// <summary>The player's interface size, a multiple of the size that fits the window (0.75 to 1.25), for the canvases that follow it.</summary>
    public float Scale
    {
        get => scale;
        set => scale = float.IsFinite(value) ? Math.Clamp(value, 0.75f, 1.25f) : 1f;
    }

    /// <summary>Every graphic to draw this frame, back to front: canvases by sort order, each in hierarchy order.</summary>
    public void CollectDrawOrder(List<Graphic> into)
    {
        foreach (var canvas in SortedCanvases())
        {
            Collect(canvas.SceneObject, into, isRoot: true);
        }
    }

    /// <summary>The topmost graphic at a screen point that takes the pointer, or null.</summary>
    public Graphic? Raycast(Vector2 screen)
    {
        // Reused every frame: pointer routing must not allocate.
        var list = raycastBuffer;
        list.Clear();
        CollectDrawOrder(list);
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var g = list[i];
            if (g.RaycastTarget && g.RectTransform.ScreenRect.Contains(screen) && PanelGroup.Combined(g.SceneObject).BlocksPointer)
            {
                return g;
            }
        }

        return null;
    }

    /// <summary>The enabled canvas drawn last (the highest sort order), or null when none is up.</summary>
    public Canvas? TopCanvas => SortedCanvases() is { Count: > 0 } sorted ? sorted[^1] : null;

    internal void Add(Canvas canvas)
    {
        if (!canvases.Contains(canvas))
        {
            canvases.Add(canvas);
        }
    }

    internal void Remove(Canvas canvas) => canvases.Remove(canvas);

    private List<Canvas> SortedCanvases()
    {
        // A stable insertion sort keeps canvases of equal order in the order they were enabled.
        var sorted = sortedCanvases;
        sorted.Clear();
        foreach (var c in canvases)
        {
            if (!c.IsActiveAndEnabled)
            {
                continue;
            }

            var at = sorted.Count;
            while (at > 0 && sorted[at - 1].SortOrder > c.SortOrder)
            {
                at--;
            }

            sorted.Insert(at, c);
        }

        return sorted;
    }

    private static void Collect(SceneObject obj, List<Graphic> into, bool isRoot)
    {
        // A nested canvas draws with its own sort order, not inside its parent's.
        if (!obj.ActiveInHierarchy || (!isRoot && obj.GetComponent<Canvas>() is { Enabled: true }))
        {
            return;
        }

        var components = obj.ComponentList;
        for (var i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsAlive: true, Enabled: true } g)
            {
                into.Add(g);
            }
        }

        for (var i = 0; i < obj.Transform.ChildCount; i++)
        {
            Collect(obj.Transform.GetChild(i).SceneObject, into, isRoot: false);
        }
    }

    private static float Sane(float v) => float.IsFinite(v) && v >= 1f ? v : 1f;
}
