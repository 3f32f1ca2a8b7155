/*
 * Checks which camera Camera.Main picks as cameras are added, switched off and destroyed. One test
 * walks a single runtime through these states in order, so each assertion depends on the steps
 * before it.
 */
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat.Engine.Tests.Core;

public sealed class MainCameraTests
{
    [Fact]
    public void TheEnabledCameraOfHighestDepthOnAnActiveObjectDraws()
    {
        using var runtime = new Runtime(new RuntimeOptions { RethrowErrors = true });
        Assert.Null(Camera.Main);

        var first = new SceneObject("First").AddComponent<Camera>();
        var rig = new SceneObject("Rig");
        var tied = new SceneObject("Tied");
        tied.Transform.SetParent(rig.Transform);
        tied.AddComponent<Camera>();
        // Both cameras have the default depth, and the tie goes to the one created first.
        Assert.Same(first, Camera.Main);

        var deep = new SceneObject("Deep");
        deep.Transform.SetParent(tied.Transform);
        var high = deep.AddComponent<Camera>();
        high.Depth = 5;
        Assert.Same(high, Camera.Main);

        // Deep sits under Tied, which sits under Rig, so this one call rules out both cameras
        // below it.
        rig.SetActive(false);
        Assert.Same(first, Camera.Main);

        rig.SetActive(true);
        high.Enabled = false;
        Assert.Same(first, Camera.Main);

        high.Enabled = true;
        SceneObject.Destroy(deep);
        // Destroy takes effect at the end of a frame, so one has to run before the camera is gone.
        runtime.Frame(1f / 60f);
        Assert.Same(first, Camera.Main);
    }
}
