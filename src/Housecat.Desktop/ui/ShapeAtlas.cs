using System.Numerics;
using Raylib_cs;

namespace Housecat.Desktop.UI;

/// <summary>
/// The interface's one shape texture: a blurred rounded square for soft shadows and an anti-aliased
/// disc for rounded corners, each drawn as nine stretched pieces whose corners follow the element's own
/// corner radius, so round buttons get smooth edges and round shadows at any size. One textured pass
/// instead of translucent layers or many-sided polygons, which matters on a software rasteriser; the
/// disc's opaque middle is Raylib's shapes texture too, so panels, icons and shadows batch together.
/// </summary>
internal sealed unsafe class ShapeAtlas : IDisposable
{
    private const int ShadowSize = 64;
    private const float ShadowHalf = ShadowSize / 2f;

    // The shadow's corner: a quarter of the rounded square's curve, then the fade.
    private const float Blur = 16f;
    private const float Radius = 16f;

    // A large disc keeps the edge ramp near one pixel even on big round buttons.
    private const int DiscSize = 256;
    private const float DiscHalf = DiscSize / 2f;
    private const float EdgeTexels = 1.5f;

    private static Texture2D current;

    private readonly Texture2D texture;

    public ShapeAtlas()
    {
        var image = Raylib.GenImageColor(ShadowSize + DiscSize, DiscSize, Color.Blank);
        var data = (byte*)image.Data;
        for (var y = 0; y < DiscSize; y++)
        {
            for (var x = 0; x < ShadowSize + DiscSize; x++)
            {
                float alpha;
                if (x < ShadowSize)
                {
                    var q = Vector2.Max(new Vector2(MathF.Abs(x + 0.5f - ShadowHalf), MathF.Abs(y + 0.5f - ShadowHalf)) - new Vector2(ShadowHalf - Blur - Radius), Vector2.Zero);
                    var t = y < ShadowSize ? Math.Clamp(1f - ((q.Length() - Radius) / Blur), 0f, 1f) : 0f;
                    alpha = t * t * (3f - (2f * t));
                }
                else
                {
                    var distance = new Vector2(x + 0.5f - ShadowSize - DiscHalf, y + 0.5f - DiscHalf).Length();
                    alpha = Math.Clamp(((DiscHalf - distance) / EdgeTexels) + 0.5f, 0f, 1f);
                }

                var k = ((y * (ShadowSize + DiscSize)) + x) * 4;
                data[k] = data[k + 1] = data[k + 2] = 255;
                data[k + 3] = (byte)(255 * alpha);
            }
        }

        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetShapesTexture(texture, new Rectangle(ShadowSize + DiscHalf - 1f, DiscHalf - 1f, 2f, 2f));
        current = texture;
    }

    /// <summary>Draws the shadow of <paramref name="r"/> (corner radius <paramref name="radius"/>), a little lower and wider.</summary>
    public void Shadow(Rectangle r, float radius, float scale, float opacity)
    {
        var (d, k) = ShadowLayout(r, radius, scale);
        NineSlice(texture, d, k, 0f, ShadowSize, new Color(0, 0, 0, (int)(110 * Math.Clamp(opacity, 0f, 1f))));
    }

    /// <summary>A filled rounded rectangle with smooth edges; false when no atlas is loaded.</summary>
    public static bool Rounded(Rectangle r, float radius, Color color)
    {
        if (current.Id == 0)
        {
            return false;
        }

        NineSlice(current, r, Math.Clamp(radius, 0f, MathF.Min(r.Width, r.Height) / 2f), ShadowSize, DiscSize, color);
        return true;
    }

    /// <summary>
    /// The shadow's rectangle and the size of its corner pieces: the element's own corner radius plus the
    /// blur's spread, so the fade follows the element's curve at any radius.
    /// </summary>
    internal static (Rectangle Outer, float Corner) ShadowLayout(Rectangle r, float radius, float scale)
    {
        var spread = 12f * MathF.Max(0.5f, scale);
        var d = new Rectangle(r.X - spread, r.Y - spread + (6f * scale), r.Width + (2f * spread), r.Height + (2f * spread));
        var k = MathF.Min(MathF.Min(MathF.Max(radius, 0f), MathF.Min(r.Width, r.Height) / 2f) + spread, MathF.Min(d.Width, d.Height) / 2f);
        return (d, k);
    }

    /// <summary>Stretches the square at (<paramref name="left"/>, 0) of side <paramref name="size"/> over <paramref name="d"/> with corners of <paramref name="k"/>.</summary>
    private static void NineSlice(Texture2D texture, Rectangle d, float k, float left, float size, Color tint)
    {
        float[] dx = [d.X, d.X + k, d.X + d.Width - k, d.X + d.Width];
        float[] dy = [d.Y, d.Y + k, d.Y + d.Height - k, d.Y + d.Height];
        float[] s = [0f, size / 2f, size / 2f, size];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                var source = new Rectangle(left + s[i], s[j], s[i + 1] - s[i], s[j + 1] - s[j]);
                var dest = new Rectangle(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                if (dest.Width > 0f && dest.Height > 0f)
                {
                    Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
                }
            }
        }
    }

    public void Dispose()
    {
        Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 }, new Rectangle(0, 0, 1, 1));
        Raylib.UnloadTexture(texture);
        current = default;
    }
}
