using System.Numerics;

namespace Housecat.Engine.Rendering;

/// <summary>How a surface is drawn: a tint over the vertex colours, an optional texture and its scroll offset.</summary>
public sealed class Material(string name)
{
    public string Name { get; } = name;

    public Color Color { get; set; } = Color.White;

    public Texture? MainTexture { get; set; }

    /// <summary>Texture coordinate offset (the water scroll).</summary>
    public Vector2 TextureOffset { get; set; }

    public Vector2 TextureScale { get; set; } = Vector2.One;

    /// <summary>Emissive surfaces ignore the light (glow rings, markers, screens).</summary>
    public bool Unlit { get; set; }

    /// <summary>Drawn after the opaque ones, blended by the colour's alpha.</summary>
    public bool Transparent { get; set; }

    public Material Clone(string? name = null) => new(name ?? Name)
    {
        Color = Color,
        MainTexture = MainTexture,
        TextureOffset = TextureOffset,
        TextureScale = TextureScale,
        Unlit = Unlit,
        Transparent = Transparent,
    };
}
