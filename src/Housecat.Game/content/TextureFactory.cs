/*
 * Generates textures by evaluating a colour function at each texel and keeps the results in a
 * shared cache. Each public method builds a key from its parameters and, on a miss, passes its
 * function to Make. Patterns rest on Hash, which Noise smooths and repeats, while Coat goes
 * through CoatPixel to a painter for each body part. A parameter that affects the pixels must also
 * be in the key, or a wrong cached texture is returned.
 */
using System.Collections.Concurrent;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// Small generated textures, built once by name. Patterns come from a fixed hash, never the game's random
/// stream, so they look the same in every run and do not shift the game's seeded randomness.
/// </summary>
public static class TextureFactory
{
    /// <summary>
    /// Texture sides in texels; 256 over 8 boards makes each board 32 texels wide.
    /// </summary>
    private const int CoatSize = 128;
    private const int WoodSize = 256;
    private const int Boards = 8;
    private static readonly ConcurrentDictionary<string, Texture> Cache = new();

    /// <summary>The coat of one shop cat, laid out by <see cref="CoatAtlas"/>.</summary>
    public static Texture Coat(CatCoat coat) => Cache.GetOrAdd("coat:" + coat, name => Make(name, CoatSize, (u, v) => CoatPixel(coat, u, v)));

    /// <summary>
    /// Floor boards running along u: <see cref="Boards"/> rows across the tile, each cut twice along its
    /// length at staggered joints, every piece with its own tone and a soft grain along it.
    /// </summary>
    public static Texture WoodGrain(Color wood) => Cache.GetOrAdd("wood:" + wood, name => Make(name, WoodSize, (u, v) =>
    {
        var row = (int)(v * Boards);
        var across = (v * Boards) - row;
        var joint = Hash(row, 1);
        // Measuring from the row's own joint and wrapping lets a piece continue across the texture
        // edge, so the floor tiles along u.
        var along = Fract(u - joint);
        // The second cut falls 40% to 60% of the way along, so neither piece gets very short.
        var split = 0.4f + (0.2f * Hash(row, 2));
        var piece = along < split ? 0 : 1;
        var seed = (row * 2) + piece;

        // Tone and a touch of warmth per piece, so neighbouring boards read apart.
        var tone = 0.85f + (0.14f * Hash(seed, 3));
        var warm = Hash(seed, 4);
        var c = wood * new Color(1f, 1f - (0.04f * warm), 1f - (0.1f * warm));

        // Grain: long streaks and a few gently wobbling rings along the board.
        var streak = Noise(along * 6f, (across * 10f) + (seed * 16), 4096);
        var ring = MathF.Sin(((across * 2.5f) + (0.8f * Noise(along * 3f, seed * 8, 4096))) * MathF.PI * 2f);
        var grain = (0.1f * (streak - 0.5f)) + (0.04f * ring);

        // Seams between boards, about two texels wide, and fainter butt joints where pieces meet.
        var edge = MathF.Min(across, 1f - across) * (WoodSize / (float)Boards);
        var cut = MathF.Min(MathF.Min(along, 1f - along), MathF.Abs(along - split)) * WoodSize;
        // Distances are in texels. The texel beside a seam has its centre at 0.5 and gets the full
        // 30% darkening, while the next, at 1.5, gets none; one from each board makes the
        // two-texel line.
        var seam = 1f - (0.3f * (1f - MathX01(edge - 0.5f))) - (0.2f * (1f - MathX01(cut - 0.5f)));
        return c * ((tone + grain) * seam);
    }));

    /// <summary>
    /// With 4 tiles over 64 texels, the outermost texel of a tile lies at 0.031, under the 0.05
    /// limit, and the next at 0.094, so grout lines are two texels wide.
    /// </summary>
    public static Texture Tiles(Color tile, Color grout, int tilesAcross = 4) => Cache.GetOrAdd($"tiles:{tile}:{grout}:{tilesAcross}", name => Make(name, 64, (u, v) =>
    {
        var fu = (u * tilesAcross) % 1f;
        var fv = (v * tilesAcross) % 1f;
        var edge = MathF.Min(MathF.Min(fu, 1f - fu), MathF.Min(fv, 1f - fv));
        return edge < 0.05f ? grout : tile * (0.95f + (0.05f * Noise(u * 8f, v * 8f, 8)));
    }));

    /// <summary>
    /// Broad and fine noise mixed. Each period equals its coordinate scale (8 and 32), which makes
    /// opposite edges match; change them in pairs.
    /// </summary>
    public static Texture Grass() => Cache.GetOrAdd("grass", name => Make(name, 64, (u, v) =>
    {
        var n = (0.6f * Noise(u * 8f, v * 8f, 8)) + (0.4f * Noise(u * 32f, v * 32f, 32));
        return Color.Lerp(Color.Hex("#6fae4a"), Color.Hex("#9fcf5c"), n);
    }));

