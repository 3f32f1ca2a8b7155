/*
 * Builds small square pictures procedurally and hands them out as sprites. Reading a property
 * calls Get, which looks the name up in a shared cache and, on a miss, has TextureFactory fill a
 * texture by calling that picture's pixel function. A pixel function measures signed distances
 * from the point to simple shapes (negative inside), turns them into coverage with Edge or Soft,
 * and stacks colours with Over. Layers are painted back to front, so the order of the Over calls
 * decides what hides what.
 */
using System.Collections.Concurrent;
using System.Numerics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Pictures of the care tools for the drag trays and of what they leave on the cat: an ice pack, a
/// cotton ball, a sticking plaster and a dab of salve. Drawn once from distance fields, with soft edges.
/// </summary>
public static class ToolIcons
{
    /// <summary>
    /// Shapes live in a space 2 units wide, so one pixel is 2/128 = 1/64 unit. Edge scales by this
    /// constant too, which keeps its rim one pixel wide if the size changes.
    /// </summary>
    private const int Size = 128;
    /// <summary>
    /// Keyed by picture name. Nothing here removes entries, so a finished picture stays for the
    /// life of the process.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Sprite> Cache = new();

    public static Sprite IcePack => Get("icepack", IcePackPixel);

    public static Sprite Cotton => Get("cotton", CottonPixel);

    public static Sprite Plaster => Get("plaster", PlasterPixel);

    public static Sprite Salve => Get("salve", SalvePixel);

    public static Sprite Shower => Get("shower", ShowerPixel);

    public static Sprite Brush => Get("brush", BrushPixel);

    public static Sprite Soap => Get("soap", SoapPixel);

    public static Sprite Towel => Get("towel", TowelPixel);

    /// <summary>
    /// The name is both cache key and part of the texture name, so each picture needs its own; a
    /// reused name would return the picture stored first. GetOrAdd may run the factory twice when
    /// threads race, but keeps one result. Texture coordinates 0, 0.5 and 1 become -1, 0 and 1.
    /// </summary>
    private static Sprite Get(string name, Func<Vector2, Color> pixel) =>
        Cache.GetOrAdd(name, n => new Sprite(n, IconShape.RoundedRect, TextureFactory.Make("tool:" + n, Size, (u, v) => pixel(new Vector2((u * 2f) - 1f, (v * 2f) - 1f)))));

    // p: -1..1 across, y down.
    private static Color IcePackPixel(Vector2 p)
    {
        var bag = RoundBox(p - new Vector2(0f, 0.12f), new Vector2(0.72f, 0.7f), 0.35f);
        var cap = RoundBox(p - new Vector2(0f, -0.72f), new Vector2(0.3f, 0.14f), 0.08f);
        var c = Over(Color.Clear, Hex(0x2f7fc9), Edge(bag));
        // Adding to a distance shrinks the shape: bag + 0.1 moves the outline in by 0.1, about 6
        // pixels, and leaves the darker blue showing as a rim. The other pictures make their rims
        // the same way.
        c = Over(c, Hex(0x5fb1f0), Edge(bag + 0.1f));
        foreach (var (x, y) in new[] { (-0.3f, 0.05f), (0.25f, -0.1f), (0.05f, 0.42f), (-0.32f, 0.5f), (0.36f, 0.38f) })
        {
            var cube = RoundBox(p - new Vector2(x, y), new Vector2(0.17f), 0.05f);
            c = Over(c, Hex(0xe8f6ff), Edge(cube) * 0.9f);
        }

        c = Over(c, Hex(0xff8a5c), Edge(cap));
        var shine = RoundBox(p - new Vector2(-0.5f, -0.05f), new Vector2(0.06f, 0.3f), 0.06f);
        // Multiplying two coverages intersects them, so the shine cannot spill past the bag's
        // outline.
        return Over(c, Color.White.WithAlpha(0.7f), Edge(shine) * Edge(bag + 0.05f));
    }

