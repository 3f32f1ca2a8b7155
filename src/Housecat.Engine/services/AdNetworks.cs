using System.Drawing;
using System.Numerics;
using Housecat.Engine.Input;

namespace Housecat.Engine.Services;

/// <summary>
/// The two ad networks of the game, local ones unless a test swaps them, and what they put on screen:
/// <see cref="Visible"/> is what the front end draws over the UI, <see cref="Click"/> and
/// <see cref="Press"/> let the player (or a script) close a full-screen ad.
/// </summary>
public sealed class AdNetworks
{
    /// <summary>The name a script presses to close the full-screen ad on top.</summary>
    public const string CloseButtonName = "AdClose";

    /// <summary>Ads are laid out for a screen this many points high, whatever its pixels.</summary>
    private const float PointsHigh = 720f;

    private readonly Runtime runtime;

    internal AdNetworks(Runtime runtime)
    {
        this.runtime = runtime;
        LocalBanners = new LocalBannerNetwork(runtime.Clock, runtime.Logger);
        LocalVideo = new LocalVideoNetwork(runtime.Clock, runtime.Logger);
        Banners = LocalBanners;
        Video = LocalVideo;
    }

    public LocalBannerNetwork LocalBanners { get; }

    public LocalVideoNetwork LocalVideo { get; }

    public IBannerAdNetwork Banners { get; set; }

    public IVideoAdNetwork Video { get; set; }

    /// <summary>
    /// The lines the local networks' house ads take turns showing (the game sets its own); every ad
    /// keeps the line it was served with.
    /// </summary>
    public IReadOnlyList<string> HouseAds { get; set; } = ["Play more!"];

    /// <summary>
    /// Set by a scene whose time must stand still while a full-screen ad covers it, as a phone pauses
    /// an app under a real ad. Menus leave it off, so their loading waits run on beneath the card.
    /// </summary>
    public bool HoldsGameTime { get; set; }

    /// <summary>True while a full-screen ad covers the game; the game below takes no input then.</summary>
    public bool CoversScreen => LocalBanners.Showing is not null || LocalVideo.IsShowing;

    /// <summary>True while the scene under a full-screen ad is held still.</summary>
    public bool HoldingGame => HoldsGameTime && CoversScreen;

    /// <summary>What is on screen now, bottom first, in screen pixels.</summary>
    public IReadOnlyList<AdOverlay> Visible
    {
        get
        {
            var list = new List<AdOverlay>();
            var screen = runtime.Ui.ScreenSize;
            foreach (var b in LocalBanners.Banners)
            {
                if (b.IsVisible)
                {
                    list.Add(new AdOverlay(AdKind.Banner, Place(b.Size, b.Position, b.X, b.Y, screen), Line(b.Serial), b.UnitId, 0f, RectangleF.Empty, ""));
                }
            }

            if (LocalVideo.Banner is { } vb)
            {
                list.Add(new AdOverlay(AdKind.Banner, Place(AdSize.Banner, vb.Position, 0, 0, screen), Line(0), vb.Placement, 0f, RectangleF.Empty, ""));
            }

            var full = new RectangleF(0, 0, screen.X, screen.Y);
            if (LocalBanners.Showing is { } interstitial)
            {
                list.Add(new AdOverlay(AdKind.Interstitial, full, Line(interstitial.Serial), interstitial.UnitId, 0f, CloseRect(screen), "Close"));
            }

            if (LocalVideo.ShowingPlacement is { } placement)
            {
                var left = LocalVideo.Remaining;
                list.Add(new AdOverlay(AdKind.Video, full, Line(LocalVideo.Shown), placement, left, CloseRect(screen), left > 0f ? "Skip" : "Close"));
            }

            return list;
        }
    }

    /// <summary>A click at a screen pixel: closes the top full-screen ad when it hits its button. True when an ad took the click.</summary>
    public bool Click(Vector2 pixel)
    {
        if (!CoversScreen)
        {
            return false;
        }

        if (CloseRect(runtime.Ui.ScreenSize).Contains(pixel.X, pixel.Y))
        {
            Close();
        }

        return true;
    }

    /// <summary>Presses an ad button by name, as a script does; true when there was one to press.</summary>
    public bool Press(string name) => name == CloseButtonName && Close();

    /// <summary>
    /// Called first in every frame with the devices' input: while a full-screen ad covers the game it
    /// takes that input (a click on its button, Esc or a gamepad's B close it) and the game gets none.
    /// True when the ad took it.
    /// </summary>
    internal bool TakeInput(InputSnapshot input)
    {
        if (!CoversScreen)
        {
            return false;
        }

        if (input.WasMousePressed(0))
        {
            Click(input.MousePosition);
        }
        else if (input.KeysPressed.Contains(Key.Escape) || input.ButtonsPressed.Contains(GamepadButton.East))
        {
            Close();
        }

        return true;
    }

    /// <summary>Called at the end of every frame: the networks advance.</summary>
    internal void Tick() => LocalBanners.Tick();

    private bool Close() => LocalVideo.Close() || LocalBanners.CloseInterstitial();

    private string Line(int serial) => HouseAds.Count == 0 ? "" : HouseAds[serial % HouseAds.Count];

    private static RectangleF CloseRect(Vector2 screen)
    {
        var s = screen.Y / PointsHigh;
        return new RectangleF(screen.X - (150 * s), 20 * s, 130 * s, 50 * s);
    }

    private static RectangleF Place(AdSize size, AdPosition position, int x, int y, Vector2 screen)
    {
        var s = screen.Y / PointsHigh;
        float w = size.Width * s, h = size.Height * s;
        return position switch
        {
            AdPosition.TopLeft => new RectangleF(0, 0, w, h),
            AdPosition.TopRight => new RectangleF(screen.X - w, 0, w, h),
            AdPosition.BottomLeft => new RectangleF(0, screen.Y - h, w, h),
            AdPosition.BottomRight => new RectangleF(screen.X - w, screen.Y - h, w, h),
            AdPosition.Top => new RectangleF((screen.X - w) / 2, 0, w, h),
            AdPosition.Bottom => new RectangleF((screen.X - w) / 2, screen.Y - h, w, h),
            _ => new RectangleF(x * s, y * s, w, h),
        };
    }
}