    /// <summary>
    /// Six wavy bands along v, where only crests above 0.8 become glints. Alpha is 0.85, so it
    /// needs a blending material to look see-through.
    /// </summary>
    public static Texture WaterRipples() => Cache.GetOrAdd("water", name => Make(name, 64, (u, v) =>
    {
        var w = MathF.Sin((v + (0.15f * Noise(u * 4f, v * 4f, 4))) * MathF.PI * 12f);
        var glint = MathF.Max(0f, w - 0.8f) * 4f;
        return Color.Lerp(Color.Hex("#3d8fd1"), Color.Hex("#bfe6ff"), (0.25f * Noise(u * 8f, v * 8f, 8)) + (0.6f * glint)).WithAlpha(0.85f);
    }));

    /// <summary>
    /// Cells alternate by the parity of column plus row. Use an even count if the texture repeats,
    /// or equal colours meet at the edges.
    /// </summary>
    public static Texture Checker(Color a, Color b, int squares = 8) => Cache.GetOrAdd($"checker:{a}:{b}:{squares}", name => Make(name, 64, (u, v) =>
        (((int)(u * squares) + (int)(v * squares)) & 1) == 0 ? a : b));

    /// <summary>
    /// Does no caching itself, so callers wrap it in Cache.GetOrAdd.
    /// </summary>
    internal static Texture Make(string name, int size, Func<float, float, Color> pixel)
    {
        var pixels = new Color[size * size];
        for (var y = 0; y < size; y++)
        {
            for (var x = 0; x < size; x++)
            {
                // Sampling at texel centres keeps u and v strictly between 0 and 1, so products
                // such as v * Boards never reach the upper bound.
                var c = pixel((x + 0.5f) / size, (y + 0.5f) / size);
                // Patterns may overshoot; wood brightness, for one, can reach about 1.08 times the
                // base colour.
                pixels[(y * size) + x] = new Color(Clamp(c.R), Clamp(c.G), Clamp(c.B), Clamp(c.A));
            }
        }

        return new Texture(name, size, size, pixels);
    }

