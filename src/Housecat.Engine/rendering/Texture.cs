namespace Housecat.Engine.Rendering;

/// <summary>A small generated RGBA image (coat patterns, wood grain, water ripples, UI sprites).</summary>
public sealed class Texture(string name, int width, int height, Color[] pixels)
{
    public string Name { get; } = name;

    public int Width { get; } = width;

    public int Height { get; } = height;

    /// <summary>Row-major, top row first.</summary>
    public Color[] Pixels { get; } = pixels;
}
