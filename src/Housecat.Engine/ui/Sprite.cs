using Housecat.Engine.Rendering;

namespace Housecat.Engine.UI;

/// <summary>Icon shapes the front end draws procedurally when a sprite has no texture.</summary>
public enum IconShape
{
    Rect,
    RoundedRect,
    Circle,
    Ring,
    Star,
    Heart,
    ArrowLeft,
    ArrowRight,
    ArrowUp,
    ArrowDown,
    Lock,
    SpeakerOn,
    SpeakerOff,
    Pause,
    Play,
    Paw,
    Close,
    Check,
    Coin,
    Home,
    Restart,
    Hand,
    Drop,

    /// <summary>A cat walking to the right, and the same cat mid-stride.</summary>
    Cat,
    CatStep,

    /// <summary>Settings, photo mode, achievements and quit.</summary>
    Gear,
    Camera,
    Trophy,
    Power,
}

/// <summary>A picture for an <see cref="Image"/>: a texture when there is one, otherwise an icon shape.</summary>
public sealed class Sprite(string name, IconShape shape = IconShape.Rect, Texture? texture = null)
{
    public string Name { get; } = name;

    public IconShape Shape { get; } = shape;

    public Texture? Texture { get; } = texture;

    /// <summary>A sprite that is just the icon shape, named after it.</summary>
    public static Sprite Icon(IconShape shape) => new(shape.ToString(), shape);

    public override string ToString() => Name;
}
