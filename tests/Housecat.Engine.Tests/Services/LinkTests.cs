/*
 * Checks which addresses SystemLinks hands to the system's opener and how it reports those it does
 * not. The opener is passed in as a delegate, so the tests record or fail the launch without
 * starting a process. Both tests look at the returned flag as well as at the log.
 */
using System.ComponentModel;
using System.Diagnostics;
using Housecat.Engine.Services;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Services;

public sealed class LinkTests
{
    [Theory]
    [InlineData("https://example.com/app?id=1", "https://example.com/app?id=1")]
    [InlineData("http://example.org", "http://example.org/")]
    [InlineData("  https://example.com/x  ", "https://example.com/x")]
    [InlineData("", null)]
    [InlineData(null, null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("ftp://example.com/file", null)]
    [InlineData("market://details?id=x", null)]
    [InlineData("example.com/no-scheme", null)]
    [InlineData("--help", null)]
    public void Only_absolute_http_and_https_addresses_reach_the_opener(string? address, string? opened)
    {
        using var sim = new Sim();
        var started = new List<ProcessStartInfo>();
        // The delegate stands in for starting a process and notes what it would have been started
        // with.
        var links = new SystemLinks(sim.Runtime.Logger, info =>
        {
            started.Add(info);
            return true;
        });

        var result = links.Open(address);

        Assert.Equal(opened is not null, result);
        if (opened is null)
        {
            Assert.Empty(started);
            Assert.Contains(sim.Runtime.Logger.Recent, e => e.Message.StartsWith("Link not opened", StringComparison.Ordinal));
            return;
        }

        var info = Assert.Single(started);
        if (!OperatingSystem.IsWindows())
        {
            // One argument, no shell: nothing in the address can become an option or a command.
            Assert.False(info.UseShellExecute);
            Assert.Equal([opened], info.ArgumentList);
        }
    }

    [Fact]
    public void A_missing_opener_is_logged_and_reported()
    {
        using var sim = new Sim();
        // Process.Start throws a Win32Exception when the program cannot be found; Open has to turn
        // it into a false result and a log entry instead of letting it reach the game.
        var links = new SystemLinks(sim.Runtime.Logger, _ => throw new Win32Exception(2, "No such file"));

        Assert.False(links.Open("https://example.com"));
        Assert.True(sim.Runtime.Logger.Contains("Could not open https://example.com/"));
    }
}
