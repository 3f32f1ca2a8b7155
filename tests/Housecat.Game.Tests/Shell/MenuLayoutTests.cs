/*
 * Checks the layout of the menus at two window sizes by comparing screen rectangles. The mode and
 * window size are set before the first scene loads, the scene is entered, and a probe banner is
 * placed in each corner. Buttons must then stay inside the window, clear of the banners and of
 * each other, while texts must stay inside and clear of the banners.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Services;
using Housecat.Engine.UI;

namespace Housecat.Game.Tests.Shell;

public sealed class MenuLayoutTests
{
    [Theory]
    [InlineData(GameScenes.Startup, "", 1280, 720)]
    [InlineData(GameScenes.MainMenu, "", 1280, 720)]
    [InlineData(GameScenes.MainMenu, "", 1920, 1080)]
    [InlineData(GameScenes.ModeSelection, "", 1280, 720)]
    [InlineData(GameScenes.LevelSelection, "Career", 1280, 720)]
    [InlineData(GameScenes.LevelSelection, "Adventure", 1920, 1080)]
    public void Buttons_and_texts_stay_on_screen_apart_from_each_other_and_out_of_the_banner_corners(string scene, string mode, int width, int height)
    {
        using var game = new Menus(beforeStart: () =>
        {
            PlayerPrefsManager.ModePref = mode;
            // Set before any scene exists, so the layout is made for this size from the start.
            Runtime.Current.Ui.ScreenSize = new Vector2(width, height);
        });
        game.Enter(scene);
        var screen = new UiRect(0f, 0f, width, height);
        // Every corner stays free, whether or not this menu puts a banner there.
        foreach (var corner in new[] { AdPosition.TopLeft, AdPosition.TopRight, AdPosition.BottomLeft, AdPosition.BottomRight })
        {
            game.Ads.Banners.CreateBanner("probe", AdSize.Banner, corner).LoadAd();
        }

        // Bounds are read from the ads now visible, which takes in the probes as well as banners
        // the menu placed itself.
        var banners = game.Ads.Visible.Select(o => new UiRect(o.Bounds.X, o.Bounds.Y, o.Bounds.Width, o.Bounds.Height)).ToList();
        var buttons = game.Runtime.FindAll<Button>().Select(b => (b.Name, Rect: b.GetComponent<RectTransform>()!.ScreenRect)).ToList();
        // Empty texts draw nothing, so their rectangles may lie anywhere.
        var texts = game.Runtime.FindAll<Text>().Where(t => t.Value.Length > 0).Select(t => (t.Value, Rect: t.RectTransform.ScreenRect)).ToList();
        // Guards the text loop below, which would pass without checking anything if no text were
        // found.
        Assert.NotEmpty(texts);

        foreach (var (name, rect) in buttons)
        {
            Assert.True(Inside(rect, screen), $"{name} leaves the screen");
            Assert.DoesNotContain(banners, b => b.Overlaps(rect));
            // The name comparison keeps a button from being reported as overlapping itself.
            Assert.DoesNotContain(buttons, o => o.Name != name && o.Rect.Overlaps(rect));
        }

        foreach (var (value, rect) in texts)
        {
            Assert.True(Inside(rect, screen), $"\"{value}\" leaves the screen");
            Assert.DoesNotContain(banners, b => b.Overlaps(rect));
        }
    }

    /// <summary>
    /// Allows half a pixel on each side for rounding: in a window 1280 wide a right edge at 1280.4
    /// passes and one at 1280.6 fails.
    /// </summary>
    private static bool Inside(UiRect r, UiRect screen) =>
        r.X >= screen.X - 0.5f && r.Y >= screen.Y - 0.5f && r.Max.X <= screen.Max.X + 0.5f && r.Max.Y <= screen.Max.Y + 0.5f;
}
