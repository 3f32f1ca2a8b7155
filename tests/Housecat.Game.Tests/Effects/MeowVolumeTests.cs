/*
 * Moves the cat into, out of and back into a meow volume, and reads the game manager's audio
 * source to see whether a meow started. The volume turns its collider off after a meow, and the
 * length of the absence decides whether it is armed again.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;
using Housecat.Game.Tests.Activities;
using Housecat.Testing;

namespace Housecat.Game.Tests.Effects;

public sealed class MeowVolumeTests
{
    [Theory]
    [InlineData(10f, false)] // back within 25 s: silent
    [InlineData(26f, true)] // re-armed
    public void TheCatMeowsAtMostOncePerTwentyFiveSeconds(float comeBackAfter, bool meowsAgain)
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        rig.Gm.asource = rig.Gm.SceneObject.AddComponent<AudioSource>();
        // Each clip holds a minute of samples at 44100 a second, so a meow does not run out before
        // it is checked.
        rig.Gm.audioclip = [.. Enumerable.Range(0, 5).Select(i => new AudioClip($"meow{i}", new float[44100 * 60]))];
        var volume = LevelRig.Volume<CatMeowSound>("Meow corner", Vector3.Zero);
        var away = new Vector3(0f, 0f, -50f);

        LevelRig.Put(sim, rig.Cat, Vector3.Zero);
        Assert.True(rig.Gm.asource.IsPlaying);
        Assert.False(volume.GetComponent<BoxCollider>()!.Enabled);

        // Stopped by hand, so that IsPlaying at the end can only mean a new meow.
        rig.Gm.asource.Stop();
        LevelRig.Put(sim, rig.Cat, away);
        sim.Seconds(comeBackAfter);
        LevelRig.Put(sim, rig.Cat, Vector3.Zero);
        Assert.Equal(meowsAgain, rig.Gm.asource.IsPlaying);
    }
}
