using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Menus from the keyboard and the gamepad: the buttons that can be reached (shown, and not under a
/// panel on top) take a focus ring; the arrows, the D-pad or the left stick move it to the nearest
/// button that way, Tab and Shift+Tab in reading order; Enter or A presses the focused button, Esc or
/// B presses <see cref="Back"/>. When the focus is lost (a menu opens, a panel opens or closes) the
/// first reachable of <see cref="Primary"/> takes it. The ring hides while the mouse is in use.
/// </summary>
public sealed class MenuNavigator : Behaviour
{
    /// <summary>Where the navigable buttons live (a canvas, a panel layer).</summary>
    public List<SceneObject> Scopes = new();

    /// <summary>The buttons that take the focus first, in order (Play, Career, the newest level, Resume...).</summary>
    public List<Button> Primary = new();

    /// <summary>Esc and B press it, when it can be reached.</summary>
    public Button? Back;

    /// <summary>The ring drawn round the focused button.</summary>
    public RectTransform? Ring;

    private readonly List<Button> reachable = new();
    private bool pointerMode;
    private bool stickHeld;

    /// <summary>The button with the focus, if any can be reached.</summary>
    public Button? Focused { get; private set; }

    /// <summary>Gives the focus to <paramref name="button"/>.</summary>
    public void Focus(Button? button) => Focused = button;

    protected override void Update()
    {
        Collect();
        if (Focused is null || !reachable.Contains(Focused))
        {
            Focused = Primary.FirstOrDefault(b => b.IsInteractable && reachable.Contains(b)) ?? Primary.FirstOrDefault(reachable.Contains) ?? reachable.FirstOrDefault();
        }

        var snap = Runtime.Current.Input.Snapshot;
        if (snap.MouseDelta.LengthSquared() > 4f || snap.MousePressed != MouseButtons.None)
        {
            pointerMode = true;
        }

        if (Focused is not null)
        {
            Navigate(snap);
        }

        PlaceRing();
    }

    private void Navigate(InputSnapshot snap)
    {
        var direction = Direction(snap);
        var keyUsed = direction != Vector2.Zero || Pressed(snap, Key.Tab) || Pressed(snap, Key.Enter) || snap.ButtonsPressed.Contains(GamepadButton.South);
        if (keyUsed && pointerMode)
        {
            // The first key after the mouse only shows where the focus is.
            pointerMode = false;
            if (!Pressed(snap, Key.Enter) && !snap.ButtonsPressed.Contains(GamepadButton.South))
            {
                return;
            }
        }

        if (direction != Vector2.Zero)
        {
            Focused = Nearest(Focused!, direction) ?? Focused;
        }
        else if (Pressed(snap, Key.Tab))
        {
            var order = reachable.OrderBy(b => Centre(b).Y).ThenBy(b => Centre(b).X).ToList();
            var back = snap.KeysDown.Contains(Key.LeftShift) || snap.KeysDown.Contains(Key.RightShift);
            var i = order.IndexOf(Focused!) + (back ? -1 : 1);
            Focused = order[(i + order.Count) % order.Count];
        }
        else if (Pressed(snap, Key.Enter) || snap.ButtonsPressed.Contains(GamepadButton.South))
        {
            Press(Focused!);
        }

        if ((Pressed(snap, Key.Escape) || snap.ButtonsPressed.Contains(GamepadButton.East)) && Back is not null && reachable.Contains(Back))
        {
            Press(Back);
        }
    }

    /// <summary>A locked level button explains itself instead of doing nothing.</summary>
    private static void Press(Button button)
    {
        if (button.IsInteractable)
        {
            button.Click();
        }
        else
        {
            button.GetComponent<LevelLock>()?.Explain();
        }
    }

    private void Collect()
    {
        reachable.Clear();
        var ui = Runtime.Current.Ui;
        foreach (var scope in Scopes)
        {
            if (!scope.IsAlive || !scope.ActiveInHierarchy)
            {
                continue;
            }

            foreach (var b in scope.GetComponentsInChildren<Button>())
            {
                if ((b.IsInteractable || b.GetComponent<LevelLock>() is not null) && ui.Raycast(Centre(b)) is { } top && IsWithin(top.SceneObject, b.SceneObject))
                {
                    reachable.Add(b);
                }
            }
        }
    }

    private Button? Nearest(Button from, Vector2 direction)
    {
        var origin = Centre(from);
        Button? best = null;
        var bestScore = float.MaxValue;
        foreach (var b in reachable)
        {
            var d = Centre(b) - origin;
            var along = Vector2.Dot(d, direction);
            if (b == from || along <= 1f)
            {
                continue;
            }

            // Straight ahead counts more than off to the side.
            var across = MathF.Abs((d.X * direction.Y) - (d.Y * direction.X));
            var score = along + (2f * across);
            if (score < bestScore)
            {
                (best, bestScore) = (b, score);
            }
        }

        return best;
    }

    private Vector2 Direction(InputSnapshot snap)
    {
        var stick = snap.LeftStick;
        var flick = Vector2.Zero;
        if (stick.Length() > 0.6f)
        {
            if (!stickHeld)
            {
                flick = MathF.Abs(stick.X) > MathF.Abs(stick.Y) ? new Vector2(MathF.Sign(stick.X), 0f) : new Vector2(0f, -MathF.Sign(stick.Y));
            }

            stickHeld = true;
        }
        else if (stick.Length() < 0.3f)
        {
            stickHeld = false;
        }

        if (Pressed(snap, Key.Up) || snap.ButtonsPressed.Contains(GamepadButton.DPadUp))
        {
            return new Vector2(0f, -1f);
        }

        if (Pressed(snap, Key.Down) || snap.ButtonsPressed.Contains(GamepadButton.DPadDown))
        {
            return new Vector2(0f, 1f);
        }

        if (Pressed(snap, Key.Left) || snap.ButtonsPressed.Contains(GamepadButton.DPadLeft))
        {
            return new Vector2(-1f, 0f);
        }

        if (Pressed(snap, Key.Right) || snap.ButtonsPressed.Contains(GamepadButton.DPadRight))
        {
            return new Vector2(1f, 0f);
        }

        return flick;
    }

    private void PlaceRing()
    {
        if (Ring is null)
        {
            return;
        }

        var show = Focused is not null && !pointerMode;
        if (show && Ring.Transform.Parent != Focused!.Transform)
        {
            Ring.Transform.SetParent(Focused.Transform, keepWorld: false);
            Ring.Place(Anchor.Stretch, Vector2.Zero, new Vector2(36f, 36f));
        }

        if (Ring.SceneObject.ActiveSelf != show)
        {
            Ring.SceneObject.SetActive(show);
        }
    }

    private static bool Pressed(InputSnapshot snap, Key key) => snap.KeysPressed.Contains(key);

    private static Vector2 Centre(Button b) => b.GetComponent<RectTransform>()!.ScreenRect.Center;

    private static bool IsWithin(SceneObject o, SceneObject root)
    {
        for (var t = o.Transform; t is not null; t = t.Parent)
        {
            if (t == root.Transform)
            {
                return true;
            }
        }

        return false;
    }
}
