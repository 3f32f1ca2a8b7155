using System.Numerics;
using Raylib_cs;

namespace Housecat.Desktop.UI;

/// <summary>
/// A blurred rounded-square shadow drawn as nine stretched pieces whose corners follow the element's own
/// corner radius, so round buttons get round shadows and rounded panels rounded ones: a single textured
/// pass instead of several translucent layers, which matters on a software rasteriser. Its opaque white
/// middle also serves as Raylib's shapes texture, so panels, icons and shadows batch together.
/// </summary>
internal sealed unsafe class SoftShadow : IDisposable
{
    private const int Size = 64;
    private const float Half = Size / 2f;

    // The corner of the texture: a quarter of the rounded square's curve, then the fade.
    private const float Blur = 16f;
    private const float Radius = 16f;

    private readonly Texture2D texture;

    public SoftShadow()
    {
        var image = Raylib.GenImageColor(Size, Size, Color.Blank);
        var data = (byte*)image.Data;
        var inner = Half - Blur - Radius;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var q = Vector2.Max(new Vector2(MathF.Abs(x + 0.5f - Half), MathF.Abs(y + 0.5f - Half)) - new Vector2(inner), Vector2.Zero);
                var t = Math.Clamp(1f - ((q.Length() - Radius) / Blur), 0f, 1f);
                var k = ((y * Size) + x) * 4;
                data[k] = data[k + 1] = data[k + 2] = 255;
                data[k + 3] = (byte)(255 * t * t * (3f - (2f * t)));
            }
        }

        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetShapesTexture(texture, new Rectangle(Half - 1f, Half - 1f, 2f, 2f));
    }

    /// <summary>Draws the shadow of <paramref name="r"/> (corner radius <paramref name="radius"/>), a little lower and wider.</summary>
    public void Draw(Rectangle r, float radius, float scale, float opacity)
    {
        var (d, k) = Layout(r, radius, scale);
        var tint = new Color(0, 0, 0, (int)(110 * Math.Clamp(opacity, 0f, 1f)));
        float[] dx = [d.X, d.X + k, d.X + d.Width - k, d.X + d.Width];
        float[] dy = [d.Y, d.Y + k, d.Y + d.Height - k, d.Y + d.Height];
        float[] s = [0f, Half, Half, Size];
        for (var j = 0; j < 3; j++)
        {
            for (var i = 0; i < 3; i++)
            {
                var source = new Rectangle(s[i], s[j], s[i + 1] - s[i], s[j + 1] - s[j]);
                var dest = new Rectangle(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                if (dest.Width > 0f && dest.Height > 0f)
                {
                    Raylib.DrawTexturePro(texture, source, dest, Vector2.Zero, 0f, tint);
                }
            }
        }
    }

    /// <summary>
    /// The shadow's rectangle and the size of its corner pieces: the element's own corner radius plus the
    /// blur's spread, so the fade follows the element's curve at any radius.
    /// </summary>
    internal static (Rectangle Outer, float Corner) Layout(Rectangle r, float radius, float scale)
    {
        var spread = 12f * MathF.Max(0.5f, scale);
        var d = new Rectangle(r.X - spread, r.Y - spread + (6f * scale), r.Width + (2f * spread), r.Height + (2f * spread));
        var k = MathF.Min(MathF.Min(MathF.Max(radius, 0f), MathF.Min(r.Width, r.Height) / 2f) + spread, MathF.Min(d.Width, d.Height) / 2f);
        return (d, k);
    }

    public void Dispose()
    {
        Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 }, new Rectangle(0, 0, 1, 1));
        Raylib.UnloadTexture(texture);
    }
}
