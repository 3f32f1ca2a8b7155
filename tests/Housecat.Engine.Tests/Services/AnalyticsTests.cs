/*
 * Checks that analytics events are stored faithfully and that the set-up check reports back on the
 * game thread. The first test logs events through a Sim, then reads the file from disk when a data
 * directory was given. The second steps frames until a callback started from CheckDependencies
 * arrives, and completes the set-up from inside it.
 */
using System.Text.Json;
using Housecat.Engine.Services;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Services;

public sealed class AnalyticsTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Events_are_appended_as_json_lines_in_the_data_directory_or_kept_in_memory(bool withDirectory)
    {
        var dir = withDirectory ? Directory.CreateTempSubdirectory("housecat-analytics").FullName : null;
        try
        {
            // The Sim is disposed before the file is read, so the test sees what is left on disk
            // after shutdown.
            using (var sim = new Sim(dataDirectory: dir))
            {
                var analytics = (LocalAnalytics)sim.Runtime.Services.Analytics;
                analytics.LogEvent("MainMenu");
                analytics.LogEvent("Say \"hi\"\n");
                Assert.Equal(["MainMenu", "Say \"hi\"\n"], analytics.Events);
            }

            if (dir is null)
            {
                return;
            }

            var lines = File.ReadAllLines(Path.Combine(dir, LocalAnalytics.FileName));
            // The second event contains quotes and a line break; there are two lines only if the
            // break was escaped within the JSON.
            Assert.Equal(2, lines.Length);
            // The query is lazy, so the time check inside it runs only when the final Assert.Equal
            // walks through the names.
            var names = lines.Select(l => JsonDocument.Parse(l).RootElement).Select(e =>
            {
                Assert.True(DateTime.TryParse(e.GetProperty("time").GetString(), System.Globalization.CultureInfo.InvariantCulture, out _));
                return e.GetProperty("event").GetString();
            });
            Assert.Equal(["MainMenu", "Say \"hi\"\n"], names);
        }
        finally
        {
            if (dir is not null)
            {
                Directory.Delete(dir, recursive: true);
            }
        }
    }

    [Fact]
    public void The_set_up_check_reports_back_on_the_game_thread_inside_a_frame()
    {
        using var sim = new Sim();
        var analytics = sim.Runtime.Services.Analytics;
        var gameThread = Environment.CurrentManagedThreadId;
        int? reportedOn = null;
        var inFrame = false;
        var frames = 0;

        analytics.CheckDependencies(ok =>
        {
            reportedOn = Environment.CurrentManagedThreadId;
            inFrame = sim.Runtime.Clock.FrameCount == frames;
            Assert.True(ok);
            analytics.CompleteSetUp();
        });
        // Nothing may be reported before a frame runs: a callback made directly from
        // CheckDependencies would already have completed the set-up.
        Assert.False(analytics.IsSetUp);

        // The check runs on the thread pool, which a busy machine may start late: bound the wait by the
        // clock on the wall, not by a count of frames that run faster than the pool.
        var waited = System.Diagnostics.Stopwatch.StartNew();
        while (reportedOn is null && waited.Elapsed < TimeSpan.FromSeconds(20))
        {
            // Holds the number the coming frame will have. The callback compares it with the
            // clock, so it matches only when called during that Step.
            frames = sim.Runtime.Clock.FrameCount + 1;
            sim.Step();
            Thread.Yield();
        }

        // If no report came within 20 seconds, reportedOn is still null and the test fails here.
        Assert.Equal(gameThread, reportedOn);
        Assert.True(inFrame);
        Assert.True(analytics.IsSetUp);
    }
}
