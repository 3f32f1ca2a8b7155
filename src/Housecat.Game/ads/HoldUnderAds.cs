using Housecat.Engine;

namespace Housecat;

/// <summary>
/// In the gameplay scene: while a full-screen ad covers it, the scene's time stands still (cutscenes,
/// routines and timers wait, the sound is ducked) and goes on when the card closes.
/// </summary>
public sealed class HoldUnderAds : Behaviour
{
    protected override void OnEnable() => Platform.Ads.HoldsGameTime = true;

    protected override void OnDisable() => Platform.Ads.HoldsGameTime = false;
}
