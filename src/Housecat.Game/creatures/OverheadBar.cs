using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Keeps a creature's own small canvas (its health bar) on the screen just above the creature, so the
/// bar reads as floating over its head; behind the view, far off or behind a wall it is put out of sight.
/// </summary>
public sealed class OverheadBar : Behaviour
{
    public const float MaxDistance = 30f;

    /// <summary>The creature the bar floats over.</summary>
    public Transform? Owner;

    /// <summary>Height of the bar's point above <see cref="Owner"/>.</summary>
    public float Height = 0.1f;

    /// <summary>How far above that point the bar sits on the screen, in reference units, so it clears the head at any distance.</summary>
    public float Lift = 34f;

    private Canvas? canvas;

    protected override void Awake() => canvas = GetComponent<Canvas>();

    protected override void LateUpdate()
    {
        if (Owner is null || canvas is null || !AnyShown() || Camera.Main is not { } view)
        {
            return;
        }

        var top = Owner.Position + new Vector3(0f, Height, 0f);
        var at = view.WorldToScreenPoint(top);
        var seen = at.Z > 0.2f && at.Z < MaxDistance && !Hidden(view.Transform.Position, top);
        var point = seen ? (new Vector2(at.X, at.Y) / canvas.ScaleFactor) - new Vector2(0f, Lift) : new Vector2(-10000f, -10000f);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponent<RectTransform>() is { } rect)
            {
                rect.AnchoredPosition = point;
            }
        }
    }

    private bool AnyShown()
    {
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.ActiveSelf)
            {
                return true;
            }
        }

        return false;
    }

    // A wall or a piece of furniture between the view and the creature hides its bar; the player's cats never do.
    private static bool Hidden(Vector3 eye, Vector3 top)
    {
        var to = top - eye;
        var distance = to.Length();
        return distance > 0.3f && Physics.Raycast(eye, to / distance, distance - 0.25f, out _, ~(1 << Cats.PlayerLayer));
    }

    /// <summary>
    /// Gives the creature its bar as <paramref name="slot"/>'s first child: a small canvas under the
    /// gameplay interface holding a rounded bar, full at the start, floating over <paramref name="head"/>.
    /// </summary>
    public static Slider Build(SceneObject slot, Transform head, Color fill)
    {
        slot.AddComponent<RectTransform>().Place(Anchor.Stretch, Vector2.Zero, Vector2.Zero);
        slot.AddComponent<Canvas>().SortOrder = -1;
        var follow = slot.AddComponent<OverheadBar>();
        follow.Owner = head;
        var bar = Ui.Slider(slot, "Bar", Anchor.TopLeft, new Vector2(-10000f, -10000f), new Vector2(96f, 16f), Color.Hex("#2b2233").WithAlpha(0.85f), fill, value: 1f);
        bar.Interactable = false;
        bar.SceneObject.GetComponent<Image>()!.RaycastTarget = false;
        return bar;
    }
}
