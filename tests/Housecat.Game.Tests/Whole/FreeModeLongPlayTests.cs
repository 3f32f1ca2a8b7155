using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Testing;
using Xunit.Abstractions;

namespace Housecat.Game.Tests.Whole;

/// <summary>
/// Seeded random play in Free mode, never leaving it: what the scene holds and the managed heap (after a full
/// collection) at the end against the start. Half a minute of game time by default, ten minutes with
/// HOUSECAT_LONG_TESTS=1.
/// </summary>
public sealed class FreeModeLongPlayTests(ITestOutputHelper output)
{
    private const double WarmUpSeconds = 20;

    [Fact]
    public void RandomPlayInFreeModeKeepsTheSceneAndTheHeapFlat()
    {
        var seconds = Environment.GetEnvironmentVariable("HOUSECAT_LONG_TESTS") == "1" ? 600 : 30;
        using var soak = new MonkeySoak(3, rethrowErrors: true, LevelReplay.FreeMode, name => name is "PauseMenuButton" or "PauseRestartButton");

        // The first seconds make what Free mode makes once: the start is taken after them.
        soak.Play(WarmUpSeconds);
        var start = Census.Of(soak.Runtime);
        soak.Play(seconds);
        var end = Census.Of(soak.Runtime);
        output.WriteLine($"start {start}\nend   {end}\n" + string.Join(", ", soak.Monkey.Actions.Select(a => $"{a.Key} {a.Value}")));

        Assert.Equal(GameScenes.GamePlay, soak.Runtime.Scenes.ActiveSceneName);
        Assert.Equal(LevelReplay.FreeMode, PlayerPrefsManager.ActivityPref);
        Assert.Empty(soak.Errors());
        Assert.True(soak.Monkey.Actions.GetValueOrDefault("press") > seconds / 10, "the player pressed too few buttons to prove anything");
        Assert.True(end.Objects <= start.Objects * 1.1, $"the scene grew from {start.Objects} to {end.Objects} objects");
        Assert.True(end.Walkers <= Math.Max(start.Walkers, SpawnerCaps(soak.Runtime)), $"walkers {start.Walkers} → {end.Walkers}");
        Assert.True(end.Bodies <= start.Bodies + (FreeGarageCrates * CrateBoards), $"loose bodies {start.Bodies} → {end.Bodies}");
        Assert.True(end.Heap <= start.Heap * 1.1, $"the managed heap grew from {start.Heap / 1048576.0:0.0} to {end.Heap / 1048576.0:0.0} MB");
    }

    private const int FreeGarageCrates = 24;
    private const int CrateBoards = 6;

    private static int SpawnerCaps(Runtime runtime) => runtime.FindAll<SPAWNER>().Sum(s => s.MaxLive);

    /// <summary>What the scene holds at one moment, and the managed heap after a full collection.</summary>
    private sealed record Census(int Objects, int Walkers, int Particles, int Prey, int Bodies, long Heap)
    {
        public static Census Of(Runtime runtime)
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            return new Census(
                runtime.AllObjects().Count(),
                runtime.FindAll<SPAWNER>().Sum(s => s.Live.Count),
                runtime.FindAll<ParticleEmitter>().Sum(e => e.Particles.Count),
                runtime.FindAll<AnimalAI>().Count(),
                runtime.FindAll<Rigidbody>().Count(),
                GC.GetTotalMemory(forceFullCollection: false));
        }

        public override string ToString() =>
            $"{Objects} objects, {Walkers} walkers, {Particles} particles, {Prey} prey, {Bodies} bodies, heap {Heap / 1048576.0:0.0} MB";
    }
}