    private static float Clamp(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    /// <summary>
    /// Picks the painter by atlas region: body in the lower half of v, then head and plain patches,
    /// then leg and tail. The mesh's texture coordinates must agree with these borders.
    /// </summary>
    private static Color CoatPixel(CatCoat coat, float u, float v)
    {
        var (fur, mark, light) = coat switch
        {
            CatCoat.Ginger => (Color.Hex("#ec9440"), Color.Hex("#c2631f"), Color.Hex("#fbe3c0")),
            CatCoat.Tabby => (Color.Hex("#9d9388"), Color.Hex("#514842"), Color.Hex("#eee6da")),
            CatCoat.Tuxedo => (Color.Hex("#2e2c33"), Color.Hex("#242228"), Color.Hex("#f7f5f0")),
            _ => (Color.Hex("#f6f0e6"), Color.Hex("#e2893a"), Color.Hex("#fbf8f2")),
        };

        // Region-local coordinates.
        if (v < 0.5f)
        {
            return Body(coat, u, v / 0.5f, fur, mark, light);
        }

        if (v < 0.75f)
        {
            // Each region is stretched to its own 0 to 1 range; v = 0.6 becomes 0.4 here.
            var lv = (v - 0.5f) / 0.25f;
            if (u >= 0.75f)
            {
                return lv < 0.24f ? Color.White : coat == CatCoat.Calico ? mark : fur;
            }

            if (u >= 0.5f)
            {
                return light;
            }

            return Head(coat, u / 0.5f, lv, fur, mark, light);
        }

        var rv = (v - 0.75f) / 0.25f;
        return u < 0.5f ? Leg(coat, u / 0.5f, rv, fur, mark, light) : Tail(coat, (u - 0.5f) / 0.5f, rv, fur, mark);
    }

    private static Color Body(CatCoat coat, float u, float v, Color fur, Color mark, Color light)
    {
        var belly = MathF.Min(u, 1f - u) * 2f; // 0 under the cat, 1 along the spine
        switch (coat)
        {
            case CatCoat.Tuxedo:
                // The light belly widens at v below 0.18, forming a bib.
                return belly < 0.32f || (v < 0.18f && belly < 0.55f) ? light : fur;
            case CatCoat.Calico:
                // Patches doubles both the coordinate and the period, so u * 3 with period 3 spans
                // exactly 6 cells and joins up around the body.
                return Patches(u * 3f, v * 2f, 3, fur, mark);
            default:
                var stripe = Stripes(v * 7f, u * 3f, belly);
                var c = Color.Lerp(fur, mark, stripe);
                return Color.Lerp(light, c, MathX01((belly - 0.15f) / 0.25f));
        }
    }

    private static Color Head(CatCoat coat, float u, float v, Color fur, Color mark, Color light)
    {
        // u = 0 (and 1) faces forward; the face's lower half is lighter on the tuxedo.
        var front = MathF.Min(u, 1f - u) * 2f;
        return coat switch
        {
            CatCoat.Tuxedo => v > 0.55f && front < 0.35f ? light : fur,
            CatCoat.Calico => Patches(u * 2f, v * 2f, 2, fur, mark),
            _ => v < 0.35f && front < 0.3f && MathF.Sin(u * 80f) > 0.2f ? mark : Color.Lerp(fur, mark, 0.15f * Noise(u * 8f, v * 8f, 8)),
        };
    }

    private static Color Leg(CatCoat coat, float u, float v, Color fur, Color mark, Color light)
    {
        // The end of the leg is the paw. Calico skips this and keeps its own colouring.
        if (v > 0.82f && coat != CatCoat.Calico)
        {
            return coat == CatCoat.Tuxedo ? light : Color.Lerp(fur, light, 0.5f);
        }

        // Passing 1 as the belly value turns off the fade in Stripes, so bands go all the way
        // round the leg.
        return coat switch
        {
            CatCoat.Tuxedo => v > 0.6f ? light : fur,
            CatCoat.Calico => v < 0.3f ? Patches(u, v, 1, fur, mark) : fur,
            _ => Color.Lerp(fur, mark, Stripes(v * 5f, u, 1f) * 0.8f),
        };
    }

    /// <summary>
    /// The sine gives five rings on striped coats, and the v &gt; 0.9 test merges the last into a
    /// solid tip.
    /// </summary>
    private static Color Tail(CatCoat coat, float u, float v, Color fur, Color mark) => coat switch
    {
        CatCoat.Tuxedo => fur,
        CatCoat.Calico => v > 0.5f ? Color.Hex("#3b3431") : mark,
        _ => MathF.Sin(v * MathF.PI * 9f) > 0.1f || v > 0.9f ? mark : fur,
    };

    /// <summary>Wavy bands across a coordinate, fading out towards the belly.</summary>
    private static float Stripes(float along, float across, float belly)
    {
        var wave = MathF.Sin((along + (0.35f * Noise(across * 2f, along, 4)) + (0.2f * MathF.Sin(across * 6f))) * MathF.PI * 2f);
        // Bands start at a wave of 0.25 and are full from about 0.58, which keeps marks narrower
        // than gaps.
        return MathX01((wave - 0.25f) * 3f) * MathX01((belly - 0.2f) * 2.5f);
    }

    private static Color Patches(float x, float y, int period, Color white, Color orange)
    {
        // Noise above 0.66 gives dark patches, below 0.36 orange, and the middle range stays
        // white.
        var n = Noise(x * 2f, y * 2f, period * 2);
        return n > 0.66f ? Color.Hex("#3b3431") : n < 0.36f ? orange : white;
    }

    private static float MathX01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;

    private static float Fract(float v) => v - MathF.Floor(v);

    /// <summary>Smooth value noise in 0..1, repeating every <paramref name="period"/> cells so textures tile.</summary>
    private static float Noise(float x, float y, int period)
    {
        var x0 = (int)MathF.Floor(x);
        var y0 = (int)MathF.Floor(y);
        var fx = x - x0;
        var fy = y - y0;
        // Smoothstep flattens the slope at cell borders, which would otherwise show as creases.
        fx = fx * fx * (3f - (2f * fx));
        fy = fy * fy * (3f - (2f * fy));
        // The second modulo handles negative cells: with period 8, -1 becomes 7 instead of staying
        // negative.
        float H(int i, int j) => Hash(((i % period) + period) % period, ((j % period) + period) % period);
        var a = H(x0, y0) + ((H(x0 + 1, y0) - H(x0, y0)) * fx);
        var b = H(x0, y0 + 1) + ((H(x0 + 1, y0 + 1) - H(x0, y0 + 1)) * fx);
        return a + ((b - a) * fy);
    }

    /// <summary>
    /// Mixes the cell coordinates into a repeatable value in 0..1. It relies on integer
    /// multiplication wrapping on overflow.
    /// </summary>
    private static float Hash(int x, int y)
    {
        var h = (uint)((x * 374761393) + (y * 668265263));
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }
}
