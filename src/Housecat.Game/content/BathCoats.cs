/*
 * Lays mud or foam over a cat's coat texture, pixel by pixel, and keeps the results. Muddy and
 * Soapy each give Over a layer function that turns a texture position into a colour and a
 * strength, with Noise supplying the pattern, and Over blends that into the factory's coat pixels.
 * Results are cached by state and coat, while Clean hands on the factory's texture directly.
 */
using System.Collections.Concurrent;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>A coat as it looks before, during and after a bath: muddy (brown blotches), soapy (white foam), and clean (the coat itself).</summary>
public static class BathCoats
{
    private static readonly ConcurrentDictionary<string, Texture> Cache = new();
    private static readonly Color Mud = Color.Hex("#7a5634");
    private static readonly Color Foam = Color.Hex("#fdfcff");
    private static readonly Color Bubble = Color.Hex("#d9ecff");

    public static Texture Clean(CatCoat coat) => TextureFactory.Coat(coat);

    public static Texture Muddy(CatCoat coat) => Cache.GetOrAdd("muddy:" + coat, n => Over(n, coat, (u, v) =>
    {
        var blot = Noise(u * 9f, v * 7f);
        // Strength climbs from 0 at 0.55 to its cap of 0.85 at 0.75, which softens the blotch
        // edges: noise of 0.65 gives 0.5 × 0.85 = 0.425.
        return blot > 0.55f ? (Mud, MathF.Min(1f, (blot - 0.55f) * 5f) * 0.85f) : (Mud, 0f);
    }));

    public static Texture Soapy(CatCoat coat) => Cache.GetOrAdd("soapy:" + coat, n => Over(n, coat, (u, v) =>
    {
        var foam = Noise(u * 14f, v * 11f);
        // Noise within 0.04 of 0.5 follows a thin contour line, which reads as a bubble's rim.
        var ring = MathF.Abs(foam - 0.5f) < 0.04f;
        return ring ? (Bubble, 1f) : (Foam, foam > 0.35f ? 0.9f : 0.45f);
    }));

    // The coat's pixels with a layer over them; the plain white spot (eyes, nose) stays as it is.
    private static Texture Over(string name, CatCoat coat, Func<float, float, (Color Color, float Alpha)> layer)
    {
        var source = TextureFactory.Coat(coat);
        var pixels = new Color[source.Pixels.Length];
        for (var y = 0; y < source.Height; y++)
        {
            for (var x = 0; x < source.Width; x++)
            {
                var i = (y * source.Width) + x;
                // The half samples the pixel's centre: in a texture 64 wide, x = 0 gives u =
                // 0.0078.
                var (u, v) = ((x + 0.5f) / source.Width, (y + 0.5f) / source.Height);
                var plain = MathF.Abs(u - CoatAtlas.Plain.U0) < 0.03f && MathF.Abs(v - CoatAtlas.Plain.V0) < 0.03f;
                var (c, a) = plain ? (Color.White, 0f) : layer(u, v);
                pixels[i] = Color.Lerp(source.Pixels[i], c, a);
            }
        }

        return new Texture(name, source.Width, source.Height, pixels);
    }

    // Smooth value noise in 0..1, the same on every run.
    private static float Noise(float x, float y)
    {
        var (ix, iy) = ((int)MathF.Floor(x), (int)MathF.Floor(y));
        var (fx, fy) = (x - ix, y - iy);
        // These weights flatten out at both ends (0.25 becomes 0.156), so neighbouring noise cells
        // meet without a crease.
        var (sx, sy) = (fx * fx * (3f - (2f * fx)), fy * fy * (3f - (2f * fy)));
        var top = Lerp(Hash(ix, iy), Hash(ix + 1, iy), sx);
        var bottom = Lerp(Hash(ix, iy + 1), Hash(ix + 1, iy + 1), sx);
        return Lerp(top, bottom, sy);
    }

    private static float Hash(int x, int y)
    {
        var h = unchecked((uint)((x * 374761393) + (y * 668265263)));
        h = (h ^ (h >> 13)) * 1274126177u;
        return (h ^ (h >> 16)) / (float)uint.MaxValue;
    }

    private static float Lerp(float a, float b, float t) => a + ((b - a) * t);
}
