using System.Numerics;

namespace Housecat.Engine.UI;

/// <summary>
/// A 2D box on a UI element. Every fixed step, boxes that overlap while at least one of them is a
/// trigger send OnTrigger2DEnter, then OnTrigger2DStay each step, then OnTrigger2DExit to the behaviours
/// of both objects; disabling the box or deactivating its object ends its contacts with an exit at the
/// next step. UI boxes are triggers unless set otherwise: they only report, they never push.
/// </summary>
public sealed class UiCollider2D : Behaviour
{
    private RectTransform? rect;

    /// <summary>Box size in reference units; (0, 0) uses the element's own rect.</summary>
    public Vector2 Size { get; set; }

    /// <summary>Offset of the box centre from the element's centre in reference units.</summary>
    public Vector2 Offset { get; set; }

    public bool IsTrigger { get; set; } = true;

    public RectTransform RectTransform =>
        rect is { IsAlive: true } ? rect : rect = GetComponent<RectTransform>() ?? SceneObject.AddComponent<RectTransform>();

    /// <summary>The box on the screen in pixels, scales applied.</summary>
    public UiRect ScreenBox
    {
        get
        {
            var f = RectTransform.Compute();
            var size = Size == Vector2.Zero ? f.Local.Size : Size;
            var center = f.Local.Center + Offset;
            var half = size * 0.5f;
            var box = UiRect.FromCorners(f.Map(center - half), f.Map(center + half));
            return box * (RectTransform.Canvas?.ScaleFactor ?? 1f);
        }
    }

    internal int Id { get; set; }

    protected internal override void OnEnable() => SceneObject.Runtime.Ui.Add(this);

    protected internal override void OnDisable() => SceneObject.Runtime.Ui.Remove(this);
}
