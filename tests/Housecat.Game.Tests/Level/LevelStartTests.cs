/*
 * Loads the gameplay scene with chosen stored values and checks what stands there one frame after
 * the load, before any input. LevelGame writes the preferences first and loads the scene
 * afterwards, so each case shows how the scene reads them.
 */
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.UI;

namespace Housecat.Game.Tests.Level;

public sealed class LevelStartTests
{
    /// <summary>
    /// The floor is 100: a stored 99 becomes 100, while 150 is above it and stays.
    /// </summary>
    [Theory]
    [InlineData(0, 100)]
    [InlineData(30, 100)]
    [InlineData(99, 100)]
    [InlineData(150, 150)]
    public void The_stored_cash_is_raised_to_the_floor_and_shown(int stored, int expected)
    {
        using var game = new LevelGame(cash: stored);
        Assert.Equal(expected, PlayerPrefsManager.CashPref);
        Assert.Equal($"{expected}$", game.Gm.Earnings!.Value);
    }

    /// <summary>
    /// Eleven roots give valid indexes 0 to 10. For 11 and -1 the expected root is -1, which no
    /// loop index equals, so every root must be inactive.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(3, 3)]
    [InlineData(10, 10)]
    [InlineData(11, -1)]
    [InlineData(-1, -1)]
    public void Only_the_root_of_the_stored_activity_is_active(int activity, int activeRoot)
    {
        using var game = new LevelGame(activity: activity);
        var roots = game.Object("Activities").Transform;
        Assert.Equal(11, roots.ChildCount);
        for (var i = 0; i < roots.ChildCount; i++)
        {
            Assert.Equal(i == activeRoot, roots.GetChild(i).SceneObject.ActiveSelf);
        }
    }

    [Fact]
    public void The_level_starts_in_play_mode()
    {
        using var game = new LevelGame();
        Assert.False(game.Timelines.CutsceneCamera!.SceneObject.ActiveSelf);
        Assert.True(game.Gm.player!.ActiveSelf);
        Assert.True(game.Gm.PlayerCamera!.ActiveSelf);
        Assert.False(game.Object("CutsceneCanvas").ActiveSelf);
        Assert.All(game.Timelines.Fade, g => Assert.Equal(1f, g.Alpha));
    }

    /// <summary>
    /// A stored 0 means sound on and 1 means off. The clip is assigned in both cases; the switch
    /// decides whether it plays and which icon shows.
    /// </summary>
    [Theory]
    [InlineData(0, true, IconShape.SpeakerOn)]
    [InlineData(1, false, IconShape.SpeakerOff)]
    public void The_gameplay_music_follows_the_stored_switch(int sound, bool playing, IconShape shown)
    {
        using var game = new LevelGame(sound: sound);
        var music = soundHandler.instSound!.bgAudio!;
        Assert.Same(soundHandler.instSound.GamePlaySound, music.Clip);
        Assert.Equal(playing, music.IsPlaying);
        Assert.Equal(shown, game.Gm.AudioButton!.GetComponent<Image>()!.Sprite!.Shape);
    }
}
