/*
 * Checks that a keyed notice stays at full alpha until its key is set to null, while a toast fades
 * and vanishes in real time with the clock's time scale at 0.
 */
using Housecat.Engine.Services;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Services;

public sealed class NoticesTests
{
    [Fact]
    public void Lasting_notices_stay_until_cleared_and_toasts_fade_out_in_real_time_even_when_paused()
    {
        using var sim = new Sim();
        var notices = sim.Runtime.Notices;
        sim.Runtime.Clock.TimeScale = 0f;

        notices.Set("disk", "Progress can't be saved: the disk is full");
        notices.Toast("Screenshot saved", seconds: 1f);
        // Repeating a text under the same key adds no second entry and no second log line, so
        // three calls leave two of each.
        notices.Set("disk", "Progress can't be saved: the disk is full");
        Assert.Equal([new Notice("Progress can't be saved: the disk is full", 1f), new Notice("Screenshot saved", 1f)], notices.Visible);
        Assert.Equal(2, sim.Runtime.Logger.Recent.Count(e => e.Message.StartsWith("Notice: ", StringComparison.Ordinal)));

        // Three quarters through its one second the toast is about half faded.
        sim.Seconds(0.75f);
        var fading = notices.Visible[1];
        Assert.InRange(fading.Alpha, 0.4f, 0.6f);

        sim.Seconds(0.5f);
        Assert.Equal(["Progress can't be saved: the disk is full"], notices.Visible.Select(n => n.Text));

        notices.Set("disk", null);
        Assert.Empty(notices.Visible);
        Assert.Null(notices.Get("disk"));
    }
}
