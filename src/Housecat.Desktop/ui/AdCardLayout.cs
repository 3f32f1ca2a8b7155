using System.Numerics;
using Housecat.Engine.Services;
using Raylib_cs;

namespace Housecat.Desktop.UI;

/// <summary>One line of an ad card: where it starts (its top left), its size in pixels and whether it is bold.</summary>
internal readonly record struct AdLine(string Value, Vector2 Position, float Size, bool Bold, AdInk Ink);

/// <summary>The colours an ad card's lines come in.</summary>
internal enum AdInk
{
    Title,
    Headline,
    Small,
}

/// <summary>
/// Where the parts of a house-ad card go: the card, the round title badge with its paw, and the lines
/// (the game's title, the ad's line, the ad unit small), each fitted inside the card at any window size:
/// a line too wide is set smaller, wrapped where it may be, and cut with an ellipsis as a last resort.
/// </summary>
internal sealed record AdCardLayout(Rectangle Card, Rectangle Badge, IReadOnlyList<AdLine> Lines)
{
    public const string Title = "Housecat";
    public const string Tagline = "A day in the life of a house cat";

    /// <summary>Lays out <paramref name="ad"/>; <paramref name="measure"/> gives a text's width at a pixel size.</summary>
    public static AdCardLayout Of(AdOverlay ad, Vector2 screen, Func<string, float, float> measure)
    {
        var b = new Rectangle(ad.Bounds.X, ad.Bounds.Y, ad.Bounds.Width, ad.Bounds.Height);
        if (ad.IsFullScreen)
        {
            return FullScreen(ad, screen, measure);
        }

        return b.Height < b.Width * 0.5f ? Strip(ad, b, measure) : Box(ad, b, measure);
    }

    /// <summary>The standard banner: the badge at the left, the line and the unit beside it.</summary>
    private static AdCardLayout Strip(AdOverlay ad, Rectangle b, Func<string, float, float> measure)
    {
        var pad = b.Height * 0.12f;
        var badge = new Rectangle(b.X + pad, b.Y + pad, b.Height - (2f * pad), b.Height - (2f * pad));
        var x = badge.X + badge.Width + pad;
        var width = b.X + b.Width - pad - x;
        var lines = new List<AdLine>();
        var y = b.Y + pad;
        y = Add(lines, ad.Headline, x, y, width, b.Height * 0.36f, b.Height * 0.24f, 1, true, AdInk.Headline, measure, centre: false);
        Add(lines, "Ad · " + ad.Unit, x, y + (pad * 0.3f), width, b.Height * 0.2f, b.Height * 0.16f, 1, false, AdInk.Small, measure, centre: false);
        return new AdCardLayout(b, badge, lines);
    }

    /// <summary>The medium rectangle: badge, title and line from the top, the unit at the bottom.</summary>
    private static AdCardLayout Box(AdOverlay ad, Rectangle b, Func<string, float, float> measure)
    {
        var pad = b.Width * 0.06f;
        var side = b.Height * 0.3f;
        var badge = new Rectangle(b.X + ((b.Width - side) / 2f), b.Y + pad, side, side);
        var width = b.Width - (2f * pad);
        var lines = new List<AdLine>();
        var y = badge.Y + side + (pad * 0.4f);
        y = Add(lines, Title, b.X + pad, y, width, b.Height * 0.13f, b.Height * 0.08f, 1, true, AdInk.Title, measure);
        Add(lines, ad.Headline, b.X + pad, y + (pad * 0.3f), width, b.Height * 0.085f, b.Height * 0.06f, 2, true, AdInk.Headline, measure);
        var small = b.Height * 0.055f;
        Add(lines, "Ad · " + ad.Unit, b.X + pad, b.Y + b.Height - pad - (small * 1.15f), width, small, small * 0.8f, 1, false, AdInk.Small, measure);
        return new AdCardLayout(b, badge, lines);
    }

