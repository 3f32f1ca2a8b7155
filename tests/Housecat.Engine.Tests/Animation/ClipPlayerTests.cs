/*
 * Checks how ClipPlayer turns clips and elapsed time into object positions. Slide moves x from 0
 * to 1 in one second, so x reads directly as clip time, while Hold keeps x fixed, so x shows how
 * clips are mixed. NewPlayer adds the clips to a fresh object; a test then starts one, advances
 * the shared Sim and compares the position or playing state.
 */
using System.Numerics;
using Housecat.Engine.Animation;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Animation;

public sealed class ClipPlayerTests : IDisposable
{
    private readonly Sim sim = new();

    public void Dispose() => sim.Dispose();

    /// <summary>A one-second clip that slides the object from x 0 to x 1.</summary>
    private static AnimationClip Slide(WrapMode mode = WrapMode.Default) => new AnimationClip("slide", 1f, mode)
        .Key("", ClipProperty.Position, 0f, Vector3.Zero)
        .Key("", ClipProperty.Position, 1f, Vector3.UnitX);

    /// <summary>
    /// A single key at time 0 gives the same pose throughout, and looping keeps the clip from
    /// ending during a fade.
    /// </summary>
    private static AnimationClip Hold(string name, float x, string path = "") =>
        new AnimationClip(name, 1f, WrapMode.Loop).Key(path, ClipProperty.Position, 0f, new Vector3(x, 0f, 0f));

    private ClipPlayer NewPlayer(params AnimationClip[] clips)
    {
        var player = new SceneObject("model").AddComponent<ClipPlayer>();
        foreach (var c in clips)
        {
            player.AddClip(c);
        }

        return player;
    }

    /// <summary>
    /// Taken at 1.25 seconds of a one-second clip: Loop has wrapped to 0.25 and PingPong has come
    /// back to 0.75. Once and ClampForever both rest at 1, but only ClampForever still counts as
    /// playing. Slide's Default mode leaves the choice to the player.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Once, 1f, false)]
    [InlineData(WrapMode.Loop, 0.25f, true)]
    [InlineData(WrapMode.PingPong, 0.75f, true)]
    [InlineData(WrapMode.ClampForever, 1f, true)]
    public void WrapModesDecideThePoseAfterTheEnd(WrapMode mode, float expectedX, bool stillPlaying)
    {
        var player = NewPlayer(Slide());
        player.WrapMode = mode;
        player.Play("slide");
        sim.Seconds(1.25f);
        Assert.Equal(expectedX, player.Transform.LocalPosition.X, 3);
        Assert.Equal(stillPlaying, player.IsPlaying("slide"));
    }

    [Fact]
    public void AClipsOwnWrapModeWinsOverThePlayers()
    {
        var player = NewPlayer(Slide(WrapMode.Loop));
        player.WrapMode = WrapMode.Once;
        player.Play("slide");
        sim.Seconds(2.5f);
        Assert.True(player.IsPlaying("slide"));
        // The clip time is the wrapped one: 2.5 seconds into a one-second loop reads 0.5.
        Assert.Equal(0.5f, player.GetClipTime("slide"), 3);
    }

    [Fact]
    public void CrossFadeBlendsTheOldClipOutAndTheNewOneIn()
    {
        var player = NewPlayer(Hold("sit", 0f), Hold("stand", 10f));
        player.Play("sit");
        sim.Step();
        // Halfway through the 0.5-second fade both clips weigh 0.5, so x is 0 * 0.5 + 10 * 0.5 =
        // 5. Only at the fade's end does the old clip stop playing.
        player.CrossFade("stand", 0.5f);
        sim.Seconds(0.25f);
        Assert.Equal(5f, player.Transform.LocalPosition.X, 2);
        Assert.True(player.IsPlaying("sit"));
        Assert.Equal(0.5f, player.GetWeight("stand"), 2);

        sim.Seconds(0.25f);
        Assert.False(player.IsPlaying("sit"));
        Assert.Equal(10f, player.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void SpeedScalesPlayTimeAndTimeCanBeSet()
    {
        var player = NewPlayer(Slide(WrapMode.ClampForever));
        player.Speed = 2f;
        player.Play("slide");
        // A quarter second at speed 2 is 0.5 of clip time. Below, half a second at speed 1 from a
        // time set to 0.1 ends at 0.6.
        sim.Seconds(0.25f);
        Assert.Equal(0.5f, player.Time, 3);

        player.Speed = 1f;
        player.Time = 0.1f;
        sim.Seconds(0.5f);
        Assert.Equal(0.6f, player.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void KeysOfANamedChildMoveThatChild()
    {
        var player = NewPlayer(Hold("wave", 3f, path: "paw"));
        // The child is created after the clip was added, so its path has to be resolved later than
        // AddClip.
        var paw = new SceneObject("paw", player.Transform);
        player.Play("wave");
        sim.Step(2);
        Assert.Equal(3f, paw.Transform.LocalPosition.X);
        Assert.Equal(Vector3.Zero, player.Transform.LocalPosition);
    }

    [Fact]
    public void StopAndUnknownClipsLeaveNothingPlaying()
    {
        var player = NewPlayer(Slide(WrapMode.Loop));
        Assert.False(player.Play("jump"));
        Assert.True(sim.Runtime.Logger.Contains("no clip 'jump'"));
        player.Play("slide");
        sim.Seconds(0.5f);
        // Stopping keeps the pose reached, x 0.5; had the clip played on, x would be 0.75 by the
        // check.
        player.Stop();
        sim.Seconds(0.25f);
        Assert.False(player.IsAnyPlaying);
        Assert.Equal(0.5f, player.Transform.LocalPosition.X, 2);
    }
}
