/*
 * Turns the visible UI into immediate Raylib calls once per frame, each drawn over the last. Draw
 * collects the graphics into a reused list, sends each image or text to its own method, and then
 * paints ads and notices, so call order alone decides what covers what. Text is broken into lines
 * by Wrap, and only canvas texts cache the result. Positions and sizes stay in window units, while
 * PixelScale only affects which font is picked. Letter spacing is a fortieth of the text size
 * wherever text is measured or drawn, and the two must stay equal or centred text drifts.
 */
using System.Numerics;
using Housecat.Desktop.Render;
using Housecat.Engine;
using Housecat.Engine.Services;
using Housecat.Engine.UI;
using Raylib_cs;
using Image = Housecat.Engine.UI.Image;
using Text = Housecat.Engine.UI.Text;

namespace Housecat.Desktop.UI;

/// <summary>
/// Draws the canvases at the window's own resolution, back to front: images (rounded panels with soft
/// shadows, fills, icon shapes, textures) and texts; then the ads, and the player's notices on top of everything.
/// </summary>
internal sealed class UiRenderer(Fonts fonts, GpuCache textures) : IDisposable
{
    /// <summary>
    /// Kept between frames to reuse its storage; it holds the graphics of the latest Draw.
    /// </summary>
    private readonly List<Graphic> order = new();
    private readonly ShapeAtlas shapes = new();
    private const int Triangles = 4;

    /// <summary>
    /// Keyed by the Text instance itself, so two texts with equal content keep separate layouts.
    /// </summary>
    private readonly Dictionary<Text, Layout> layouts = new(ReferenceEqualityComparer.Instance);
    /// <summary>
    /// Scratch polygon for DrawRadial, reused so that a radial fill needs no new list each frame.
    /// </summary>
    private readonly List<Vector2> wedge = new();

    private static readonly Color AdOrange = new(240, 138, 60, 255);
    private static readonly Color AdOrangeDark = new(214, 106, 30, 255);
    private static readonly Color AdCream = new(255, 243, 223, 255);
    private static readonly Color AdInkColor = new(74, 52, 38, 255);
    private static readonly Color AdGrey = new(140, 128, 118, 255);

    /// <summary>
    /// Counts what the last Draw collected, including graphics it then skipped as transparent or
    /// empty.
    /// </summary>
    public int Graphics => order.Count;

    /// <summary>Screen pixels per window unit (above 1 on a high-DPI screen).</summary>
    public float PixelScale { get; set; } = 1f;

    public void Draw(Runtime runtime)
    {
        order.Clear();
        runtime.Ui.CollectDrawOrder(order);
        // The limit grows with the screen: 20 graphics allow 144 layouts, and the 16 keeps it at
        // 64 or more when little is shown. Clearing costs only a fresh wrap of the texts still
        // drawn.
        if (layouts.Count > 4 * (order.Count + 16))
        {
            // Texts of scenes gone keep their layouts until the cache outgrows what is on screen.
            layouts.Clear();
        }

        foreach (var g in order)
        {
            var color = g.DrawColor;
            // 0.004 is about one step of an 8-bit alpha, so nothing visible is lost.
            if (color.A <= 0.004f)
            {
                continue;
            }

            var scale = g.Canvas?.ScaleFactor ?? 1f;
            var r = g.RectTransform.ScreenRect;
            var rect = new Rectangle(r.X, r.Y, r.Width, r.Height);
            // Empty texts and other kinds of graphic match no case and draw nothing.
            switch (g)
            {
                case Image image:
                    DrawImage(image, rect, SceneRenderer.ToRaylib(color), scale);
                    break;
                case Text text when text.Value.Length > 0:
                    DrawText(text, rect, SceneRenderer.ToRaylib(color), scale);
                    break;
            }
        }

        DrawAds(runtime.Services.Ads.Visible, runtime.Ui.ScreenSize);
        DrawNotices(runtime.Notices.Visible, runtime.Ui.ScreenSize);
    }

