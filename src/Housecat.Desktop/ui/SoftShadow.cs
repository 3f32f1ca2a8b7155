using Raylib_cs;

namespace Housecat.Desktop.UI;

/// <summary>
/// A blurred rounded-rectangle shadow as a nine-patch texture: one textured draw per shadow instead of
/// several translucent layers, which matters on a software rasteriser. Its opaque white middle also
/// serves as Raylib's shapes texture, so panels, icons and shadows share one texture and batch together.
/// </summary>
internal sealed unsafe class SoftShadow : IDisposable
{
    private const int Size = 64;
    private const int Blur = 24;

    private readonly Texture2D box = Make(Size / 2f - Blur);
    private readonly Texture2D round = Make(0f);

    public SoftShadow() => Raylib.SetShapesTexture(box, new Rectangle((Size / 2f) - 1f, (Size / 2f) - 1f, 2f, 2f));

    /// <summary>Draws the shadow of <paramref name="r"/>, a little lower and wider, at the given opacity; round shapes get a round one.</summary>
    public void Draw(Rectangle r, float radius, float scale, float opacity)
    {
        var spread = Blur * 0.6f * MathF.Max(0.5f, scale);
        var dest = new Rectangle(r.X - spread, r.Y - spread + (8f * scale), r.Width + (2f * spread), r.Height + (2f * spread));
        var tint = new Color(0, 0, 0, (int)(110 * Math.Clamp(opacity, 0f, 1f)));
        if (radius >= MathF.Min(r.Width, r.Height) * 0.45f)
        {
            Raylib.DrawTexturePro(round, new Rectangle(0, 0, Size, Size), dest, System.Numerics.Vector2.Zero, 0f, tint);
            return;
        }

        var info = new NPatchInfo { Source = new Rectangle(0, 0, Size, Size), Left = Blur, Top = Blur, Right = Blur, Bottom = Blur, Layout = NPatchLayout.NinePatch };
        Raylib.DrawTextureNPatch(box, info, dest, System.Numerics.Vector2.Zero, 0f, tint);
    }

    public void Dispose()
    {
        Raylib.SetShapesTexture(new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 }, new Rectangle(0, 0, 1, 1));
        Raylib.UnloadTexture(box);
        Raylib.UnloadTexture(round);
    }

    /// <summary>Opaque within <paramref name="inner"/> of the centre on each axis, fading to clear over the blur width beyond.</summary>
    private static Texture2D Make(float inner)
    {
        var image = Raylib.GenImageColor(Size, Size, Color.Blank);
        var data = (byte*)image.Data;
        var fade = (Size / 2f) - inner;
        for (var y = 0; y < Size; y++)
        {
            for (var x = 0; x < Size; x++)
            {
                var dx = Math.Max(0f, Math.Abs(x + 0.5f - (Size / 2f)) - inner);
                var dy = Math.Max(0f, Math.Abs(y + 0.5f - (Size / 2f)) - inner);
                var t = Math.Clamp(1f - (MathF.Sqrt((dx * dx) + (dy * dy)) / fade), 0f, 1f);
                var k = ((y * Size) + x) * 4;
                data[k] = data[k + 1] = data[k + 2] = 255;
                data[k + 3] = (byte)(255 * t * t);
            }
        }

        var texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
