/*
 * Builds each icon from a few overlapping filled shapes, so it needs no image files and scales to
 * whatever rectangle it is given. Draw works out a centre, a half-side, a darker shade and a
 * stroke width from its arguments, then branches on the shape; the star, arrows, speaker and cat
 * have their own methods, which receive those values. Nothing is kept between calls. Later parts
 * paint over earlier ones, so the order of calls within an icon matters, above all for details in
 * the darker shade.
 */
using System.Numerics;
using Housecat.Engine.UI;
using Raylib_cs;

namespace Housecat.Desktop.UI;

/// <summary>Draws the UI's icon shapes from primitives inside a rectangle (square icons are centred in it).</summary>
internal static class IconPainter
{
    /// <summary>
    /// Offsets are fractions of the half-side from the centre, with y growing downwards. Ring and
    /// sector angles are in degrees, 0 pointing right and growing clockwise on screen, so 180 to
    /// 360 is an upper half. A shape without a case draws nothing.
    /// </summary>
    public static void Draw(IconShape shape, Rectangle r, Color color)
    {
        var c = new Vector2(r.X + (r.Width / 2f), r.Y + (r.Height / 2f));
        // Half the shorter side: a 40 by 20 rectangle gives 10, so a square icon takes the middle
        // 20 pixels. Only Rect and RoundedRect stretch over the whole rectangle.
        var s = MathF.Min(r.Width, r.Height) / 2f;
        // Each colour channel at 70 percent with the alpha kept, so 200 becomes 140; it marks
        // details that lie on top of the main colour.
        var dark = Draw2D.Scale(color, 0.7f);
        // The floor keeps strokes visible in tiny icons: a half-side of 5 would give 1.1, so 1.5
        // is used.
        var w = MathF.Max(1.5f, s * 0.22f);
        switch (shape)
        {
            case IconShape.Rect:
                Raylib.DrawRectangleRec(r, color);
                break;
            case IconShape.RoundedRect:
                Draw2D.Rounded(r, MathF.Min(r.Width, r.Height) * 0.25f, color);
                break;
            case IconShape.Circle:
                Draw2D.Circle(c, s, color);
                break;
            case IconShape.Ring:
                Raylib.DrawRing(c, s * 0.72f, s, 0f, 360f, 48, color);
                break;
            case IconShape.Star:
                Star(c, s, color);
                break;
            case IconShape.Heart:
                Draw2D.Circle(c + new Vector2(-s * 0.45f, -s * 0.25f), s * 0.5f, color);
                Draw2D.Circle(c + new Vector2(s * 0.45f, -s * 0.25f), s * 0.5f, color);
                // The upper corners lie almost exactly on the outer edges of the two lobes (about
                // 0.503 from their centres against a radius of 0.5), so the sides run on from the
                // curves without a notch.
                Draw2D.Triangle(c + new Vector2(-s * 0.93f, -s * 0.1f), c + new Vector2(s * 0.93f, -s * 0.1f), c + new Vector2(0, s * 0.9f), color);
                break;
            case IconShape.ArrowLeft or IconShape.ArrowRight or IconShape.ArrowUp or IconShape.ArrowDown:
                Arrow(shape, c, s, color);
                break;
            case IconShape.Lock:
                Raylib.DrawRing(c + new Vector2(0, -s * 0.2f), s * 0.32f, s * 0.5f, 180f, 360f, 24, color);
                // The two legs are as wide as the shackle's band (0.32 to 0.5) and reach from just
                // above its ends to just below the body's top edge, which closes the joins.
                Raylib.DrawRectangleRec(new Rectangle(c.X + (-s * 0.5f), c.Y + (-s * 0.22f), s * 0.18f, s * 0.25f), color);
                Raylib.DrawRectangleRec(new Rectangle(c.X + (s * 0.32f), c.Y + (-s * 0.22f), s * 0.18f, s * 0.25f), color);
                Draw2D.Rounded(new Rectangle(c.X - (s * 0.72f), c.Y, s * 1.44f, s * 0.95f), s * 0.15f, color);
                Draw2D.Circle(c + new Vector2(0, s * 0.42f), s * 0.14f, dark);
                break;
            case IconShape.SpeakerOn or IconShape.SpeakerOff:
                Speaker(c, s, color, shape == IconShape.SpeakerOn);
                break;
            case IconShape.Pause:
                Draw2D.Rounded(new Rectangle(c.X - (s * 0.55f), c.Y - (s * 0.7f), s * 0.38f, s * 1.4f), s * 0.08f, color);
                Draw2D.Rounded(new Rectangle(c.X + (s * 0.17f), c.Y - (s * 0.7f), s * 0.38f, s * 1.4f), s * 0.08f, color);
                break;
            case IconShape.Play:
                Draw2D.Triangle(c + new Vector2(-s * 0.5f, -s * 0.75f), c + new Vector2(-s * 0.5f, s * 0.75f), c + new Vector2(s * 0.8f, 0), color);
                break;
            case IconShape.Cat or IconShape.CatStep:
                Cat(c, s, color, dark, shape == IconShape.CatStep);
                break;
            case IconShape.Paw:
                Draw2D.Circle(c + new Vector2(0, s * 0.3f), s * 0.45f, color);
                Draw2D.Circle(c + new Vector2(-s * 0.62f, -s * 0.12f), s * 0.2f, color);
                Draw2D.Circle(c + new Vector2(-s * 0.25f, -s * 0.55f), s * 0.22f, color);
                Draw2D.Circle(c + new Vector2(s * 0.25f, -s * 0.55f), s * 0.22f, color);
                Draw2D.Circle(c + new Vector2(s * 0.62f, -s * 0.12f), s * 0.2f, color);
                break;
            case IconShape.Close:
                Raylib.DrawLineEx(c + new Vector2(-s * 0.6f, -s * 0.6f), c + new Vector2(s * 0.6f, s * 0.6f), w * 1.3f, color);
                Raylib.DrawLineEx(c + new Vector2(s * 0.6f, -s * 0.6f), c + new Vector2(-s * 0.6f, s * 0.6f), w * 1.3f, color);
                break;
            case IconShape.Check:
                Raylib.DrawLineEx(c + new Vector2(-s * 0.7f, 0), c + new Vector2(-s * 0.2f, s * 0.5f), w * 1.3f, color);
                Raylib.DrawLineEx(c + new Vector2(-s * 0.2f, s * 0.5f), c + new Vector2(s * 0.75f, -s * 0.55f), w * 1.3f, color);
                break;
            case IconShape.Coin:
                // The dark disc goes first; the smaller one over it leaves a rim of 0.15 showing.
                Draw2D.Circle(c, s, dark);
                Draw2D.Circle(c, s * 0.85f, color);
                Raylib.DrawRing(c, s * 0.52f, s * 0.62f, 0f, 360f, 32, dark);
                break;
            case IconShape.Home:
                Draw2D.Triangle(c + new Vector2(-s * 0.9f, -s * 0.05f), c + new Vector2(s * 0.9f, -s * 0.05f), c + new Vector2(0, -s * 0.85f), color);
                // The walls start 0.05 above the roof's base so no gap opens between them; the
                // door ends level with the walls at 0.75.
                Raylib.DrawRectangleRec(new Rectangle(c.X - (s * 0.6f), c.Y - (s * 0.1f), s * 1.2f, s * 0.85f), color);
                Raylib.DrawRectangleRec(new Rectangle(c.X - (s * 0.17f), c.Y + (s * 0.3f), s * 0.34f, s * 0.45f), dark);
                break;
            case IconShape.Restart:
                Raylib.DrawRing(c, s * 0.5f, s * 0.72f, -60f, 230f, 32, color);
                // The middle of the ring's band, (0.5 + 0.72) / 2 = 0.61, at the angle where the
                // arc starts. The arrowhead hangs on this point, so the -60 here and in the ring
                // must change together.
                var tip = c + new Vector2(MathF.Cos(-60f * MathF.PI / 180f), MathF.Sin(-60f * MathF.PI / 180f)) * (s * 0.61f);
                Draw2D.Triangle(tip + new Vector2(-s * 0.35f, -s * 0.15f), tip + new Vector2(s * 0.2f, s * 0.3f), tip + new Vector2(s * 0.25f, -s * 0.4f), color);
                break;
            case IconShape.Hand:
                Draw2D.Rounded(new Rectangle(c.X - (s * 0.5f), c.Y - (s * 0.1f), s * 1.0f, s * 0.9f), s * 0.3f, color);
                for (var i = 0; i < 4; i++)
                {
                    // Fingers 0.22 wide at steps of 0.26 leave gaps of 0.04, and the last ends at
                    // 0.5, level with the palm. The vertical term lowers the outer two by 0.18 and
                    // the inner two by 0.06, so the middle fingers stand highest.
                    Draw2D.Rounded(new Rectangle(c.X - (s * 0.5f) + (i * s * 0.26f), c.Y - (s * 0.8f) + (MathF.Abs(i - 1.5f) * s * 0.12f), s * 0.22f, s * 0.85f), s * 0.11f, color);
                }

                Draw2D.Rounded(new Rectangle(c.X - (s * 0.85f), c.Y - (s * 0.05f), s * 0.5f, s * 0.22f), s * 0.11f, color);
                break;
            case IconShape.Drop:
                Draw2D.Circle(c + new Vector2(0, s * 0.25f), s * 0.58f, color);
                // The base corners sit about 0.576 from the circle's centre, just inside its 0.58
                // radius, so the point grows smoothly out of the round part.
                Draw2D.Triangle(c + new Vector2(-s * 0.55f, s * 0.08f), c + new Vector2(s * 0.55f, s * 0.08f), c + new Vector2(0, -s * 0.9f), color);
                break;
            case IconShape.Gear:
                for (var i = 0; i < 8; i++)
                {
                    var (sin, cos) = MathF.SinCos(i * MathF.PI / 4f);
                    // Eight spokes, 45 degrees apart, reach 0.95, so their ends stick out past the
                    // ring's 0.72 as teeth.
                    Raylib.DrawLineEx(c, c + (new Vector2(cos, sin) * s * 0.95f), s * 0.36f, color);
                }

                Raylib.DrawRing(c, s * 0.28f, s * 0.72f, 0f, 360f, 32, color);
                break;
            case IconShape.Camera:
                Draw2D.Rounded(new Rectangle(c.X - (s * 0.95f), c.Y - (s * 0.5f), s * 1.9f, s * 1.25f), s * 0.25f, color);
                Draw2D.Rounded(new Rectangle(c.X - (s * 0.35f), c.Y - (s * 0.8f), s * 0.7f, s * 0.4f), s * 0.12f, color);
                Raylib.DrawRing(c + new Vector2(0, s * 0.12f), s * 0.22f, s * 0.42f, 0f, 360f, 32, dark);
                break;
            case IconShape.Trophy:
                // The sector is the lower half of a disc; the rectangle after it overlaps its flat
                // top slightly and makes the cup's straight sides.
                Raylib.DrawCircleSector(c + new Vector2(0, -s * 0.45f), s * 0.7f, 0f, 180f, 24, color);
                Raylib.DrawRectangleRec(new Rectangle(c.X - (s * 0.7f), c.Y - (s * 0.85f), s * 1.4f, s * 0.42f), color);
                Raylib.DrawRing(c + new Vector2(-s * 0.7f, -s * 0.45f), s * 0.14f, s * 0.3f, 90f, 270f, 16, color);
                Raylib.DrawRing(c + new Vector2(s * 0.7f, -s * 0.45f), s * 0.14f, s * 0.3f, -90f, 90f, 16, color);
                Raylib.DrawRectangleRec(new Rectangle(c.X - (s * 0.12f), c.Y + (s * 0.2f), s * 0.24f, s * 0.45f), color);
                Draw2D.Rounded(new Rectangle(c.X - (s * 0.55f), c.Y + (s * 0.62f), s * 1.1f, s * 0.3f), s * 0.1f, color);
                break;
            case IconShape.Power:
                // The arc covers 300 degrees and leaves a 60 degree gap centred on straight up,
                // where the stroke passes through.
                Raylib.DrawRing(c + new Vector2(0, s * 0.1f), s * 0.58f, s * 0.8f, -60f, 240f, 32, color);
                Raylib.DrawLineEx(c + new Vector2(0, -s * 0.95f), c + new Vector2(0, s * 0.05f), w * 1.3f, color);
                break;
        }
    }

