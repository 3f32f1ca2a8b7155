using Housecat.Engine;

namespace Housecat.Game.Tests.World;

/// <summary>scripts/free-mode-tour.script played headless: every place visited through the map and each job tried once.</summary>
public sealed class FreeModeTourTests
{
    // Things the tour only starts on: four of the 24 crates, and no prey.
    private static readonly string[] LeftUndone = [FreePlay.Crates, FreePlay.Hunt];

    [Fact]
    public void TheTourDoesEveryJobAndTheMapMarksEachDone()
    {
        var marks = new List<(string Key, bool Done)>();
        var smashed = -1;
        var crateCount = "";
        var ballHome = false;
        var clockShown = true;
        var run = LevelScriptRun.Play("free-mode-tour.script", activity: 10, inspect: runtime =>
        {
            var map = runtime.FindAll<FreeMap>().Single();
            Assert.True(map.IsOpen, "the tour ends with the map open");
            marks.AddRange(FreePlay.Things.Select((t, i) => (t.Key, map.ShowsDone(i))));
            smashed = ItemDestroy.SmashCount;
            crateCount = runtime.Find(FreeGarage.CounterName + " count")!.GetComponent<Engine.UI.Text>()!.Value;
            ballHome = System.Numerics.Vector3.Distance(runtime.Find(Level10.Ball)!.Transform.Position, Level10.BallSpot) < 0.1f;
            clockShown = runtime.Find(Level10.DashClock)!.ActiveSelf;
        });

        Assert.Equal(0, run.Exit);
        Assert.False(run.Won, "free mode never ends by itself");
        Assert.All(marks, m => Assert.True(m.Done != LeftUndone.Contains(m.Key), $"{m.Key} is marked {(m.Done ? "done" : "not done")}"));
        Assert.Equal(4, smashed);
        Assert.Equal("4", crateCount);
        Assert.True(ballHome, "the ball is back on its spot after the goal");
        Assert.False(clockShown, "the dash's clock goes once the dash is won");

        // 100 to start, the treadmill's and the hedge's pay, 100 a bottle, the dash's coins and its prize; the shops are only looked at.
        Assert.Equal(100 + (2 * Level10.JobCash) + (FreeGarage.FloorBottles * ObjectBreak.BreakCash) + (Level10.DashCoins * Level10.DashCoinCash) + Level10.DashPrize, run.Cash);
    }
}
