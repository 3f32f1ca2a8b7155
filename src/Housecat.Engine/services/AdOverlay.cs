using System.Drawing;

namespace Housecat.Engine.Services;

public enum AdKind
{
    Banner,
    Interstitial,
    Video,
}

/// <summary>
/// One ad on screen, as the front end draws it: a house-ad card in screen pixels with its line
/// (<see cref="Headline"/>) and, small, the ad unit that serves it; full-screen cards also carry a
/// button (close or skip) and the seconds left of a count-down (0 when none).
/// </summary>
public readonly record struct AdOverlay(AdKind Kind, RectangleF Bounds, string Headline, string Unit, float Countdown, RectangleF Button, string ButtonLabel)
{
    public bool IsFullScreen => Kind != AdKind.Banner;
}
