/*
 * Exercises the settings from button press to stored value to effect in the game. Read turns a
 * setting into text so that theory rows can name it, and Tap sends a single key press. Tests of
 * persistence and of damaged files use a temporary data directory that outlives the game and is
 * deleted at the end. Bad values pass through GameSettings.Check, and bindings take effect through
 * GameSettings.Apply. HeardVolumes replaces the audio output to show what volume reaches it, and
 * the last test plays a whole script against a bare Runtime.
 */
using System.Globalization;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Hosting;
using Housecat.Engine.Input;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.Shell;

/// <summary>The settings screen: each setting stored, kept over a restart and in effect; bad stored values; the controls page.</summary>
public sealed class SettingsTests
{
    /// <summary>
    /// The second step with empty input releases the key, so that a later tap is seen as a new
    /// press.
    /// </summary>
    private static void Tap(Testing.Sim sim, Key key)
    {
        sim.Input = new InputBuilder().Tap(key).Next();
        sim.Step();
        sim.Input = InputSnapshot.Empty;
        sim.Step();
    }

    /// <summary>A setting as the game reads it, in words a row can name.</summary>
    private static string Read(string setting) => setting switch
    {
        "MusicVolume" => Num(GameSettings.MusicVolume),
        "EffectsVolume" => Num(GameSettings.EffectsVolume),
        "RenderScale" => Num(GameSettings.RenderScale),
        "UiScale" => Num(GameSettings.UiScale),
        "MouseSensitivity" => Num(DesktopPrefs.MouseSensitivity),
        "FullScreen" => GameSettings.FullScreen.ToString(),
        "InvertY" => DesktopPrefs.InvertY.ToString(),
        "ToggleRun" => GameSettings.ToggleRun.ToString(),
        "Subtitles" => GameSettings.Subtitles.ToString(),
        "Speech" => GameSettings.Speech.ToString(),
        "Ads" => GameSettings.Ads.ToString(),
        "TouchLayout" => DesktopPrefs.TouchLayout.ToString(),
        _ => throw new ArgumentException(setting),
    };

    /// <summary>
    /// Rounds to at most two decimals in the invariant culture, so float noise such as 0.90000004
    /// reads "0.9" on whatever machine runs the test.
    /// </summary>
    private static string Num(float v) => v.ToString("0.##", CultureInfo.InvariantCulture);