    /// <summary>A full-screen card: a card in the middle, below the close button, with the title art and the line.</summary>
    private static AdCardLayout FullScreen(AdOverlay ad, Vector2 screen, Func<string, float, float> measure)
    {
        var top = ad.Button.Y + ad.Button.Height + (screen.Y * 0.03f);
        var height = MathF.Min(screen.Y - top - (screen.Y * 0.06f), screen.X * 0.6f);
        var width = MathF.Min(screen.X * 0.84f, height * 1.45f);
        var card = new Rectangle((screen.X - width) / 2f, top + ((screen.Y - top - height) / 2f) - (screen.Y * 0.02f), width, height);
        var pad = height * 0.07f;
        var side = height * 0.26f;
        var badge = new Rectangle(card.X + ((width - side) / 2f), card.Y + pad, side, side);
        var inner = width - (2f * pad);
        var lines = new List<AdLine>();
        var y = badge.Y + side + (pad * 0.3f);
        y = Add(lines, Title, card.X + pad, y, inner, height * 0.14f, height * 0.08f, 1, true, AdInk.Title, measure);
        y = Add(lines, Tagline, card.X + pad, y, inner, height * 0.05f, height * 0.035f, 1, false, AdInk.Small, measure);
        Add(lines, ad.Headline, card.X + pad, y + (pad * 0.4f), inner, height * 0.085f, height * 0.05f, 2, true, AdInk.Headline, measure);
        var small = height * 0.04f;
        var unit = (ad.Kind == AdKind.Video ? "Video ad · " : "Advertisement · ") + ad.Unit;
        Add(lines, unit, card.X + pad, card.Y + height - pad - (small * 1.15f), inner, small, small * 0.75f, 1, false, AdInk.Small, measure);
        return new AdCardLayout(card, badge, lines);
    }

    /// <summary>Adds the text, fitted into <paramref name="width"/>, from <paramref name="y"/> down; returns the y below it.</summary>
    private static float Add(
        List<AdLine> lines, string text, float x, float y, float width, float size, float minSize, int maxLines, bool bold, AdInk ink,
        Func<string, float, float> measure, bool centre = true)
    {
        var (fitted, s) = Fit(text, width, size, minSize, maxLines, measure);
        foreach (var line in fitted)
        {
            var left = centre ? x + ((width - measure(line, s)) / 2f) : x;
            lines.Add(new AdLine(line, new Vector2(MathF.Round(left), MathF.Round(y)), s, bold, ink));
            y += s * 1.15f;
        }

        return y;
    }

    /// <summary>
    /// The largest size from <paramref name="size"/> down to <paramref name="minSize"/> at which the text
    /// wraps into at most <paramref name="maxLines"/> lines that fit; failing that, at the smallest size
    /// the last line is cut to fit and ends with an ellipsis.
    /// </summary>
    public static (List<string> Lines, float Size) Fit(string text, float width, float size, float minSize, int maxLines, Func<string, float, float> measure)
    {
        for (var s = size; s >= minSize - 1e-3f; s -= MathF.Max(0.5f, size * 0.05f))
        {
            var wrapped = Wrap(text, width, s, measure);
            if (wrapped.Count <= maxLines && wrapped.TrueForAll(l => measure(l, s) <= width))
            {
                return (wrapped, s);
            }
        }

        var lines = Wrap(text, width, minSize, measure);
        if (lines.Count > maxLines)
        {
            lines[maxLines - 1] = string.Join(' ', lines.Skip(maxLines - 1));
            lines.RemoveRange(maxLines, lines.Count - maxLines);
        }

        for (var i = 0; i < lines.Count; i++)
        {
            lines[i] = Cut(lines[i], width, minSize, measure);
        }

        return (lines, minSize);
    }

    private static List<string> Wrap(string text, float width, float size, Func<string, float, float> measure)
    {
        var lines = new List<string>();
        var line = "";
        foreach (var word in text.Split(' '))
        {
            var candidate = line.Length == 0 ? word : $"{line} {word}";
            if (line.Length > 0 && measure(candidate, size) > width)
            {
                lines.Add(line);
                line = word;
            }
            else
            {
                line = candidate;
            }
        }

        lines.Add(line);
        return lines;
    }

    private static string Cut(string line, float width, float size, Func<string, float, float> measure)
    {
        if (measure(line, size) <= width)
        {
            return line;
        }

        var n = line.Length;
        while (n > 0 && measure(line[..n].TrimEnd() + "…", size) > width)
        {
            n--;
        }

        return n == 0 ? "" : line[..n].TrimEnd() + "…";
    }
}
