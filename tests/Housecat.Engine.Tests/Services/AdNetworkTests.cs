/*
 * Checks the local ad service: banners, interstitials and videos, from loading through display to
 * closing. Each test makes its own Sim, creates ads through the runtime's service, lets simulated
 * time pass where loading takes time, and reads what is on screen from Visible and CoversScreen.
 * Cards are closed either by Press with the button's name or by feeding an InputSnapshot and
 * stepping a frame. Several tests also check what the game underneath notices while a card is up:
 * input, time and sound.
 */
using System.Drawing;
using System.Numerics;
using Housecat.Engine.Input;
using Housecat.Engine.Services;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Services;

public sealed class AdNetworkTests
{
    [Theory]
    [InlineData(AdPosition.TopLeft, 1280, 720, 0, 0, 320, 50)]
    [InlineData(AdPosition.TopRight, 1280, 720, 960, 0, 320, 50)]
    [InlineData(AdPosition.BottomLeft, 1280, 720, 0, 670, 320, 50)]
    [InlineData(AdPosition.BottomRight, 1920, 1080, 1440, 1005, 480, 75)]
    [InlineData(AdPosition.Custom, 1280, 720, 5, 55, 300, 250)]
    public void Banners_show_at_their_place_in_their_real_size_once_loaded(AdPosition position, int width, int height, float x, float y, float w, float h)
    {
        using var sim = new Sim();
        // The screen size sets both place and scale. At 1280 × 720 a banner is 320 × 50, so
        // TopRight starts at 1280 - 320 = 960; at 1920 × 1080 all grows by 1.5 to 480 × 75, so
        // BottomRight starts at 1920 - 480 = 1440 and 1080 - 75 = 1005.
        sim.Runtime.Ui.ScreenSize = new Vector2(width, height);
        var ads = sim.Runtime.Services.Ads;
        var view = position == AdPosition.Custom
            ? ads.Banners.CreateBanner("unit", AdSize.MediumRectangle, 5, 55)
            : ads.Banners.CreateBanner("unit", AdSize.Banner, position);
        Assert.Empty(ads.Visible);

        view.LoadAd();
        // A banner is visible directly after LoadAd, with no time passing, unlike an interstitial.
        var shown = Assert.Single(ads.Visible);
        Assert.Equal(new RectangleF(x, y, w, h), shown.Bounds);

        view.Hide();
        Assert.Empty(ads.Visible);
        // Showing again needs no second LoadAd: hiding keeps the loaded ad.
        view.Show();
        Assert.Single(ads.Visible);
    }