    private void DrawImage(Image image, Rectangle rect, Color color, float scale)
    {
        var radius = image.CornerRadius * scale;
        // Drawn before the fill is looked at and for the whole rect, so a bar at fill 0 still
        // shows its shadow.
        if (image.Shadow)
        {
            shapes.Shadow(rect, radius, scale, color.A / 255f);
        }

        var fill = image.FillMethod == FillMethod.None ? 1f : image.FillAmount;
        if (fill <= 0f)
        {
            return;
        }

        // A full radial image goes on to the ordinary path below, which draws the whole shape.
        if (image.FillMethod == FillMethod.Radial360 && fill < 1f)
        {
            DrawRadial(image, rect, color, fill, radius);
            return;
        }

        var clipped = fill < 1f;
        if (clipped)
        {
            // A vertical fill rises from the bottom: a rect at Y 100, 40 high, filled to 0.25
            // keeps Y 130 to 140. Otherwise the left part is kept.
            var clip = image.FillMethod == FillMethod.Vertical
                ? new Rectangle(rect.X, rect.Y + (rect.Height * (1f - fill)), rect.Width, rect.Height * fill)
                : new Rectangle(rect.X, rect.Y, rect.Width * fill, rect.Height);
            // The picture is drawn at full size and cut off by the scissor, so a partial fill
            // doesn't squash it.
            Raylib.BeginScissorMode((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
        }

        // A texture wins over an icon shape. The corner radius counts only in the last branch, for
        // images with no sprite or a plain Rect one.
        if (image.Sprite is { Texture: { } texture })
        {
            var t = textures.Get(texture);
            Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, t.Height), rect, Vector2.Zero, 0f, color);
        }
        else if (image.Sprite is { } sprite && sprite.Shape != IconShape.Rect)
        {
            IconPainter.Draw(sprite.Shape, rect, color);
        }
        else
        {
            Draw2D.Rounded(rect, radius, color);
        }

        if (clipped)
        {
            // Without this, everything drawn later would be clipped to this image's fill.
            Raylib.EndScissorMode();
        }
    }

