/*
 * Builds two eight-second timelines as chains of timed tracks, every key placed in seconds from
 * the start of its scene. Each scene drives an actor's transform, its animator flags, the camera,
 * sounds and subtitles side by side, so a walk looks right only while its flag times match its
 * movement keys. Both scenes share the door and tub points, and small helpers turn pairs of points
 * into headings and camera angles.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Tweening;

namespace Housecat;

/// <summary>
/// The cutscenes of level 7, in their list order: the oily cat trots into the bathroom to its bath, and,
/// washed and fluffy, watches the two muddy kittens come in for theirs.
/// </summary>
public static class Level7Cutscenes
{
    /// <summary>
    /// Start of every walk here: the cat's in the first scene and both kittens' in the second.
    /// </summary>
    private static readonly Vector3 Door = new(3.5f, 0f, 3.2f);
    /// <summary>
    /// The first scene leaves the cat here and the second puts its actor on the same point, so
    /// moving it shifts both scenes and the camera targets built on it.
    /// </summary>
    private static readonly Vector3 ByTub = new(6.1f, 0f, 3.9f);

    public static IEnumerable<CutsceneAsset> Build() => [Start(), End()];

    /// <summary>
    /// The cat covers about 2.7 units in 4.2 seconds, then turns on the spot until 5 seconds and
    /// holds. The walking flag drops at 4.2 as well; change one time without the other and it
    /// slides or steps in place.
    /// </summary>
    private static CutsceneAsset Start()
    {
        // Only the closing keys and the last subtitle's end follow this value. The other cues are
        // fixed, the latest being the splash at 6.4.
        const float length = 8f;
        var name = Cutscene.Level7StartTimeLine.ToString();
        // From the door to the tub is 2.6 along X and 0.7 along Z, a heading of about 75 degrees.
        var walk = new Vector3(0f, Yaw(Door, ByTub), 0f);
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(Level06.OilyCat)
            .Move(Level06.OilyCat, EaseType.Linear,
                new TransformKey(0f, Door, walk),
                new TransformKey(4.2f, ByTub, walk),
                new TransformKey(5f, ByTub, new Vector3(0f, 40f, 0f)),
                new TransformKey(length, ByTub, new Vector3(0f, 40f, 0f)))
            .SetBool(Level06.OilyCat, 0f, "IsWalking", true)
            .SetBool(Level06.OilyCat, 4.2f, "IsWalking", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, new Vector3(4.4f, 1.6f, 1.6f), Door + new Vector3(0.4f, 0.25f, 0f)),
                Look(4.2f, new Vector3(4.6f, 1.3f, 2.2f), ByTub + new Vector3(0f, 0.25f, 0f)),
                Look(length, new Vector3(5.2f, 0.8f, 2.9f), ByTub + new Vector3(0f, 0.25f, 0.1f)))
            .Sound(4.6f, SoundLibrary.Get(SoundLibrary.Meow(1)))
            .Sound(6.4f, SoundLibrary.Get(SoundLibrary.Splash), 0.6f)
            .Subtitles(
                new SubtitleLine(0.3f, 3.2f, "Oh dear! You rolled in the oil by the garage."),
                new SubtitleLine(3.3f, 5.6f, "Sticky, smelly fur... it's bath time!"),
                new SubtitleLine(5.7f, length - 0.1f, "Hop in the tub: shower the oil off, then brush."));
    }

    /// <summary>
    /// The second kitten repeats the first one's 3.6-second walk 0.8 seconds later, arriving at 4.4
    /// instead of 3.6, and each walking flag follows its own kitten. This timeline moves the
    /// kittens without an Activate call for them.
    /// </summary>
    private static CutsceneAsset End()
    {
        const float length = 8f;
        var name = Cutscene.Level7EndTimeLine.ToString();
        // Midpoint of the two kittens' places, so the camera frames both.
        var mat = (Level06.OnMat[0] + Level06.OnMat[1]) / 2f;
        var facing = new Vector3(0f, 200f, 0f);
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(Level06.ActorCat)
            .Move(Level06.ActorCat, EaseType.Linear, new TransformKey(0f, ByTub, facing), new TransformKey(length, ByTub, facing))
            .Move(Level06.KittenA, EaseType.EaseOutSine, Walk(0f, Door, Level06.OnMat[0]), Walk(3.6f, Level06.OnMat[0], Level06.OnMat[0] + Vector3.UnitZ), new TransformKey(length, Level06.OnMat[0], new Vector3(0f, 20f, 0f)))
            .Move(Level06.KittenB, EaseType.EaseOutSine, Walk(0.8f, Door, Level06.OnMat[1]), Walk(4.4f, Level06.OnMat[1], Level06.OnMat[1] + Vector3.UnitZ), new TransformKey(length, Level06.OnMat[1], new Vector3(0f, -20f, 0f)))
            .SetBool(Level06.KittenA, 0f, "IsWalking", true)
            .SetBool(Level06.KittenA, 3.6f, "IsWalking", false)
            .SetBool(Level06.KittenB, 0.8f, "IsWalking", true)
            .SetBool(Level06.KittenB, 4.4f, "IsWalking", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, new Vector3(7.2f, 1.1f, 2.2f), ByTub + new Vector3(0f, 0.3f, 0f)),
                Look(2.4f, new Vector3(6.9f, 1.2f, 1.9f), mat + new Vector3(-0.6f, 0.2f, 0f)),
                Look(length, new Vector3(5.4f, 0.85f, 4.05f), mat + new Vector3(0f, 0.15f, 0f)))
            .Sound(0.5f, SoundLibrary.Get(SoundLibrary.Purr), 0.8f)
            .Sound(3.8f, SoundLibrary.Get(SoundLibrary.Meow(4)))
            .Subtitles(
                new SubtitleLine(0.3f, 2.6f, "Clean and fluffy again!"),
                new SubtitleLine(2.7f, 5.3f, "Oh no... the kittens played in the mud puddle."),
                new SubtitleLine(5.4f, length - 0.1f, "Soap them both, then dry them with the towel."));
    }

    /// <summary>
    /// A key standing at one point and turned towards another; aiming at a point one unit further
    /// along Z gives heading 0.
    /// </summary>
    private static TransformKey Walk(float time, Vector3 from, Vector3 to) => new(time, from, new Vector3(0f, Yaw(from, to), 0f));

    /// <summary>
    /// X goes first, so 0 degrees faces +Z and 90 faces +X. Height is ignored.
    /// </summary>
    private static float Yaw(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * MathX.Rad2Deg;

    /// <summary>
    /// The eye and target must differ, or there is no direction to turn into angles.
    /// </summary>
    private static TransformKey Look(float time, Vector3 eye, Vector3 target) =>
        new(time, eye, MathX.ToEuler(MathX.LookRotation(target - eye)));
}
