/*
 * Checks scene switching through the static SceneManager and the sim's scene registry. The
 * constructor registers two scenes, each building one named object, and loads A, so every test
 * starts there. Tests then request a load and step the sim, because a requested switch happens
 * during a frame and not inside the call. Which named object can be found tells which scene is
 * present.
 */
using Housecat.Engine;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Core;

public sealed class SceneTests : IDisposable
{
    private readonly Sim sim = new();

    public SceneTests()
    {
        // The new object is discarded because constructing it is enough to add it to the runtime.
        sim.Runtime.Scenes.Register("A", () => _ = new SceneObject("in A"));
        sim.Runtime.Scenes.Register("B", () => _ = new SceneObject("in B"));
        sim.Runtime.Scenes.LoadNow("A");
    }

    public void Dispose() => sim.Dispose();

    [Fact]
    public void AsyncLoadRisesToPointNineOverSeveralFramesBeforeTheSwitch()
    {
        var load = SceneManager.LoadSceneAsync("B")!;
        var seen = new List<float>();
        while (!load.IsDone)
        {
            // The old scene must stay active through every frame of the load.
            Assert.Equal("A", SceneManager.ActiveSceneName);
            sim.Step();
            seen.Add(load.Progress);
        }

        Assert.True(seen.Count >= 5);
        Assert.Contains(seen, p => Math.Abs(p - 0.9f) < 1e-4f);
        Assert.Equal("B", SceneManager.ActiveSceneName);
        Assert.NotNull(sim.Runtime.Find("in B"));
        Assert.Null(sim.Runtime.Find("in A"));
    }

    [Fact]
    public void AnUnknownSceneIsLoggedAndTheCurrentSceneKeepsRunning()
    {
        // The asynchronous call reports an unknown name by returning null. LoadScene returns
        // nothing, so the steps below give a mistaken switch time to show.
        Assert.Null(SceneManager.LoadSceneAsync("Nowhere"));
        SceneManager.LoadScene("Nowhere");
        sim.Step(12);
        Assert.Equal("A", SceneManager.ActiveSceneName);
        Assert.NotNull(sim.Runtime.Find("in A"));
        Assert.True(sim.Runtime.Logger.Contains("Nowhere"));
    }

    [Fact]
    public void KeptObjectsSurviveAndTheLoadedEventFires()
    {
        var keep = new SceneObject("music");
        var child = new SceneObject("child", keep.Transform);
        // Only the child is marked, yet the check is on its parent: keeping an object keeps the
        // root above it.
        SceneManager.KeepAcrossLoads(child);
        var loaded = new List<string>();
        sim.Runtime.Scenes.SceneLoaded += loaded.Add;

        SceneManager.LoadScene("B");
        sim.Step();

        Assert.True(keep.IsAlive);
        Assert.Equal(["B"], loaded);
    }

    [Fact]
    public void EveryLoadStartsWithTheNormalGravity()
    {
        // A value far from the default, so that the reset by the load can be seen.
        sim.Runtime.Physics.Gravity = new System.Numerics.Vector3(0f, -100f, 0f);

        SceneManager.LoadScene("B");
        sim.Step();

        Assert.Equal(new System.Numerics.Vector3(0f, -9.81f, 0f), sim.Runtime.Physics.Gravity);
    }
}