    /// <summary>
    /// A clockwise sweep from the top: ring and circle sprites and round images fill as a sector of their
    /// own round shape, anything else (a plain or rounded rect, a texture, an icon) as the wedge of its rect.
    /// </summary>
    private void DrawRadial(Image image, Rectangle rect, Color color, float fill, float cornerRadius)
    {
        var c = new Vector2(rect.X + (rect.Width / 2f), rect.Y + (rect.Height / 2f));
        var r = MathF.Min(rect.Width, rect.Height) / 2f;
        // Raylib measures angles in degrees from the right, clockwise on screen, so -90 is the
        // top; a fill of 0.25 ends at 0, pointing right.
        var end = -90f + (360f * fill);
        var texture = image.Sprite?.Texture;
        var shape = texture is null ? image.Sprite?.Shape : null;
        if (shape == IconShape.Ring)
        {
            Raylib.DrawRing(c, r * 0.72f, r, -90f, end, 64, color);
            return;
        }

        // Without a sprite, a corner radius within half a unit of the half-side counts as round: a
        // 40 by 40 image needs at least 19.5.
        if (shape == IconShape.Circle || (image.Sprite is null && cornerRadius >= r - 0.5f))
        {
            Raylib.DrawCircleSector(c, r, -90f, end, 64, color);
            return;
        }

        Draw2D.RadialWedge(rect, fill, wedge);
        var t = texture is null ? default : textures.Get(texture);
        // The shapes texture lets the untextured wedge share a batch with other plain shapes.
        Rlgl.SetTexture(texture is null ? Raylib.GetShapesTexture().Id : t.Id);
        Rlgl.Begin(Triangles);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // The polygon is drawn as a fan around its first point: five points give three triangles,
        // fewer than three give none.
        for (var i = 1; i + 1 < wedge.Count; i++)
        {
            // The wedge runs clockwise on screen; Raylib keeps counter-clockwise triangles.
            Corner(wedge[0], rect, texture is not null);
            Corner(wedge[i + 1], rect, texture is not null);
            Corner(wedge[i], rect, texture is not null);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// The texture coordinate must be set before its vertex, because rlgl stores the current one
    /// with each vertex.
    /// </summary>
    private static void Corner(Vector2 p, Rectangle rect, bool textured)
    {
        // Untextured triangles sample the middle of the shapes texture, which is opaque white.
        var uv = textured ? new Vector2((p.X - rect.X) / rect.Width, (p.Y - rect.Y) / rect.Height) : new Vector2(0.5f);
        Rlgl.TexCoord2f(uv.X, uv.Y);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private void DrawText(Text text, Rectangle rect, Color color, float scale)
    {
        var size = MathF.Max(6f, text.FontSize * scale);
        var font = fonts.For(size * PixelScale);
        var spacing = size / 40f;
        // Wrapping measures text word by word, so it is redone only when the string, size or width
        // changes. Alignment and colour are applied below and need no new layout.
        if (!layouts.TryGetValue(text, out var layout) || layout.Value != text.Value || layout.Size != size || layout.Width != rect.Width)
        {
            layouts[text] = layout = new Layout(text.Value, size, rect.Width, Wrap(text.Value, font, size, spacing, rect.Width));
        }

        var lineHeight = size * 1.15f;
        var total = lineHeight * layout.Lines.Count;
        var a = text.Alignment;
        // The block of lines is placed as a whole. Two lines at size 40 take 92, so centred in a
        // rect 60 high they start 16 above it and overflow evenly.
        var y = a switch
        {
            TextAlignment.TopLeft or TextAlignment.Top or TextAlignment.TopRight => rect.Y,
            TextAlignment.BottomLeft or TextAlignment.Bottom or TextAlignment.BottomRight => rect.Y + rect.Height - total,
            _ => rect.Y + ((rect.Height - total) / 2f),
        };
        foreach (var (line, width) in layout.Lines)
        {
            var x = a switch
            {
                TextAlignment.TopLeft or TextAlignment.Left or TextAlignment.BottomLeft => rect.X,
                TextAlignment.TopRight or TextAlignment.Right or TextAlignment.BottomRight => rect.X + rect.Width - width,
                _ => rect.X + ((rect.Width - width) / 2f),
            };
            // Half the extra line height goes above the glyphs, and rounding to whole units keeps
            // them from being blurred by filtering.
            var p = new Vector2(MathF.Round(x), MathF.Round(y + ((lineHeight - size) / 2f)));

            // Only large text gets a drop shadow; on small text it costs more than it shows.
            if (size >= 28f)
            {
                Raylib.DrawTextEx(font, line, p + new Vector2(0, MathF.Max(1f, size / 22f)), size, spacing, new Color(0, 0, 0, color.A / 3));
            }

            Raylib.DrawTextEx(font, line, p, size, spacing, color);
            if (text.Bold)
            {
                // Bold is the same line drawn again slightly to the right; the line's measured
                // width doesn't include that shift.
                Raylib.DrawTextEx(font, line, p + new Vector2(MathF.Max(1f, size / 36f), 0), size, spacing, color);
            }

            y += lineHeight;
        }
    }

    /// <summary>Breaks the text at its newlines and wherever a word would run past the rect; each line with its width.</summary>
    private static List<(string Line, float Width)> Wrap(string value, Font font, float size, float spacing, float width)
    {
        var lines = new List<(string, float)>();
        // Each paragraph adds at least one line, even an empty one, so blank lines keep their
        // height and the result is never empty.
        foreach (var paragraph in value.Split('\n'))
        {
            var line = "";
            foreach (var word in paragraph.Split(' '))
            {
                var candidate = line.Length == 0 ? word : $"{line} {word}";
                // A word too wide for the rect still gets a line of its own and runs past the
                // edge, as words are not split.
                if (line.Length > 0 && Raylib.MeasureTextEx(font, candidate, size, spacing).X > width)
                {
                    lines.Add((line, Raylib.MeasureTextEx(font, line, size, spacing).X));
                    line = word;
                }
                else
                {
                    line = candidate;
                }
            }

            lines.Add((line, Raylib.MeasureTextEx(font, line, size, spacing).X));
        }

        return lines;
    }

    /// <summary>Every ad as a house-ad card of the game's own look: cream card, orange frame, the paw badge and the lines of its layout.</summary>
    private void DrawAds(IReadOnlyList<AdOverlay> ads, Vector2 screen)
    {
        foreach (var ad in ads)
        {
            // Passing Measure makes the card layout use the same font choice and spacing as the
            // drawing below.
            var layout = AdCardLayout.Of(ad, screen, Measure);
            var card = layout.Card;
            var radius = MathF.Min(card.Width, card.Height) * (ad.IsFullScreen ? 0.08f : 0.16f);
            if (ad.IsFullScreen)
            {
                Raylib.DrawRectangleRec(new Rectangle(ad.Bounds.X, ad.Bounds.Y, ad.Bounds.Width, ad.Bounds.Height), new Color(40, 26, 18, 235));
                shapes.Shadow(card, radius, screen.Y / 1080f, 1f);
            }

            var frame = MathF.Max(1.5f, MathF.Min(card.Width, card.Height) * (ad.IsFullScreen ? 0.012f : 0.05f));
            Draw2D.Rounded(card, radius, AdOrange);
            // The inner radius shrinks by the frame's width so both curves stay concentric: radius
            // 16 with a frame of 5 leaves 11.
            Draw2D.Rounded(new Rectangle(card.X + frame, card.Y + frame, card.Width - (2f * frame), card.Height - (2f * frame)), MathF.Max(0f, radius - frame), AdCream);
            var badge = layout.Badge;
            Draw2D.Circle(new Vector2(badge.X + (badge.Width / 2f), badge.Y + (badge.Height / 2f)), badge.Width / 2f, AdOrange);
            var paw = badge.Width * 0.6f;
            IconPainter.Draw(IconShape.Paw, new Rectangle(badge.X + ((badge.Width - paw) / 2f), badge.Y + ((badge.Height - paw) / 2f), paw, paw), Color.White);
            foreach (var line in layout.Lines)
            {
                var color = line.Ink switch
                {
                    AdInk.Title => AdInkColor,
                    AdInk.Headline => AdOrangeDark,
                    _ => AdGrey,
                };
                var font = fonts.For(line.Size * PixelScale);
                Raylib.DrawTextEx(font, line.Value, line.Position, line.Size, line.Size / 40f, color);
                if (line.Bold)
                {
                    Raylib.DrawTextEx(font, line.Value, line.Position + new Vector2(MathF.Max(1f, line.Size / 36f), 0), line.Size, line.Size / 40f, color);
                }
            }

            if (ad.IsFullScreen)
            {
                var button = new Rectangle(ad.Button.X, ad.Button.Y, ad.Button.Width, ad.Button.Height);
                Draw2D.Rounded(button, button.Height * 0.5f, ad.Countdown > 0f ? AdGrey : AdOrange);
                // Rounded up, so 2.3 seconds shows 3 and the number never reads 0 while the button
                // is still grey.
                var label = ad.Countdown > 0f ? $"{ad.ButtonLabel} {MathF.Ceiling(ad.Countdown):0}" : ad.ButtonLabel;
                var size = button.Height * 0.5f;
                var w = Measure(label, size);
                Raylib.DrawTextEx(fonts.For(size * PixelScale), label, new Vector2(MathF.Round(button.X + ((button.Width - w) / 2f)), MathF.Round(button.Y + ((button.Height - size) / 2f))), size, size / 40f, Color.White);
            }
        }
    }

    /// <summary>Each notice a dark rounded plate with its text, stacked down from the top centre of the window.</summary>
    private void DrawNotices(IReadOnlyList<Notice> notices, Vector2 screen)
    {
        // Notices scale with the window's height alone: 1 at 1080, 2 at 2160.
        var s = screen.Y / 1080f;
        var size = 30f * s;
        var font = fonts.For(size * PixelScale);
        var spacing = size / 40f;
        var pad = new Vector2(24f * s, 12f * s);
        var y = 18f * s;
        foreach (var notice in notices)
        {
            var lines = Wrap(notice.Text, font, size, spacing, screen.X * 0.6f);
            // The widest line sets the plate's width. Max throws on an empty list, so this relies
            // on Wrap returning at least one line.
            var width = lines.Max(l => l.Width) + (2f * pad.X);
            var height = (lines.Count * size * 1.15f) + (2f * pad.Y);
            var plate = new Rectangle(MathF.Round((screen.X - width) / 2f), MathF.Round(y), width, height);
            shapes.Shadow(plate, 16f * s, s, notice.Alpha);
            Draw2D.Rounded(plate, 16f * s, new Color(28, 30, 44, (int)(235 * notice.Alpha)));
            var line = plate.Y + pad.Y;
            foreach (var (text, w) in lines)
            {
                var at = new Vector2(MathF.Round(plate.X + ((plate.Width - w) / 2f)), MathF.Round(line));
                Raylib.DrawTextEx(font, text, at, size, spacing, new Color(255, 244, 214, (int)(255 * notice.Alpha)));
                line += size * 1.15f;
            }

            // At scale 1 a one-line notice is 58.5 high, so the next plate starts 68.5 lower.
            y += height + (10f * s);
        }
    }

    private float Measure(string value, float size) => Raylib.MeasureTextEx(fonts.For(size * PixelScale), value, size, size / 40f).X;

    /// <summary>
    /// The fonts passed to the constructor are disposed here too, so the caller must not go on
    /// using them; the texture cache is left to its owner.
    /// </summary>
    public void Dispose()
    {
        shapes.Dispose();
        fonts.Dispose();
    }

    /// <summary>
    /// Value, Size and Width are the inputs Lines was wrapped for, kept so DrawText can tell when
    /// it is stale.
    /// </summary>
    private sealed record Layout(string Value, float Size, float Width, List<(string Line, float Width)> Lines);
}
