/*
 * Checks the countdown timer in three ways: its label format as a pure function, the fail flow
 * when time runs out, and pausing. The last two create a LevelGame first and then a timer through
 * the Timer helper, and advance both by running game time.
 */
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat.Game.Tests.Level;

public sealed class TimerTests
{
    /// <summary>
    /// Minutes are cut down and seconds rounded, with no padding and no carry: 125.4 gives 2
    /// minutes and 5.4 s, so "2:5", while 59.6 gives "0:60".
    /// </summary>
    [Theory]
    [InlineData(90f - (1f / 60f), "1:30")]
    [InlineData(125.4f, "2:5")]
    [InlineData(59.6f, "0:60")]
    [InlineData(61f, "1:1")]
    [InlineData(0.4f, "0:0")]
    [InlineData(-0.01f, "0:0")]
    public void The_label_shows_whole_minutes_and_rounded_seconds(float left, string shown) =>
        Assert.Equal(shown, MyTimer.Format(left));

    [Theory]
    [InlineData(0f, 0.6f)]
    [InlineData(3f, 3.6f)]
    public void Running_out_starts_the_fail_flow_once(float levelTime, float failStarts)
    {
        using var game = new LevelGame();
        var timer = Timer(levelTime);
        // The loading screen is expected 0.6 s after the count ends; the checks fall 0.15 s before
        // that moment and 0.05 s after it.
        game.Run(failStarts - 0.15f);
        Assert.False(game.Gm.loading!.ActiveSelf);
        game.Run(0.2f);
        Assert.True(game.Gm.loading.ActiveSelf);
        Assert.False(timer.Enabled);

        game.Run(1.5f);
        // At a scale of 1 the next five seconds pass in full, time enough for a repeated failure
        // to add a second event.
        Time.TimeScale = 1f;
        game.Run(5f);
        Assert.Equal(["Levelfailed0"], game.Events);
    }

    [Fact]
    public void Pausing_freezes_the_count_and_the_label()
    {
        using var game = new LevelGame();
        var timer = Timer(90f);
        game.Sim.Step(2);
        Assert.Equal("1:30", timer.timerText!.Value);
        game.Run(1f);
        Assert.Equal("1:29", timer.timerText.Value);
        timer.boolenbabled(false);
        var left = timer.textCount;
        game.Run(3f);
        Assert.Equal(left, timer.textCount);
        Assert.Equal("1:29", timer.timerText.Value);

        timer.boolenbabled(true);
        game.Run(2f);
        Assert.Equal("1:27", timer.timerText.Value);
    }

    /// <summary>
    /// The object stays inactive until levelTime and timerText are set, so the timer first becomes
    /// active with both in place.
    /// </summary>
    private static MyTimer Timer(float levelTime)
    {
        var obj = new SceneObject("Timer", active: false);
        var timer = obj.AddComponent<MyTimer>();
        timer.levelTime = levelTime;
        timer.timerText = obj.AddComponent<Text>();
        obj.SetActive(true);
        return timer;
    }
}
