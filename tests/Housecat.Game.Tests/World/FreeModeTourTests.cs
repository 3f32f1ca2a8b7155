using Housecat.Engine;

namespace Housecat.Game.Tests.World;

/// <summary>scripts/free-mode-tour.script played headless: every place visited through the map and each job done once.</summary>
public sealed class FreeModeTourTests
{
    [Fact]
    public void TheTourDoesEveryJobAndTheMapMarksEachDone()
    {
        var marks = new List<(string Key, bool Done)>();
        var run = LevelScriptRun.Play("free-mode-tour.script", activity: 10, inspect: runtime =>
        {
            var map = runtime.FindAll<FreeMap>().Single();
            Assert.True(map.IsOpen, "the tour ends with the map open");
            marks.AddRange(FreePlay.Things.Select((t, i) => (t.Key, map.ShowsDone(i))));
        });

        Assert.Equal(0, run.Exit);
        Assert.False(run.Won, "free mode never ends by itself");
        Assert.All(marks, m => Assert.True(m.Done, $"{m.Key} is not marked done"));

        // 100 to start, the treadmill's and the hedge's pay; the shops are only looked at.
        Assert.Equal(100 + (2 * Level10.JobCash), run.Cash);
    }
}
