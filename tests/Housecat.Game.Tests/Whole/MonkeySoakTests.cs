/*
 * Lets a random player loose for 120 seconds of game time under three fixed seeds, then asks the
 * soak what went wrong. The checks on presses and scenes guard against an empty pass, where a
 * player that did nothing would meet no errors.
 */
using Housecat.Testing;
using Xunit.Abstractions;

namespace Housecat.Game.Tests.Whole;

/// <summary>Two minutes of game time of a seeded random player loose in the whole game, from start-up.</summary>
public sealed class MonkeySoakTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    [InlineData(11)]
    public void TwoMinutesOfRandomPlayEndWithoutAnErrorOrAStuckLevel(int seed)
    {
        using var soak = new MonkeySoak(seed, rethrowErrors: true);
        soak.Play(120);
        // The game must still be running, or the two minutes were not fully played.
        Assert.False(soak.Runtime.QuitRequested);

        output.WriteLine(string.Join(", ", soak.Monkey.Actions.Select(a => $"{a.Key} {a.Value}")) + " in " + string.Join(", ", soak.Scenes) + "; levels " + string.Join(", ", soak.LevelsEntered));
        Assert.Empty(soak.Errors());
        Assert.True(soak.Monkey.Actions.GetValueOrDefault("press") > 20, "the player pressed too few buttons to prove anything");
        Assert.True(soak.Scenes.Count >= 3, "the player never got past the menus: " + string.Join(", ", soak.Scenes));
        Assert.Empty(soak.StuckLevels());
    }
}
