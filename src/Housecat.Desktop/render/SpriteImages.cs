/*
 * Draws each sprite on the CPU from a small formula and uploads it as a texture. The formulas take
 * x and y from -1 to 1 and return a colour with alpha; Make runs them over the pixels, and Radius,
 * Smooth and Step shape the edges. Nothing is cached here: each call creates a new texture, which
 * the caller must keep and unload.
 */
using Housecat.Engine.Rendering;
using Raylib_cs;

namespace Housecat.Desktop.Render;

/// <summary>Small generated textures for billboards: one per particle kind and the soft blob shadow.</summary>
internal static unsafe class SpriteImages
{
    private const int Size = 64;

    public static Texture2D Blob() => Make((x, y) => (1f, 1f, 1f, Smooth(1f - Radius(x, y))));

    public static Texture2D For(ParticleKind kind) => kind switch
    {
        ParticleKind.Sparkle => Make((x, y) =>
        {
            var r = Radius(x, y);
            // The product x * y is near zero only along the axes, which leaves four thin arms; at
            // x = y = 0.15 the star is already gone.
            var star = MathF.Max(0f, 1f - (MathF.Abs(x * y) * 40f) - (r * 0.8f));
            return (1f, 1f, 1f, MathF.Min(1f, star + Smooth(1f - (r * 3f))));
        }),
        ParticleKind.Dust or ParticleKind.Smoke => Make((x, y) => (1f, 1f, 1f, Smooth(1f - Radius(x, y)) * 0.8f)),
        ParticleKind.Splash => Make((x, y) => (0.85f, 0.95f, 1f, Smooth((1f - Radius(x, y)) * 3f))),
        ParticleKind.Bubble => Make((x, y) =>
        {
            var r = Radius(x, y);
            // The rim peaks at radius 0.8 and fades out 0.125 to either side; the rest of the disc
            // keeps a faint 0.15.
            return (1f, 1f, 1f, MathF.Max(Smooth(1f - (MathF.Abs(r - 0.8f) * 8f)), 0.15f * Step(1f - r)));
        }),
        ParticleKind.GlassShard => Make((x, y) =>
        {
            // A sharp sliver: inside a thin triangle, brighter along one edge.
            var inside = y > -0.9f && MathF.Abs(x) < (y + 0.9f) * 0.35f;
            // Alpha is 1 in the strip within 0.08 of the centre line and 0.55 in the rest of the
            // triangle.
            return (0.85f, 0.95f, 1f, inside ? 0.55f + (0.45f * Step(0.08f - MathF.Abs(x))) : 0f);
        }),
        ParticleKind.Coin => Make((x, y) =>
        {
            var r = Radius(x, y);
            var shade = r > 0.75f ? 0.75f : 1f;
            return (1f * shade, 0.82f * shade, 0.2f * shade, Step(1f - r));
        }),
        ParticleKind.Heart => Make((x, y) =>
        {
            // Implicit heart curve, y up.
            var hy = -y * 1.2f + 0.25f;
            var hx = x * 1.2f;
            var a = (hx * hx) + (hy * hy) - 1f;
            // The cubic is negative inside the curve: at the image's centre a is about -0.94, so
            // the pixel is filled.
            var inside = (a * a * a) - (hx * hx * hy * hy * hy) <= 0f;
            return (1f, 0.3f, 0.45f, inside ? 1f : 0f);
        }),
        _ => Make((x, y) => (1f, 1f, 1f, Smooth(1f - Radius(x, y)))),
    };

    private static Texture2D Make(Func<float, float, (float R, float G, float B, float A)> pixel)
    {
        var image = Raylib.GenImageColor(Size, Size, Raylib_cs.Color.Blank);
        var data = (byte*)image.Data;
        for (var j = 0; j < Size; j++)
        {
            for (var i = 0; i < Size; i++)
            {
                // Samples pixel centres, so x runs from about -0.98 to 0.98. Row 0 is the top, so
                // y grows downward.
                var (r, g, b, a) = pixel(((i + 0.5f) / Size * 2f) - 1f, ((j + 0.5f) / Size * 2f) - 1f);
                var k = ((j * Size) + i) * 4;
                data[k] = GpuCache.ToByte(r);
                data[k + 1] = GpuCache.ToByte(g);
                data[k + 2] = GpuCache.ToByte(b);
                data[k + 3] = GpuCache.ToByte(Math.Clamp(a, 0f, 1f));
            }
        }

        var texture = Raylib.LoadTextureFromImage(image);
        // The pixels must stay allocated until the upload above has read them.
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    private static float Radius(float x, float y) => MathF.Sqrt((x * x) + (y * y));

    private static float Smooth(float v)
    {
        v = Math.Clamp(v, 0f, 1f);
        // Smoothstep: 0.25 gives about 0.16 and 0.5 stays 0.5, with a flat slope at both ends.
        return v * v * (3f - (2f * v));
    }

    private static float Step(float v) => v >= 0f ? 1f : 0f;
}