    private static Color CottonPixel(Vector2 p)
    {
        var d = float.MaxValue;
        foreach (var (x, y, r) in new[] { (0f, 0.1f, 0.55f), (-0.45f, 0.2f, 0.38f), (0.45f, 0.22f, 0.38f), (-0.2f, -0.3f, 0.38f), (0.25f, -0.28f, 0.36f) })
        {
            // The smallest distance is the union of the circles, which merges the puffs into one
            // outline without inner rims.
            d = MathF.Min(d, Vector2.Distance(p, new Vector2(x, y)) - r);
        }

        // Shaded toward the bottom right, so the puffs read as round.
        var shade = 1f - (0.16f * MathX01((p.X + p.Y + 0.6f) * 0.6f));
        var c = Over(Color.Clear, Hex(0xc9c4d6), Edge(d));
        return Over(c, new Color(shade, shade, shade * 1.02f), Edge(d + 0.07f));
    }

    private static Color PlasterPixel(Vector2 p)
    {
        var strip = RoundBox(p, new Vector2(0.95f, 0.36f), 0.34f);
        var pad = RoundBox(p, new Vector2(0.32f, 0.26f), 0.08f);
        var c = Over(Color.Clear, Hex(0xd9a77c), Edge(strip));
        c = Over(c, Hex(0xf3c9a2), Edge(strip + 0.05f));
        c = Over(c, Hex(0xfff3e6), Edge(pad));
        // Air holes lie at 0.55 and beyond on both sides, clear of the pad, which ends at 0.32.
        foreach (var x in new[] { -0.72f, -0.55f, 0.55f, 0.72f })
        {
            foreach (var y in new[] { -0.12f, 0.12f })
            {
                c = Over(c, Hex(0xc58f63), Edge(Vector2.Distance(p, new Vector2(x, y)) - 0.035f));
            }
        }

        return c;
    }

    private static Color SalvePixel(Vector2 p)
    {
        // The radius swings between 0.72 and 0.84 in five lobes. The factor 5 must stay a whole
        // number, or the outline would jump where Atan2 wraps from pi to -pi.
        var blob = Vector2.Distance(p, Vector2.Zero) - (0.78f + (0.06f * MathF.Sin(MathF.Atan2(p.Y, p.X) * 5f)));
        var c = Over(Color.Clear, Hex(0xbfead8).WithAlpha(0.95f), Soft(blob, 0.16f));
        return Over(c, Color.White.WithAlpha(0.8f), Soft(Vector2.Distance(p, new Vector2(-0.28f, -0.3f)) - 0.14f, 0.1f));
    }

    // A chrome shower head on its handle, with water drops falling from it.
    private static Color ShowerPixel(Vector2 p)
    {
        var handle = RoundBox(Rotate(p - new Vector2(0.42f, -0.42f), 0.8f), new Vector2(0.1f, 0.42f), 0.1f);
        var head = Vector2.Distance(p, new Vector2(-0.05f, -0.2f)) - 0.42f;
        var c = Over(Color.Clear, Hex(0x8d9aa6), Edge(handle));
        c = Over(c, Hex(0x8d9aa6), Edge(head));
        c = Over(c, Hex(0xd6dee5), Edge(head + 0.07f));
        foreach (var (x, y) in new[] { (-0.5f, 0.45f), (-0.2f, 0.62f), (0.12f, 0.5f), (-0.38f, 0.82f), (0.02f, 0.86f) })
        {
            var drop = Vector2.Distance(p, new Vector2(x, y)) - 0.09f;
            c = Over(c, Hex(0x4fa8ee), Edge(drop));
        }

        return c;
    }

    // A wooden brush seen from the side: handle, back and a row of bristles.
    private static Color BrushPixel(Vector2 p)
    {
        var back = RoundBox(p - new Vector2(-0.1f, -0.05f), new Vector2(0.62f, 0.2f), 0.18f);
        var handle = RoundBox(p - new Vector2(0.6f, -0.3f), new Vector2(0.32f, 0.1f), 0.1f);
        var c = Over(Color.Clear, Hex(0xa8683c), Edge(handle));
        c = Over(c, Hex(0xa8683c), Edge(back));
        c = Over(c, Hex(0xc98b55), Edge(back + 0.05f));
        for (var i = 0; i < 9; i++)
        {
            // Nine bristles run from x = -0.62 to 0.42. Each is 0.07 wide on a 0.13 pitch, leaving
            // gaps of 0.06; their tops at y = 0.12 overlap the back, which ends at 0.15.
            var bristle = RoundBox(p - new Vector2(-0.62f + (i * 0.13f), 0.32f), new Vector2(0.035f, 0.2f), 0.03f);
            c = Over(c, Hex(0xf2e3c4), Edge(bristle));
        }

        return c;
    }

