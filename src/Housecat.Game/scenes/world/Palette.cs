/*
 * Holds the colours shared by the home's scenery, each parsed from its hex string once, when the
 * class is initialised, so a change here shows in every mesh or material that uses it.
 */
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>The warm, toy-like colours of the family home and its garden.</summary>
internal static class Palette
{
    public static readonly Color Cream = Color.Hex("#f6e7cc");
    public static readonly Color Peach = Color.Hex("#f4cfb0");
    public static readonly Color Mint = Color.Hex("#dcf3e2");
    public static readonly Color Sky = Color.Hex("#cfe2f2");
    public static readonly Color Lavender = Color.Hex("#e0d6f0");
    public static readonly Color Butter = Color.Hex("#f7e6a6");
    public static readonly Color Ceiling = Color.Hex("#fbf7f0");
    public static readonly Color Skirting = Color.Hex("#fffaf2");
    public static readonly Color Outside = Color.Hex("#f3d3a0");
    public static readonly Color Roof = Color.Hex("#c4583f");
    public static readonly Color Wood = Color.Hex("#cf9a62");
    /// <summary>
    /// Shared by furniture indoors and woodwork outdoors, such as the fruit stool, the jetty and
    /// the park's map board.
    /// </summary>
    public static readonly Color DarkWood = Color.Hex("#8a5a36");
    public static readonly Color Tile = Color.Hex("#f2eee4");
    public static readonly Color BathTile = Color.Hex("#e4f1f6");
    public static readonly Color Grass = Color.Hex("#86c65c");
    public static readonly Color Stone = Color.Hex("#d9d2c3");
    public static readonly Color Glass = Color.Hex("#bfe3f7");
    /// <summary>
    /// Also the neutral base for meshes coloured by their material, such as the fruit; any other
    /// value would tint them.
    /// </summary>
    public static readonly Color White = Color.Hex("#ffffff");
    public static readonly Color Glow = Color.Hex("#ffd34d");
}
