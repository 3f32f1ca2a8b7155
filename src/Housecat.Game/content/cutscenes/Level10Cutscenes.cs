using System.Numerics;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Tweening;
using static Housecat.CameraKeys;

namespace Housecat;

/// <summary>
/// The cutscenes of level 10, in their list order: the cat climbs into the helicopter on the meadow pad
/// with the airfield beyond the hills, and later the airplane takes off along the runway to the rings.
/// </summary>
public static class Level10Cutscenes
{
    public const string ActorCat = "L10 actor cat";

    /// <summary>The level's own airplane, which the take-off moves (the world's is hidden while the level runs).</summary>
    public const string Plane = "Sky airplane";

    /// <summary>The level's own helicopter, waiting on the meadow pad.</summary>
    public const string Helicopter = "Sky helicopter";

    /// <summary>How long the airplane's take-off runs; the player takes over where it ends.</summary>
    public const float TakeOff = 9f;

    /// <summary>Where the take-off leaves the airplane, heading west (yaw 270) at the runway's west end.</summary>
    public static readonly Vector3 TakeOffEnd = new(150f, 14f, 0f);

    public static IEnumerable<CutsceneAsset> Build() => [Start(), TakeOffScene()];

    private static CutsceneAsset Start()
    {
        const float length = 9f;
        var name = Cutscene.Level10StartTimeLine.ToString();
        var pad = Airfield.MeadowPad;
        var from = pad + new Vector3(-7f, 0f, -5f);
        var door = pad + new Vector3(-1.4f, 0f, 0.2f);

        // The cat trots over the meadow to the waiting helicopter; the view rises to the hills and the airfield beyond.
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(ActorCat, 0f, 6.4f)
            .Move(ActorCat, EaseType.Linear, Pose(0f, from, Heading(from, door)), Pose(0.8f, from, Heading(from, door)), Pose(5.6f, door, Heading(from, door)), Pose(length, door, 90f))
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, pad + new Vector3(-12f, 2.2f, -12f), from + new Vector3(0f, 0.4f, 0f)),
                Look(5.6f, pad + new Vector3(-7f, 1.6f, -3f), door + new Vector3(0f, 0.8f, 0f)),
                Look(length, pad + new Vector3(-10f, 6f, -12f), Airfield.Pad + new Vector3(0f, 6f, 0f)))
            .Sound(0.6f, SoundLibrary.Get(SoundLibrary.Meow(1)))
            .Sound(6.2f, SoundLibrary.Get(SoundLibrary.Engine), 0.6f)
            .Subtitles(
                new SubtitleLine(0.3f, 3f, "A helicopter, all ready to go!"),
                new SubtitleLine(3.1f, 6f, "The airfield is just over those green hills."),
                new SubtitleLine(6.1f, length - 0.1f, "Hop in and fly it to the big H on the airfield."));
    }

    private static CutsceneAsset TakeOffScene()
    {
        var name = Cutscene.Level10PlaneTimeLine.ToString();
        var stand = Airfield.PlaneStand;
        var lift = new Vector3(202f, 0f, 0f);
        var pitchUp = new Vector3(-10f, 270f, 0f);

        // Rolling west along the runway, lifting off half way and climbing to where the player takes over.
        return new CutsceneAsset(name, TakeOff)
            .Activate(name)
            .Move(Plane, EaseType.Linear,
                Pose(0f, stand, 270f),
                Pose(1.4f, stand, 270f),
                new TransformKey(5.2f, lift, new Vector3(0f, 270f, 0f)),
                new TransformKey(6.2f, lift + new Vector3(-12f, 2f, 0f), pitchUp),
                new TransformKey(TakeOff, TakeOffEnd, new Vector3(-4f, 270f, 0f)))
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, stand + new Vector3(-7f, 2.2f, 9f), stand + new Vector3(0f, 1.2f, 0f)),
                Look(3.2f, lift + new Vector3(-6f, 2f, 14f), lift + new Vector3(6f, 1.2f, 0f)),
                Look(6.4f, lift + new Vector3(-20f, 5f, 14f), lift + new Vector3(-14f, 3f, 0f)),
                Look(TakeOff, TakeOffEnd + new Vector3(13f, 4f, 0f), TakeOffEnd + new Vector3(-10f, 0f, 0f)))
            .Sound(0.2f, SoundLibrary.Get(SoundLibrary.Engine), 0.8f)
            .Sound(4.6f, SoundLibrary.Get(SoundLibrary.Whoosh))
            .Subtitles(
                new SubtitleLine(0.3f, 3.2f, "Well landed! Now for the airplane."),
                new SubtitleLine(3.3f, 6.3f, "Up, up and away over the runway..."),
                new SubtitleLine(6.4f, TakeOff - 0.1f, "Fly through all eleven rings over the hills!"));
    }
}