    /// <summary>
    /// Ten points 36 degrees apart, starting straight up, alternate between the full radius and
    /// 0.45 of it. They must stay in order round the centre, because the polygon is filled as a fan
    /// of triangles from there.
    /// </summary>
    private static void Star(Vector2 c, float s, Color color)
    {
        Span<Vector2> p = stackalloc Vector2[10];
        for (var i = 0; i < 10; i++)
        {
            var a = (-90f + (i * 36f)) * MathF.PI / 180f;
            var r = i % 2 == 0 ? s : s * 0.45f;
            p[i] = c + (new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }

        Draw2D.Polygon(p, c, color);
    }

    private static void Arrow(IconShape shape, Vector2 c, float s, Color color)
    {
        // Built pointing right, then turned.
        var angle = shape switch { IconShape.ArrowLeft => MathF.PI, IconShape.ArrowUp => -MathF.PI / 2f, IconShape.ArrowDown => MathF.PI / 2f, _ => 0f };
        var (sin, cos) = MathF.SinCos(angle);
        // Turns a point of the right-pointing arrow, then scales and moves it. For ArrowUp the
        // sine is -1 and the cosine 0, so the tip (0.85, 0) lands at (0, -0.85), above the centre.
        Vector2 T(float x, float y) => c + new Vector2((x * cos) - (y * sin), (x * sin) + (y * cos)) * s;
        Draw2D.Triangle(T(0.85f, 0f), T(0.05f, -0.75f), T(0.05f, 0.75f), color);
        // The shaft is two triangles rather than a rectangle so that it can turn with the head; it
        // runs 0.05 into the head to hide the seam.
        Draw2D.Triangle(T(-0.8f, -0.28f), T(0.1f, -0.28f), T(0.1f, 0.28f), color);
        Draw2D.Triangle(T(-0.8f, -0.28f), T(0.1f, 0.28f), T(-0.8f, 0.28f), color);
    }

    private static void Speaker(Vector2 c, float s, Color color, bool on)
    {
        Raylib.DrawRectangleRec(new Rectangle(c.X - (s * 0.85f), c.Y - (s * 0.28f), s * 0.4f, s * 0.56f), color);
        // This triangle and the next split the cone, a four-sided shape widening from 0.28 to 0.7
        // either side of the axis, along one diagonal.
        Draw2D.Triangle(c + new Vector2(-s * 0.5f, -s * 0.28f), c + new Vector2(-s * 0.5f, s * 0.28f), c + new Vector2(0, -s * 0.7f), color);
        Draw2D.Triangle(c + new Vector2(-s * 0.5f, s * 0.28f), c + new Vector2(0, s * 0.7f), c + new Vector2(0, -s * 0.7f), color);
        if (on)
        {
            Raylib.DrawRing(c + new Vector2(s * 0.05f, 0), s * 0.3f, s * 0.42f, -50f, 50f, 16, color);
            Raylib.DrawRing(c + new Vector2(s * 0.05f, 0), s * 0.58f, s * 0.7f, -50f, 50f, 16, color);
        }
        else
        {
            // Thinner than the stroke width in Draw, with the same floor; the cross stays right of
            // the cone, from 0.25 to 0.85.
            var w = MathF.Max(1.5f, s * 0.14f);
            Raylib.DrawLineEx(c + new Vector2(s * 0.25f, -s * 0.35f), c + new Vector2(s * 0.85f, s * 0.35f), w, color);
            Raylib.DrawLineEx(c + new Vector2(s * 0.85f, -s * 0.35f), c + new Vector2(s * 0.25f, s * 0.35f), w, color);
        }
    }

    /// <summary>A side-on cat facing right: body, head with two ears, a raised tail, legs that swap on the step.</summary>
    private static void Cat(Vector2 c, float s, Color color, Color dark, bool step)
    {
        var body = new Rectangle(c.X - (s * 0.75f), c.Y - (s * 0.2f), s * 1.25f, s * 0.6f);
        Draw2D.Rounded(body, s * 0.3f, color);
        // Ears and eye are placed from this point, so moving it moves the whole head. The head's
        // disc follows the ears to cover their bases, and the eye comes last.
        var head = c + new Vector2(s * 0.55f, -s * 0.35f);
        Draw2D.Triangle(head + new Vector2(-s * 0.3f, -s * 0.1f), head + new Vector2(-s * 0.22f, -s * 0.55f), head + new Vector2(-s * 0.02f, -s * 0.22f), color);
        Draw2D.Triangle(head + new Vector2(s * 0.05f, -s * 0.22f), head + new Vector2(s * 0.25f, -s * 0.55f), head + new Vector2(s * 0.32f, -s * 0.08f), color);
        Draw2D.Circle(head, s * 0.33f, color);
        Draw2D.Circle(head + new Vector2(s * 0.14f, -s * 0.05f), s * 0.06f, dark);
        Raylib.DrawLineEx(c + new Vector2(-s * 0.7f, -s * 0.05f), c + new Vector2(-s * 0.95f, -s * 0.6f), s * 0.14f, color);
        // A line ends square, so a disc of half its width rounds the tail's tip.
        Draw2D.Circle(c + new Vector2(-s * 0.95f, -s * 0.6f), s * 0.07f, color);
        // Moves the feet of each pair in opposite directions. On the step they land 0.12 + 0.12 +
        // 0.12 = 0.36 apart; standing, the negative value brings them to 0.02 apart.
        var spread = step ? s * 0.12f : -s * 0.05f;
        foreach (var x in new[] { -s * 0.55f, s * 0.3f })
        {
            // Legs start inside the body, whose lower edge is at 0.4, so they join it; the darker
            // one of each pair reads as the far leg.
            Raylib.DrawLineEx(c + new Vector2(x, s * 0.3f), c + new Vector2(x - spread, s * 0.75f), s * 0.14f, color);
            Raylib.DrawLineEx(c + new Vector2(x + (s * 0.12f), s * 0.3f), c + new Vector2(x + (s * 0.12f) + spread, s * 0.75f), s * 0.14f, dark);
        }
    }
}
