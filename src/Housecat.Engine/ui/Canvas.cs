using System.Numerics;

namespace Housecat.Engine.UI;

/// <summary>
/// The root of a UI tree. Elements are laid out in reference units on a 1920×1080 canvas that is
/// scaled to the screen, matching width and height by <see cref="MatchWidthOrHeight"/>. Canvases draw
/// and take the pointer in <see cref="SortOrder"/> (higher is on top).
/// </summary>
public sealed class Canvas : Behaviour
{
    public static readonly Vector2 ReferenceSize = new(1920f, 1080f);

    private float match = 0.5f;

    public int SortOrder { get; set; }

    /// <summary>
    /// Grows or shrinks with the player's interface size (<see cref="UiSystem.Scale"/>). Only a layer
    /// laid out from the screen's edges can: a full-screen menu is made to fit the window exactly.
    /// </summary>
    public bool FollowsUiScale { get; set; }

    /// <summary>0 scales with the screen width, 1 with its height, between blends the two.</summary>
    public float MatchWidthOrHeight
    {
        get => match;
        set => match = float.IsNaN(value) ? 0.5f : MathX.Clamp01(value);
    }

    /// <summary>The window's size in pixels; the front end keeps it current.</summary>
    public static Vector2 ScreenSize
    {
        get => Runtime.Current.Ui.ScreenSize;
        set => Runtime.Current.Ui.ScreenSize = value;
    }

    /// <summary>Screen pixels per reference unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var screen = SceneObject.Runtime.Ui.ScreenSize;
            var w = MathF.Log2(screen.X / ReferenceSize.X);
            var h = MathF.Log2(screen.Y / ReferenceSize.Y);
            var fit = MathF.Pow(2f, MathX.LerpUnclamped(w, h, match));
            return FollowsUiScale ? fit * SceneObject.Runtime.Ui.Scale : fit;
        }
    }

    /// <summary>The canvas in reference units: the screen divided by the scale factor.</summary>
    public Vector2 Size => SceneObject.Runtime.Ui.ScreenSize / ScaleFactor;

    protected internal override void OnEnable() => SceneObject.Runtime.Ui.Add(this);

    protected internal override void OnDisable() => SceneObject.Runtime.Ui.Remove(this);
}
