/*
 * Checks AdCardLayout, which sets the text lines and badge of an ad's card. One test shows two
 * banners and a full-screen ad in a simulated game and checks their layouts at several window
 * sizes; the other calls Fit directly. Both pass in Measure, so text widths depend only on length
 * and size, not on a loaded font.
 */
using System.Numerics;
using Housecat.Desktop.UI;
using Housecat.Engine.Services;
using Housecat.Testing;

namespace Housecat.Desktop.Tests.UI;

public sealed class AdCardLayoutTests
{
    /// <summary>
    /// The unit is 38 characters without a space, about 154 px wide even at the 7 px minimum, so it
    /// tests the narrow cards hardest.
    /// </summary>
    private const string LongUnit = "ca-app-pub-0000000000000000/1000000003";

    // Roughly the sans font's advance: a little over half the size per character.
    private static float Measure(string text, float size) => text.Length * size * 0.58f;

    [Theory]
    [InlineData(800, 600)]
    [InlineData(1024, 768)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    [InlineData(3440, 1440)]
    public void Every_card_keeps_its_lines_and_badge_inside_at_any_window_size(int width, int height)
    {
        using var sim = new Sim();
        var ads = sim.Runtime.Services.Ads;
        sim.Runtime.Ui.ScreenSize = new Vector2(width, height);
        ads.HouseAds = ["New hats and bow ties in the shop, and five Adventure levels are waiting!"];
        ads.Banners.CreateBanner(LongUnit, AdSize.Banner, AdPosition.BottomRight).LoadAd();
        ads.Banners.CreateBanner(LongUnit, AdSize.MediumRectangle, 5, height / 13).LoadAd();
        var card = ads.Banners.CreateInterstitial(LongUnit);
        card.LoadAd();
        // Loading takes simulated time, so the clock runs on before Show; the count of three below
        // relies on all the ads having loaded.
        sim.Seconds(1f);
        card.Show();
        var screen = new Vector2(width, height);

        Assert.Equal(3, ads.Visible.Count);
        foreach (var ad in ads.Visible)
        {
            var layout = AdCardLayout.Of(ad, screen, Measure);
            var c = layout.Card;
            Assert.True(layout.Lines.Count >= 2, $"{ad.Kind}: its line and its unit");
            Assert.Contains(layout.Lines, l => l.Value.StartsWith("Ad", StringComparison.Ordinal) || l.Value.StartsWith("Advertisement", StringComparison.Ordinal));
            Assert.True(Inside(layout.Badge.X, layout.Badge.Y, layout.Badge.Width, layout.Badge.Height, c), $"{ad.Kind}: badge");
            // Holds the lowest y used so far. A 20 px line at y = 100 moves it to 122, and the
            // next line may start at 121 at the earliest, with one pixel of slack.
            var bottom = c.Y;
            foreach (var line in layout.Lines)
            {
                Assert.True(line.Size >= 7f, $"{ad.Kind}: '{line.Value}' at {line.Size} px");
                Assert.True(Inside(line.Position.X, line.Position.Y, Measure(line.Value, line.Size), line.Size * 1.15f, c), $"{ad.Kind} {width}x{height}: '{line.Value}' spills out");
                Assert.True(line.Position.Y >= bottom - 1f, $"{ad.Kind}: '{line.Value}' overlaps the line above");
                bottom = line.Position.Y + (line.Size * 1.1f);
            }

            if (ad.IsFullScreen)
            {
                Assert.True(c.Y >= ad.Button.Y + ad.Button.Height, "the card stays clear of the close button");
            }
        }
    }

    /// <summary>
    /// At 0.58 per character, 14 characters at size 40 measure 325 and fit in 400, but must shrink
    /// for 200. The 31 characters of the longer text need 360 even at size 20, so they wrap at a
    /// space, or with one line allowed are cut to 8 characters, ellipsis included, which take 93 of
    /// 100.
    /// </summary>
    [Theory]
    [InlineData("Try Free mode!", 400f, 1, "Try Free mode!", 40f)]
    [InlineData("Try Free mode!", 200f, 1, "Try Free mode!", 24f)]
    [InlineData("Try Free mode now, it is lovely", 200f, 2, "Try Free mode|now, it is lovely", 20f)]
    [InlineData("Try Free mode now, it is lovely", 100f, 1, "Try Fre…", 20f)]
    public void A_line_too_wide_is_set_smaller_then_wrapped_then_cut(string text, float width, int maxLines, string expected, float expectedSize)
    {
        // 40 is the size wanted and 20 the smallest allowed; wrapping and cutting come in only
        // once 20 is still too wide.
        var (lines, size) = AdCardLayout.Fit(text, width, 40f, 20f, maxLines, Measure);

        Assert.Equal(expected, string.Join('|', lines));
        Assert.True(size <= expectedSize + 0.01f && size >= 20f, $"size {size}");
        Assert.All(lines, l => Assert.True(Measure(l, size) <= width));
    }

    /// <summary>
    /// Half a pixel of slack on each side keeps rounding from failing a line that sits exactly on
    /// the card's edge.
    /// </summary>
    private static bool Inside(float x, float y, float w, float h, Raylib_cs.Rectangle c) =>
        x >= c.X - 0.5f && y >= c.Y - 0.5f && x + w <= c.X + c.Width + 0.5f && y + h <= c.Y + c.Height + 0.5f;
}