    // A pink bar of soap with bubbles.
    private static Color SoapPixel(Vector2 p)
    {
        var bar = RoundBox(p - new Vector2(0f, 0.18f), new Vector2(0.7f, 0.4f), 0.3f);
        var c = Over(Color.Clear, Hex(0xe886ae), Edge(bar));
        c = Over(c, Hex(0xffc2da), Edge(bar + 0.07f));
        foreach (var (x, y, r) in new[] { (-0.45f, -0.45f, 0.2f), (0.05f, -0.55f, 0.26f), (0.5f, -0.42f, 0.16f), (0.32f, -0.8f, 0.12f) })
        {
            var bubble = Vector2.Distance(p, new Vector2(x, y)) - r;
            c = Over(c, Hex(0x9fd3f2).WithAlpha(0.9f), Edge(bubble));
            c = Over(c, Color.White.WithAlpha(0.85f), Edge(bubble + 0.05f));
        }

        return c;
    }

    // A folded towel with two stripes.
    private static Color TowelPixel(Vector2 p)
    {
        var body = RoundBox(p, new Vector2(0.72f, 0.55f), 0.2f);
        var fold = RoundBox(p - new Vector2(0f, -0.28f), new Vector2(0.72f, 0.06f), 0.04f);
        var c = Over(Color.Clear, Hex(0x5fb8ad), Edge(body));
        c = Over(c, Hex(0x8fd3c9), Edge(body + 0.06f));
        c = Over(c, Hex(0x5fb8ad), Edge(fold));
        foreach (var y in new[] { 0.22f, 0.36f })
        {
            // The half width of 0.66 equals the body's 0.72 less its 0.06 rim, so the stripes stop
            // where the rim begins.
            c = Over(c, Color.White.WithAlpha(0.9f), Edge(RoundBox(p - new Vector2(0f, y), new Vector2(0.66f, 0.03f), 0.02f)));
        }

        return c;
    }

    /// <summary>
    /// Applied to the sample point, not the shape, so the drawn shape turns by the opposite angle.
    /// </summary>
    private static Vector2 Rotate(Vector2 p, float radians) =>
        new((p.X * MathF.Cos(radians)) - (p.Y * MathF.Sin(radians)), (p.X * MathF.Sin(radians)) + (p.Y * MathF.Cos(radians)));

    private static float RoundBox(Vector2 p, Vector2 half, float r)
    {
        // The half size includes the rounding, so r must not exceed the smaller half side. With
        // half (0.7, 0.4), r 0.3 and p (0.8, 0), q is (0.4, -0.1) and the result 0.4 - 0.3 = 0.1,
        // the gap to the right side.
        var q = Vector2.Abs(p) - half + new Vector2(r);
        return Vector2.Max(q, Vector2.Zero).Length() + MathF.Min(MathF.Max(q.X, q.Y), 0f) - r;
    }

    // Inside a distance field, with a pixel-wide soft rim.
    private static float Edge(float d) => MathX01(0.5f - (d * Size * 0.5f));

    /// <summary>
    /// Fades inward only: 0 on the outline and full at a depth of width, so nothing is painted
    /// outside the shape, unlike Edge, which is half covered on the outline.
    /// </summary>
    private static float Soft(float d, float width) => MathX01(-d / width);

    private static Color Over(Color under, Color over, float k)
    {
        // Source-over blending with colours not premultiplied by alpha; k is the coverage and
        // scales the upper layer's alpha.
        var a = over.A * k;
        var outA = a + (under.A * (1f - a));
        // Both layers are empty here, and the division by outA below would give NaN.
        if (outA <= 0f)
        {
            return Color.Clear;
        }

        return new Color(
            ((over.R * a) + (under.R * under.A * (1f - a))) / outA,
            ((over.G * a) + (under.G * under.A * (1f - a))) / outA,
            ((over.B * a) + (under.B * under.A * (1f - a))) / outA,
            outA);
    }

    /// <summary>
    /// Takes 0xRRGGBB: 0x2f7fc9 gives 47/255, 127/255 and 201/255.
    /// </summary>
    private static Color Hex(int rgb) => new(((rgb >> 16) & 0xff) / 255f, ((rgb >> 8) & 0xff) / 255f, (rgb & 0xff) / 255f);

    private static float MathX01(float v) => v < 0f ? 0f : v > 1f ? 1f : v;
}
