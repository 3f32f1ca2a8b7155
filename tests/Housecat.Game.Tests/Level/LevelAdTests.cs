/*
 * Runs a level through its pause, win and fail panels and watches the ad service beside it. One
 * test plays lists of named steps and counts the ads left on screen; the others put a full-screen
 * ad over a level and compare game time before and after it closes. The simulation keeps stepping
 * under the card, so a Time.Seconds that stands still shows that the level is held. Waiter gives
 * that hold a routine to delay.
 */
using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Services;

namespace Housecat.Game.Tests.Level;

/// <summary>The ads of the level's panels go with their panels, and a full-screen ad holds the level under it.</summary>
public sealed class LevelAdTests
{
    // Steps separated by commas; "corners" is what may be left on screen: the banners of the menu reached.
    [Theory]
    [InlineData("Pause,CloseAd,ResumeButton", 0, 0)]
    [InlineData("Pause,CloseAd,ResumeButton,Pause,CloseAd,ResumeButton", 0, 0)]
    [InlineData("Pause,CloseAd,ResumeButton", 1, 0)]
    [InlineData("Pause,CloseAd,PauseMenuButton", 0, 4)]
    [InlineData("Win,CloseAd,WinMenuButton", 0, 4)]
    [InlineData("Win,CloseAd,WinMenuButton,PlayButton", 0, 2)]
    [InlineData("Fail,CloseAd,FailRestartButton", 0, 0)]
    [InlineData("Fail,CloseAd,FailMenuButton", 1, 4)]
    public void Nothing_of_a_panels_ads_is_left_once_the_panel_is_gone(string steps, int adspur, int corners)
    {
        using var game = new LevelGame();
        Prefs.SetInt("adspur", adspur);
        game.Run(1f);
        foreach (var step in steps.Split(','))
        {
            switch (step)
            {
                case "Pause": game.Gm.Pause(); break;
                case "Win": game.Gm.ActivityCompleted(0f); break;
                case "Fail": game.Gm.GameOver(0f); break;
                case "CloseAd" when adspur == 0: game.CloseAd(); break;
                // With adspur at 1 the step does nothing, so such rows can keep the same step list
                // without closing a card.
                case "CloseAd": break;
                default: Press(game, step); break;
            }

            // A panel's ads come a second in; a scene change takes its loading wait.
            game.Run(step.EndsWith("Button", StringComparison.Ordinal) ? 5f : 1.2f);
        }

        var ads = game.Runtime.Services.Ads;
        Assert.False(ads.CoversScreen);
        // Rejects boxy ads and lets flat strips through: a 320 by 50 banner passes, as 50 is under
        // 160, while a 300 by 250 one fails, as 250 is over 150.
        Assert.DoesNotContain(ads.Visible, a => a.Bounds.Height > a.Bounds.Width * 0.5f);
        Assert.Equal(corners, ads.Visible.Count);
        // Distinct locations show that no two of the remaining banners are stacked on the same
        // spot.
        Assert.Equal(corners, ads.Visible.Select(a => a.Bounds.Location).Distinct().Count());
    }

    [Fact]
    public void A_full_screen_ad_over_the_level_holds_its_time_and_ducks_the_sound_until_it_closes()
    {
        using var game = new LevelGame();
        game.Run(1f);
        var waited = game.Gm.SceneObject.AddComponent<Waiter>();
        var ads = game.Runtime.Services.Ads;
        var device = game.Runtime.Audio;
        AddsCalling.Show_Ads();
        Assert.True(ads.CoversScreen);

        var before = Time.Seconds;
        game.Run(5f);
        // Ten times the Waiter's half second has been simulated, yet the clock is exactly where it
        // was and the routine has not finished.
        Assert.Equal(before, Time.Seconds);
        Assert.False(waited.Done);
        // The duck is applied to the device, not to the listener, so the volume the game chose for
        // itself survives the ad.
        Assert.Equal(1f, AudioListener.Volume);
        Assert.Equal(AudioMixer.DuckedShare, device.MasterVolume);

        game.CloseAd();
        game.Run(0.2f);
        Assert.True(Time.Seconds > before);
        Assert.Equal(1f, device.MasterVolume);
        game.Run(1f);
        Assert.True(waited.Done);
    }

    [Fact]
    public void A_level_chosen_under_the_interstitial_loads_in_its_usual_time_and_starts_when_the_card_closes()
    {
        using var game = new LevelGame();
        // Swaps the level for the level selection menu inside the same run, so the ad service
        // carries over into the level loaded next.
        Runtime.Current.Scenes.LoadNow(GameScenes.LevelSelection);
        game.Run(0.1f);
        Press(game, "CareerLevel1Button");

        // 1 s, the card, 1.8 s more and the load: the menu's waits run on under the card.
        game.Sim.RunUntil(() => game.Scene == GameScenes.GamePlay, 3.5f);
        Assert.True(game.Runtime.Services.Ads.CoversScreen);
        // Taken after the level has loaded, so the 3 s that follow test the new level's clock and
        // not the menu's.
        var start = Time.Seconds;
        game.Run(3f);
        Assert.Equal(start, Time.Seconds);

        game.CloseAd();
        game.Run(0.5f);
        Assert.True(Time.Seconds > start);
    }

    /// <summary>
    /// Searches the current run by name, so steps still work after a change to a menu scene. A name
    /// that is not found throws and fails the test.
    /// </summary>
    private static void Press(LevelGame game, string name) =>
        Runtime.Current.Find(name)!.GetComponent<Housecat.Engine.UI.Button>()!.Click();

    /// <summary>
    /// Turns Done true half a second of game time after it starts, which makes a held clock visible
    /// as an unfinished wait.
    /// </summary>
    private sealed class Waiter : Behaviour
    {
        public bool Done { get; private set; }

        protected override void Start() => StartRoutine(Run());

        private IEnumerator Run()
        {
            yield return Wait.Seconds(0.5f);
            Done = true;
        }
    }
}