    /// <summary>
    /// Rows give the default and the value after one press, which also fixes the step sizes: 0.1
    /// for volumes, 0.25 for render scale, 0.05 for interface scale and 0.2 for mouse sensitivity.
    /// </summary>
    [Theory]
    [InlineData("MusicVolumeDown", "MusicVolume", "1", "0.9")]
    [InlineData("EffectsVolumeDown", "EffectsVolume", "1", "0.9")]
    [InlineData("RenderScaleUp", "RenderScale", "1", "1.25")]
    [InlineData("UiScaleDown", "UiScale", "1", "0.95")]
    [InlineData("MouseSensitivityUp", "MouseSensitivity", "1", "1.2")]
    [InlineData("FullScreenSwitch", "FullScreen", "False", "True")]
    [InlineData("InvertYSwitch", "InvertY", "False", "True")]
    [InlineData("ToggleRunSwitch", "ToggleRun", "False", "True")]
    [InlineData("SubtitlesSwitch", "Subtitles", "True", "False")]
    [InlineData("SpeechSwitch", "Speech", "True", "False")]
    [InlineData("AdsSwitch", "Ads", "True", "False")]
    [InlineData("TouchLayoutSwitch", "TouchLayout", "False", "True")]
    public void Each_setting_is_stored_and_survives_a_restart(string button, string setting, string before, string after)
    {
        var data = Directory.CreateTempSubdirectory("housecat-settings-");
        try
        {
            // This game is disposed before the next one opens the same directory, so the second
            // can learn the value from disk alone.
            using (var game = new Menus(data.FullName))
            {
                game.Enter(GameScenes.MainMenu);
                Assert.Equal(before, Read(setting));
                game.Press("SettingsButton");
                game.Sim.Step();
                game.Press(button);
                game.Sim.Step();
                Assert.Equal(after, Read(setting));
            }

            using (var again = new Menus(data.FullName))
            {
                // Check must accept what the screen itself stored: the value stays and no warning
                // is logged.
                GameSettings.Check(again.Runtime.Prefs, again.Runtime.Logger);
                Assert.Equal(after, Read(setting));
                Assert.Equal(0, again.Runtime.Logger.Count(LogLevel.Warning));
            }
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    [Fact]
    public void Volumes_reach_the_audio_backend_at_once_and_the_music_slider_moves_the_sound_switch()
    {
        using var game = new Menus();
        game.Enter(GameScenes.MainMenu);
        var effect = new SceneObject("Effect").AddComponent<AudioSource>();
        // One second of silence, looped below so that the voice is still playing when the volumes
        // are changed.
        effect.Clip = new AudioClip("purr", new float[44100], 44100);
        effect.Loop = true;
        effect.Play();
        game.Press("SettingsButton");
        var heard = new HeardVolumes();
        // Swapped in after the sounds started, so its entries come from calls made after this
        // point.
        game.Runtime.Audio = heard;
        // The music source has a volume of its own, 0.6, which the setting multiplies.
        Assert.Equal(0.6f, game.Music.EffectiveVolume, 3);

        game.Press("EffectsVolumeDown");
        game.Press("EffectsVolumeDown");
        game.Press("MusicVolumeDown");
        game.Sim.Step();
        // Two steps down give 0.8 for the effect, while the music gets 0.6 × 0.9 = 0.54, so the
        // two settings do not affect each other.
        Assert.Equal(0.8f, heard.Last[effect], 3);
        Assert.Equal(0.6f * 0.9f, heard.Last[game.Music], 3);

        // Down to 0 is the sound switch off; up again turns it on, at the lowest level.
        for (var i = 0; i < 9; i++)
        {
            game.Press("MusicVolumeDown");
        }

        // A stored 1 means sound off and 0 means sound on.
        Assert.Equal(1, PlayerPrefsManager.SoundPref);
        Assert.False(game.Music.IsPlaying);
        game.Press("MusicVolumeUp");
        Assert.Equal(0, PlayerPrefsManager.SoundPref);
        Assert.True(game.Music.IsPlaying);
        Assert.Equal("0.1", Num(GameSettings.MusicVolume));
    }

    [Fact]
    public void A_rebound_key_moves_the_cat_and_the_old_one_no_longer_does()
    {
        using var game = new LevelGame();
        game.Run(0.5f);
        game.Press("PauseButton");
        game.Run(1.5f);
        // Pausing brings up an ad that covers the menu, so it is closed before the pause buttons
        // are used.
        game.Runtime.Services.Ads.Press(Engine.Services.AdNetworks.CloseButtonName);
        game.Run(0.2f);
        game.Press("PauseControlsButton");
        game.Press("KeyMoveForward");
        // The step lets the button begin listening; the next key tapped is then taken as the new
        // binding.
        game.Sim.Step();
        Tap(game.Sim, Key.I);
        // Keys are stored by name, not by number.
        Assert.Equal("I", Prefs.GetString(GameSettings.KeysKey(InputAction.MoveForward)));
        Tap(game.Sim, Key.Escape);
        Assert.True(game.Gm.PausePanel!.ActiveSelf, "Esc left the settings and kept the pause menu");
        Tap(game.Sim, Key.Escape);
        Assert.False(game.Gm.PausePanel.ActiveSelf);

        var cat = game.Gm.player!.Transform;
        // Holds a key for a second, releases it and returns how far the cat ended from where it
        // began.
        float Walk(Key key)
        {
            var from = cat.Position;
            game.Sim.Input = new InputBuilder().Press(key).Next();
            game.Run(1f);
            game.Sim.Input = new InputBuilder().Release(key).Next();
            // The extra half second lets the cat come to rest, so leftover movement is not counted
            // in the next walk.
            game.Run(0.5f);
            return System.Numerics.Vector3.Distance(from, cat.Position);
        }

        Assert.True(Walk(Key.I) > 0.5f, "I walks the cat");
        // A small tolerance instead of zero allows for settling while the cat stands.
        Assert.True(Walk(Key.W) < 0.05f, "W no longer does");
    }

    /// <summary>
    /// The second value is whether the cat still runs once the key is up: no when the key must be
    /// held, yes when it toggles.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_run_key_runs_while_held_or_toggles(bool toggle, bool runningAfterRelease)
    {
        using var game = new LevelGame();
        GameSettings.ToggleRun = toggle;
        game.Run(0.5f);
        var cat = game.Gm.player!.GetComponent<ThirdPersonCharacter>()!;
        game.Sim.Input = new InputBuilder().Press(Key.LeftShift).Next();
        game.Sim.Step(3);
        Assert.True(cat.Running);
        game.Sim.Input = new InputBuilder().Release(Key.LeftShift).Next();
        game.Sim.Step(3);
        Assert.Equal(runningAfterRelease, cat.Running);
        Tap(game.Sim, Key.LeftShift);
        // The further tap ends the run in both modes: it switches the toggle off, or is simply
        // released again.
        Assert.False(cat.Running);
    }

    [Fact]
    public void The_hud_size_scales_the_play_interface_at_once_and_the_menus_keep_fitting_the_window()
    {
        using var game = new LevelGame();
        var hud = game.Object("GameplayCanvas").GetComponent<Engine.UI.Canvas>()!;
        var panels = game.Object("PanelCanvas").GetComponent<Engine.UI.Canvas>()!;
        // The scale that fits the window, taken before the setting changes, is the base for the
        // comparisons below.
        var fit = hud.ScaleFactor;
        game.Press("PauseButton");
        game.Run(1.5f);
        game.Runtime.Services.Ads.Press(Engine.Services.AdNetworks.CloseButtonName);
        game.Press("PauseSettingsButton");
        game.Press("UiScaleUp");
        game.Press("UiScaleUp");
        // Two steps of 0.05 above 1 give 1.1 times the fitted scale, with no simulated time in
        // between.
        Assert.Equal(fit * 1.1f, hud.ScaleFactor, 4);
        for (var i = 0; i < 4; i++)
        {
            game.Press("UiScaleUp");
        }

        // Further presses stop at the maximum instead of growing without limit.
        Assert.Equal(fit * GameSettings.MaxUiScale, hud.ScaleFactor, 4);
        // The panel canvas holds the settings themselves and must keep its fitted size, so a large
        // HUD cannot push the buttons out of reach.
        Assert.Equal(fit, panels.ScaleFactor, 4);
    }

    [Fact]
    public void A_key_bound_to_another_action_is_refused_with_a_message_and_reset_brings_the_defaults_back()
    {
        using var game = new Menus();
        game.Enter(GameScenes.MainMenu);
        game.Press("SettingsButton");
        game.Press("ControlsTab");
        game.Press("KeyJump");
        game.Sim.Step();
        Tap(game.Sim, Key.W);

        // The refused key leaves the old binding in place, and W is not added beside it.
        Assert.Equal([Key.Space], Input.Bindings[InputAction.Jump].Keys);
        Assert.Contains(game.Runtime.Notices.Visible, n => n.Text == "W is already bound to Move forward.");
        Assert.Equal("W is already bound to Move forward. Pick another.", game.Runtime.Find("SettingsHint")!.GetComponent<Engine.UI.Text>()!.Value);

        game.Press("PadJump");
        game.Sim.Input = new InputBuilder().Press(GamepadButton.East).Next();
        game.Sim.Step();
        // The new button replaces South instead of joining it.
        Assert.Equal([GamepadButton.East], Input.Bindings[InputAction.Jump].Buttons);
        Assert.True(game.Runtime.Find("SettingsScreen")!.ActiveSelf, "B was bound, not taken for Back");

        game.Press("ResetControls");
        Assert.Equal([GamepadButton.South], Input.Bindings[InputAction.Jump].Buttons);
        // Reset also writes the default names to the prefs, so it holds after a restart.
        Assert.Equal("South", Prefs.GetString(GameSettings.PadKey(InputAction.Jump)));
    }

    /// <summary>
    /// Zero counts as out of range for the music volume because silence is kept by the sound
    /// switch, not by the volume. The other rows are too large, negative, or text where a number
    /// belongs.
    /// </summary>
    [Theory]
    [InlineData("RenderScale", "7", "1")]
    [InlineData("UiScale", "-1", "1")]
    [InlineData("MusicVolume", "0", "1")]
    [InlineData("MouseSensitivity", "\"fast\"", "1")]
    [InlineData("Subtitles", "5", "True")]
    [InlineData("FullScreen", "-2", "False")]
    public void A_stored_value_out_of_range_falls_back_to_its_default_with_one_warning(string key, string json, string expected)
    {
        var data = Directory.CreateTempSubdirectory("housecat-settings-");
        try
        {
            // Picks the type tag stored beside the value: quoted text is a string, the four scale
            // and volume settings are floats even when written as 7 or 0, and the rest are ints.
            var type = json.StartsWith('"') ? "string" : json.Contains('.') || key is "RenderScale" or "UiScale" or "MusicVolume" or "MouseSensitivity" ? "float" : "int";
            // With two dollar signs, doubled braces insert values and single ones are plain JSON.
            // The valid Cash entry shows that one bad setting does not cost the rest of the file.
            File.WriteAllText(Path.Combine(data.FullName, "prefs.json"), $$"""{ "values": { "{{key}}": { "{{type}}": {{json}} }, "Cash": { "int": 250 } } }""");
            using var game = new Menus(data.FullName);
            // Counted here so that warnings logged during the start do not disturb the comparison.
            var before = game.Runtime.Logger.Count(LogLevel.Warning);
            GameSettings.Check(game.Runtime.Prefs, game.Runtime.Logger);
            // The second check must stay quiet, which holds if the first one has repaired the
            // stored value.
            GameSettings.Check(game.Runtime.Prefs, game.Runtime.Logger);

            Assert.Equal(expected, Read(key));
            Assert.Equal(before + 1, game.Runtime.Logger.Count(LogLevel.Warning));
            Assert.True(game.Runtime.Logger.Contains($"Setting '{key}'"));
            Assert.Equal(250, PlayerPrefsManager.CashPref);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// An unknown word, a bare number and an empty text are all refused, for keys and gamepad
    /// buttons alike.
    /// </summary>
    [Theory]
    [InlineData("KeysJump", "Banana")]
    [InlineData("PadMeow", "42")]
    [InlineData("KeysPhoto", "")]
    public void A_stored_binding_that_names_no_key_falls_back_with_one_warning(string key, string value)
    {
        using var game = new Menus();
        Prefs.SetString(key, value);
        GameSettings.Check(game.Runtime.Prefs, game.Runtime.Logger);
        GameSettings.Apply();

        // Check and Apply both ran, yet the player gets one warning between them.
        Assert.Equal(1, game.Runtime.Logger.Count(LogLevel.Warning));
        var defaults = new Bindings();
        // Goes through all actions, so a bad entry that disturbed another action's binding would
        // show.
        foreach (var action in Enum.GetValues<InputAction>())
        {
            Assert.Equal(defaults[action].Keys, Input.Bindings[action].Keys);
            Assert.Equal(defaults[action].Buttons, Input.Bindings[action].Buttons);
        }
    }

    [Fact]
    public void Stored_controls_that_give_one_key_to_two_actions_go_back_to_the_defaults()
    {
        using var game = new Menus();
        // Space already belongs to Jump by default, which makes the clash.
        Prefs.SetString(GameSettings.KeysKey(InputAction.Meow), "Space");
        Prefs.SetString(GameSettings.KeysKey(InputAction.Attack), "G");
        GameSettings.Apply();

        Assert.Equal([Key.M], Input.Bindings[InputAction.Meow].Keys);
        // The whole set goes back, so Attack loses its stored G as well and returns to F.
        Assert.Equal([Key.F], Input.Bindings[InputAction.Attack].Keys);
        Assert.Equal(1, game.Runtime.Logger.Count(LogLevel.Warning));
    }

    [Fact]
    public void The_settings_script_presses_every_button_of_the_screen_and_leaves_by_escape()
    {
        var path = Testing.LevelReplay.ScriptPath("settings.script");
        // Script lines are split at spaces; where the third word is "press", the fourth is the
        // button's name. Shorter lines and other commands are skipped.
        var pressed = File.ReadLines(path).Select(l => l.Split(' ')).Where(w => w.Length >= 4 && w[2] == "press").Select(w => w[3]).ToHashSet();
        var data = Directory.CreateTempSubdirectory("housecat-settings-");
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Seed = 1, NoSpeech = true });
            GameScenes.RegisterAll(runtime.Scenes);
            runtime.Scenes.LoadNow(GameScenes.Startup);
            // The frame limit ends the run even if the script stalls, and the exit code must be 0.
            var exit = HeadlessHost.Run(runtime, new ScriptRunner(InputScript.Load(path)), HeadlessHost.FramesFor(120));
            Assert.Equal(0, exit);

            var screen = runtime.Find("SettingsScreen")!;
            // Inactive buttons are included, because the tabs that are not open hold buttons too.
            var buttons = screen.GetComponentsInChildren<Engine.UI.Button>(includeInactive: true).Select(b => b.Name).ToList();
            // Assert.All passes on an empty list, so the count makes sure that the buttons were
            // really found. A button added to the screen needs a press in the script.
            Assert.True(buttons.Count > 40);
            Assert.All(buttons, b => Assert.Contains(b, pressed));

            Assert.False(screen.ActiveSelf, "Esc left the screen");
            Assert.Equal(GameScenes.MainMenu, runtime.Scenes.ActiveSceneName);
            Assert.Equal("0.9", Num(GameSettings.MusicVolume));
            Assert.Equal("1.25", Num(GameSettings.RenderScale));
            Assert.True(GameSettings.ToggleRun);
            Assert.False(GameSettings.Ads);
            // The script rebinds Jump from Space to J, while Meow must end on its default, M.
            Assert.Equal([Key.J], runtime.Input.Bindings[InputAction.Jump].Keys);
            Assert.Equal([Key.M], runtime.Input.Bindings[InputAction.Meow].Keys);
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>An audio output that keeps the volume each voice was last given.</summary>
    private sealed class HeardVolumes : IAudioBackend
    {
        /// <summary>
        /// Holds a volume per source from its last Play or Update. Looking up a source that was
        /// stopped, or not yet heard, throws.
        /// </summary>
        public Dictionary<AudioSource, float> Last { get; } = new();

        public float MasterVolume { get; set; } = 1f;

        public void Play(AudioSource source) => Last[source] = source.EffectiveVolume;

        public void Pause(AudioSource source)
        {
        }

        /// <summary>
        /// Dropping the entry keeps a stopped voice from passing a later check with an old volume.
        /// </summary>
        public void Stop(AudioSource source) => Last.Remove(source);

        public void Update(AudioSource source) => Last[source] = source.EffectiveVolume;

        /// <summary>
        /// One-shots are not recorded, so a test of volumes needs a source started with Play.
        /// </summary>
        public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
        {
        }
    }
}
