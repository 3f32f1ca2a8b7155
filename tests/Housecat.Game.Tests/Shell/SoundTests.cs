/*
 * Runs the menu scenes in a Menus session and checks that the background music, the picture on the
 * sound button and the stored SoundPref agree with one another. A test enters a scene first, then
 * reads game.Music and the handler held in the static soundHandler.instSound. A SoundPref of 0
 * goes with music playing and 1 with music off. The later tests follow that state through a
 * restart, a change of scene and a scene that brings a second music player.
 */
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat.Game.Tests.Shell;

public sealed class SoundTests
{
    private static Sprite? ButtonSprite(Menus game) => game.Button("SoundButton").GetComponent<Image>()!.Sprite;

    [Theory]
    [InlineData(0, true, "On")]
    [InlineData(1, false, "Off")]
    [InlineData(2, false, "unchanged")]
    public void The_main_menu_applies_the_stored_switch_to_the_music_and_the_button(int stored, bool playing, string sprite)
    {
        // The choice has to be stored before the session starts. The row with 0 writes nothing, so
        // it stands for a player who never touched the switch.
        using var game = new Menus(beforeStart: () =>
        {
            if (stored != 0)
            {
                PlayerPrefsManager.SoundPref = stored;
            }
        });
        game.Enter(GameScenes.MainMenu);

        Assert.Equal(playing, game.Music.IsPlaying);
        // The clip's name is compared only while music plays; when it is silent both sides are
        // null, whatever clip is still loaded.
        Assert.Equal(playing ? SoundLibrary.MenuMusic : null, game.Music.IsPlaying ? game.Music.Clip!.Name : null);
        var shown = ButtonSprite(game);
        // For "unchanged" both comparisons must be false: a stored 2 silences the music, yet the
        // button shows neither the On nor the Off picture.
        Assert.Equal(sprite == "On", shown == soundHandler.instSound!.On);
        Assert.Equal(sprite == "Off", shown == soundHandler.instSound!.Off);
    }

    [Theory]
    [InlineData(GameScenes.MainMenu, false, SoundLibrary.MenuMusic)]
    [InlineData(GameScenes.ModeSelection, false, SoundLibrary.ModeMusic)]
    [InlineData(GameScenes.LevelSelection, false, SoundLibrary.LevelMusic)]
    [InlineData(GameScenes.MainMenu, true, SoundLibrary.MenuMusic)]
    [InlineData(GameScenes.ModeSelection, true, SoundLibrary.ModeMusic)]
    [InlineData(GameScenes.LevelSelection, true, SoundLibrary.LevelMusic)]
    public void Music_switched_off_in_the_menu_stays_off_until_one_press_turns_it_on(string scene, bool restart, string clip)
    {
        // Both sessions of a restart row share this folder, which is how the second one finds the
        // choice saved by the first.
        var dir = Directory.CreateTempSubdirectory("housecat-sound").FullName;
        try
        {
            var game = new Menus(dir);
            game.Enter(GameScenes.MainMenu);
            game.Press("SoundButton");
            Assert.False(game.Music.IsPlaying);
            Assert.Equal(1, PlayerPrefsManager.SoundPref);
            // The first session is closed before another opens on the same folder. Without a
            // restart the same session simply goes on to the next scene.
            if (restart)
            {
                game.Dispose();
                game = new Menus(dir);
            }

            using (game)
            {
                game.Enter(scene);
                // Half a second passes so that music starting late in the new scene would be
                // caught too.
                game.Sim.Seconds(0.5f);
                Assert.False(game.Music.IsPlaying);
                Assert.Same(soundHandler.instSound!.Off, ButtonSprite(game));

                game.Press("SoundButton");
                Assert.True(game.Music.IsPlaying);
                // The clip must belong to the scene now open, not to the main menu where the music
                // was switched off.
                Assert.Equal(clip, game.Music.Clip!.Name);
                Assert.Same(soundHandler.instSound!.On, ButtonSprite(game));
                Assert.Equal(0, PlayerPrefsManager.SoundPref);
            }
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [Theory]
    [InlineData(GameScenes.MainMenu, SoundLibrary.MenuMusic)]
    [InlineData(GameScenes.ModeSelection, SoundLibrary.ModeMusic)]
    public void With_the_music_on_each_scene_starts_its_clip_from_the_top_even_the_same_clip(string next, string clip)
    {
        using var game = new Menus();
        game.Enter(GameScenes.MainMenu);
        // Two seconds of play take the position past 1.5 s, so a reading below 0.1 s after the
        // next Enter can only mean the clip was started again.
        game.Sim.Seconds(2f);
        Assert.True(game.Music.Time > 1.5f);

        game.Enter(next);

        Assert.True(game.Music.IsPlaying);
        Assert.Equal(clip, game.Music.Clip!.Name);
        Assert.True(game.Music.Time < 0.1f, $"the music went on at {game.Music.Time} s");
    }

    [Fact]
    public void A_scene_with_a_second_music_player_and_banner_script_keeps_the_first_ones()
    {
        using var game = new Menus();
        game.Enter(GameScenes.MainMenu);
        var music = soundHandler.instSound!;
        var banners = BannerAdScript.instance!;
        Assert.True(game.Music.IsPlaying);

        game.Enter(GameScenes.Startup);

        // Assert.Single returns the one element found, so this proves both that no second player
        // is left and that the survivor is the first. Inactive objects are searched too, so a
        // duplicate that was merely switched off would fail.
        Assert.Same(music, Assert.Single(game.Runtime.FindAll<soundHandler>(includeInactive: true)));
        Assert.Same(banners, Assert.Single(game.Runtime.FindAll<BannerAdScript>(includeInactive: true)));
        Assert.Same(music, soundHandler.instSound);
        Assert.True(game.Music.IsPlaying);
    }
}
