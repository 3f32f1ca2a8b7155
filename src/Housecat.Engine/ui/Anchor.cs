using System.Numerics;

namespace Housecat.Engine.UI;

/// <summary>
/// Where an element hangs in its parent: <see cref="Min"/> and <see cref="Max"/> as fractions of the
/// parent's rect, (0, 0) top left and (1, 1) bottom right. Equal corners pin a point; different ones stretch.
/// </summary>
public readonly record struct Anchor(Vector2 Min, Vector2 Max)
{
    public Anchor(float x, float y)
        : this(new Vector2(x, y), new Vector2(x, y))
    {
    }

    public static readonly Anchor TopLeft = new(0f, 0f);
    public static readonly Anchor Top = new(0.5f, 0f);
    public static readonly Anchor TopRight = new(1f, 0f);
    public static readonly Anchor Left = new(0f, 0.5f);
    public static readonly Anchor Center = new(0.5f, 0.5f);
    public static readonly Anchor Right = new(1f, 0.5f);
    public static readonly Anchor BottomLeft = new(0f, 1f);
    public static readonly Anchor Bottom = new(0.5f, 1f);
    public static readonly Anchor BottomRight = new(1f, 1f);

    /// <summary>Fills the parent; the size then adds to the parent's size (0, 0 is an exact fit).</summary>
    public static readonly Anchor Stretch = new(Vector2.Zero, Vector2.One);
    public static readonly Anchor StretchTop = new(Vector2.Zero, new Vector2(1f, 0f));
    public static readonly Anchor StretchBottom = new(new Vector2(0f, 1f), Vector2.One);
}