    [Fact]
    public void An_interstitial_is_ready_a_moment_after_its_request_and_stays_until_closed()
    {
        using var sim = new Sim();
        var ads = sim.Runtime.Services.Ads;
        var events = new List<string>();
        var ad = ads.Banners.CreateInterstitial("unit");
        ad.OnAdLoaded += (_, _) => events.Add("loaded");
        ad.OnAdOpening += (_, _) => events.Add("opening");
        ad.OnAdClosed += (_, _) => events.Add("closed");

        ad.LoadAd();
        // The two waits bracket the load time: 0.1 s before it the ad is not ready, 0.1 s after it
        // the ad is.
        sim.Seconds(ads.LocalBanners.InterstitialLoadSeconds - 0.1f);
        Assert.False(ad.IsLoaded());
        sim.Seconds(0.2f);
        Assert.True(ad.IsLoaded());

        ad.Show();
        // Showing uses up the loaded ad, so IsLoaded turns false while the card is still on
        // screen.
        Assert.False(ad.IsLoaded());
        Assert.True(ads.CoversScreen);
        Assert.Equal(AdKind.Interstitial, Assert.Single(ads.Visible).Kind);
        // Half a minute passes to show that the card does not close by itself.
        sim.Seconds(30f);
        Assert.True(ads.CoversScreen);

        Assert.False(ads.Press("SomethingElse"));
        Assert.True(ads.Press(AdNetworks.CloseButtonName));
        Assert.False(ads.CoversScreen);
        Assert.Equal(["loaded", "opening", "closed"], events);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_click_closes_a_full_screen_ad_only_on_its_button(bool onButton, bool stillShowing)
    {
        using var sim = new Sim();
        sim.Runtime.Ui.ScreenSize = new Vector2(1280, 720);
        var ads = sim.Runtime.Services.Ads;
        var ad = ads.Banners.CreateInterstitial("unit");
        ad.LoadAd();
        sim.Seconds(1f);
        ad.Show();
        var button = Assert.Single(ads.Visible).Button;
        // Bounds are given from the top-left corner, so half the size is added to hit the button's
        // middle; the other point is the centre of the screen.
        var point = onButton ? new Vector2(button.X + (button.Width / 2), button.Y + (button.Height / 2)) : new Vector2(640, 360);

        sim.Input = new InputSnapshot { MousePosition = point, MouseDown = MouseButtons.Left, MousePressed = MouseButtons.Left };
        sim.Step();

        Assert.Equal(stillShowing, ads.CoversScreen);
    }

    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 0)]
    public void A_click_on_a_full_screen_ad_never_reaches_the_button_under_it(bool adShowing, int clicks)
    {
        using var sim = new Sim();
        sim.Runtime.Ui.ScreenSize = new Vector2(1280, 720);
        var count = 0;
        var canvas = Housecat.Engine.UI.Ui.Canvas();
        // The game's button is 600 × 300 around the screen centre, exactly where the click lands.
        // The row without an ad proves that the click does reach it, so a count of 0 in the other
        // row is due to the card.
        Housecat.Engine.UI.Ui.Button(canvas.SceneObject, "Play", "Play", Housecat.Engine.UI.Anchor.Center, Vector2.Zero, new Vector2(600, 300), Housecat.Engine.Rendering.Color.White, () => count++);
        var ad = sim.Runtime.Services.Ads.Banners.CreateInterstitial("unit");
        ad.LoadAd();
        sim.Seconds(1f);
        if (adShowing)
        {
            ad.Show();
        }

        var centre = new Vector2(640, 360);
        // The click takes two frames, the press in one and the release in the next; the card must
        // swallow both.
        sim.Input = new InputSnapshot { MousePosition = centre, MouseDown = MouseButtons.Left, MousePressed = MouseButtons.Left };
        sim.Step();
        sim.Input = new InputSnapshot { MousePosition = centre, MouseReleased = MouseButtons.Left };
        sim.Step();

        Assert.Equal(clicks, count);
        Assert.Equal(adShowing, sim.Runtime.Services.Ads.CoversScreen);
    }

    [Theory]
    [InlineData(0f, ShowResult.Skipped)]
    [InlineData(6f, ShowResult.Finished)]
    public void A_video_is_ready_once_the_network_is_initialised_and_closing_early_skips_it(float watched, ShowResult expected)
    {
        using var sim = new Sim();
        var video = sim.Runtime.Services.Ads.LocalVideo;
        Assert.False(video.IsReady("video"));

        video.Initialize("1000001", testMode: false);
        // Initialize only starts the wait; the video becomes ready after InitialiseSeconds of
        // simulated time.
        Assert.False(video.IsReady("video"));
        sim.Seconds(video.InitialiseSeconds + 0.05f);
        // A null placement is accepted, whereas an unknown name is refused even when the network
        // is ready.
        Assert.True(video.IsReady(null));
        Assert.True(video.IsReady("Interstitial_Android"));
        Assert.False(video.IsReady("no such placement"));

        var results = new List<ShowResult>();
        video.Show("Interstitial_Android", results.Add);
        Assert.False(video.IsReady("video"));
        sim.Seconds(watched);
        // The label depends on the time watched: "Skip" at 0 s, "Close" after 6 s. The button's
        // name is the same in both cases, so the Press below works for either, and the label
        // agrees with the result reported.
        Assert.Equal(watched > 0f ? "Close" : "Skip", Assert.Single(sim.Runtime.Services.Ads.Visible).ButtonLabel);
        Assert.True(sim.Runtime.Services.Ads.Press(AdNetworks.CloseButtonName));

        Assert.Equal([expected], results);
        Assert.False(video.IsShowing);
    }

    [Theory]
    [InlineData("Escape", false)]
    [InlineData("GamepadB", false)]
    [InlineData("Space", true)]
    public void Esc_or_a_gamepads_B_closes_the_card_and_the_game_under_it_sees_no_input(string press, bool stillShowing)
    {
        using var sim = new Sim();
        var ads = sim.Runtime.Services.Ads;
        var ad = ads.Banners.CreateInterstitial("unit");
        ad.LoadAd();
        sim.Seconds(1f);
        ad.Show();
        var seen = new List<bool>();
        // The probe writes into the test's own list, which can then be read without going back to
        // the component.
        new SceneObject("Probe").AddComponent<KeyProbe>().Seen = seen;
        sim.Step();

        sim.Input = press == "GamepadB"
            ? new InputSnapshot { ButtonsPressed = new HashSet<GamepadButton> { GamepadButton.East } }
            : new InputSnapshot { KeysPressed = new HashSet<Key> { Enum.Parse<Key>(press) } };
        sim.Step();
        sim.Input = InputSnapshot.Empty;

        Assert.Equal(stillShowing, ads.CoversScreen);
        // Even in the frame where Escape or the gamepad button closes the card, the game must not
        // see that press, or one key would act twice. Space leaves the card open and is hidden as
        // well.
        Assert.DoesNotContain(true, seen);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_card_holds_game_time_and_ducks_the_sound_only_where_the_scene_asks_for_it(bool holds, bool held)
    {
        using var sim = new Sim();
        var ads = sim.Runtime.Services.Ads;
        ads.HoldsGameTime = holds;
        Housecat.Engine.Audio.AudioListener.Volume = 0.8f;
        var ad = ads.Banners.CreateInterstitial("unit");
        ad.LoadAd();
        sim.Seconds(1f);
        ad.Show();
        var fixedSteps = sim.Runtime.Clock.FixedStepCount;
        var time = sim.Runtime.Clock.Time;

        // Seconds returns even while game time is held, so it does not wait on Clock.Time; Scene's
        // FixedSteps would not return here.
        sim.Seconds(2f);

        // Exact equality is meant: a held clock must not move at all, neither in time nor in fixed
        // steps.
        Assert.Equal(held, sim.Runtime.Clock.Time == time);
        Assert.Equal(held, sim.Runtime.Clock.FixedStepCount == fixedSteps);
        // Ducking leaves the volume chosen by the game alone and lowers only the mixer's output,
        // so that closing the card can bring back 0.8.
        Assert.Equal(0.8f, Housecat.Engine.Audio.AudioListener.Volume);
        Assert.Equal(held ? 0.8f * Housecat.Engine.Audio.AudioMixer.DuckedShare : 0.8f, sim.Runtime.Audio.MasterVolume, 5);

        ads.Press(AdNetworks.CloseButtonName);
        sim.Step(2);
        Assert.True(sim.Runtime.Clock.Time > time);
        Assert.Equal(0.8f, sim.Runtime.Audio.MasterVolume, 5);
    }

    [Fact]
    public void A_second_interstitial_waits_while_one_is_on_screen_and_each_card_keeps_its_line()
    {
        using var sim = new Sim();
        var ads = sim.Runtime.Services.Ads;
        ads.HouseAds = ["one", "two", "three"];
        var first = ads.Banners.CreateInterstitial("first");
        var second = ads.Banners.CreateInterstitial("second");
        first.LoadAd();
        second.LoadAd();
        sim.Seconds(1f);

        first.Show();
        // The second Show is refused while the first card is up, but it does not spend the loaded
        // ad, so it can be repeated later.
        second.Show();
        Assert.True(second.IsLoaded());
        var card = Assert.Single(ads.Visible);
        Assert.Equal(("one", "first"), (card.Headline, card.Unit));

        ads.Press(AdNetworks.CloseButtonName);
        second.Show();
        // The refused Show skipped no house line: the second card still gets "two", and the banner
        // after it "three".
        Assert.Equal(("two", "second"), (Assert.Single(ads.Visible).Headline, Assert.Single(ads.Visible).Unit));
        var banner = ads.Banners.CreateBanner("banner", AdSize.Banner, AdPosition.TopLeft);
        banner.LoadAd();
        // The banner comes first in Visible although the second interstitial was already on
        // screen.
        Assert.Equal("three", ads.Visible[0].Headline);
    }

    private sealed class KeyProbe : Behaviour
    {
        public List<bool> Seen { get; set; } = new();

        /// <summary>
        /// Records one value per Update, covering the three presses the test feeds in. Input is
        /// qualified because the bare name would resolve to the Housecat.Engine.Input namespace.
        /// </summary>
        protected internal override void Update() => Seen.Add(Engine.Input.Input.GetKeyDown(Key.Escape) || Engine.Input.Input.GetKeyDown(Key.Space) || Engine.Input.Input.GetButtonDown(GamepadButton.East));
    }
}
