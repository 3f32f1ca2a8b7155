/*
 * Builds two timelines for one cat actor: a walk through the park gate and a ride down the hill.
 * The first uses fixed key times, while the second generates its movement keys from the points of
 * the slide path and hangs its camera, sound and subtitles on the same wait and slide durations.
 * Changing those durations therefore retimes the whole ride together.
 */
using System.Numerics;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Tweening;
using static Housecat.CameraKeys;

namespace Housecat;

/// <summary>
/// The cutscenes of level 9, in their list order: the cat comes through the park gate on fair day, and
/// later slides down the hill to the fair. They act with the level's own actor cat.
/// </summary>
public static class Level9Cutscenes
{
    /// <summary>
    /// Both timelines address the actor by this string, so the scene object they move must go by
    /// the same name.
    /// </summary>
    public const string ActorCat = "L9 actor cat";

    public static IEnumerable<CutsceneAsset> Build() => [Start(), Slide()];

    /// <summary>
    /// The cat waits in the street until 2.4 seconds, then covers 10 units along Z by 7 seconds,
    /// and the walk flag switches at those same two times.
    /// </summary>
    private static CutsceneAsset Start()
    {
        const float length = 9f;
        var name = Cutscene.Level9StartTimeLine.ToString();
        var street = Park.Gate + new Vector3(0f, 0f, -3.5f);
        var inside = Park.Gate + new Vector3(0f, 0f, 6.5f);
        var board = Park.MapBoard + new Vector3(0f, 1.6f, 0f);

        // High over the park towards the hill, down to the gate as the cat trots in, then onto the map board.
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(ActorCat)
            .Move(ActorCat, EaseType.Linear, Pose(0f, street, 0f), Pose(2.4f, street, 0f), Pose(7f, inside, 0f), Pose(length, inside, 0f))
            .SetBool(ActorCat, 2.4f, "Walk", true)
            .SetBool(ActorCat, 7f, "Walk", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, new Vector3(-50f, 16f, -30f), Park.Hill.Top + new Vector3(-6f, 0f, 12f)),
                Look(3f, new Vector3(-57f, 3f, -24f), Park.Gate + new Vector3(0f, 1f, 1f)),
                Look(6.2f, new Vector3(-58f, 1.6f, -13f), inside + new Vector3(0f, 0.4f, 0f)),
                Look(length, inside + new Vector3(-1.6f, 1.3f, -3.4f), board))
            .Sound(0.5f, SoundLibrary.Get(SoundLibrary.Meow(0)))
            .Subtitles(
                new SubtitleLine(0.3f, 2.9f, "Fair day in the park! Music drifts over the trees."),
                new SubtitleLine(3f, 6f, "But where is the fair? The park is so big..."),
                new SubtitleLine(6.1f, length - 0.1f, "The map board by the path will show the way."));
    }

    /// <summary>
    /// Key times are the wait plus the slide time multiplied by the square root of the path
    /// fraction. With five points they fall at about 3, 3.75, 4.32 and 4.8 seconds, so the gaps
    /// shrink and the cat speeds up. The movement track stays linear to keep that pacing.
    /// </summary>
    private static CutsceneAsset Slide()
    {
        var name = Cutscene.Level9SlideTimeLine.ToString();
        // Needs at least one point, since the first and last are read directly.
        var path = Park.SlidePath();
        var top = Park.Hill.Top + new Vector3(0f, 0.15f, 0.6f);
        const float wait = 1.2f;
        const float slide = 3.6f;
        // Landing spot just beyond the last path point, reached 0.6 seconds after the slide ends.
        var end = path[^1] + new Vector3(0f, -0.4f, 1.5f);
        // 1.2 + 3.6 + 2.4 gives 7.2 seconds; the last part leaves room for landing and the view of
        // the fair.
        var length = wait + slide + 2.4f;
        // The path's first point is keyed here at the end of the wait, which is why the loop
        // starts at 1.
        var keys = new List<TransformKey> { Pose(0f, top, 0f), Pose(wait, path[0], 0f) };
        for (var i = 1; i < path.Length; i++)
        {
            // Faster as it goes: the time along the chute follows a square root.
            var t = wait + (slide * MathF.Sqrt(i / (float)(path.Length - 1)));
            // Each point is lowered by 0.3 and the cat is pitched to the segment leading into it.
            keys.Add(new TransformKey(t, path[i] + new Vector3(0f, -0.3f, 0f), new Vector3(SlopeOf(path, i), 0f, 0f)));
        }

        keys.Add(Pose(wait + slide + 0.6f, end, 0f));
        keys.Add(Pose(length, end, 0f));
        var side = new Vector3(7f, 2.5f, 0f);
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(ActorCat)
            .Move(ActorCat, EaseType.Linear, [.. keys])
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, top + new Vector3(3f, 1.6f, -3.5f), top + new Vector3(0f, 0.2f, 0f)),
                Look(wait, path[0] + side * 0.6f, path[0]),
                Look(wait + slide, path[^1] + side + new Vector3(0f, 0f, -4f), path[^1]),
                Look(length, end + new Vector3(4f, 2.5f, -5f), Park.Ride + new Vector3(0f, 2f, 0f)))
            .Sound(wait + 0.2f, SoundLibrary.Get(SoundLibrary.Meow(3)))
            .Subtitles(
                new SubtitleLine(0.2f, wait + 1.2f, "Here we go..."),
                new SubtitleLine(wait + 1.3f, wait + slide, "Wheeeee!"),
                new SubtitleLine(wait + slide + 0.1f, length - 0.1f, "The fair! The merry-go-round is waiting."));
    }

    /// <summary>
    /// Pitch in degrees of the segment ending at this point, measured in the Y-Z plane with X
    /// ignored. The minus sign makes a descent positive: dropping 1 over 1 unit of Z gives 45.
    /// </summary>
    private static float SlopeOf(Vector3[] path, int i)
    {
        // Clamped so index 0 compares the point with itself and yields no slope.
        var a = path[Math.Max(0, i - 1)];
        var b = path[i];
        return -MathF.Atan2(b.Y - a.Y, b.Z - a.Z) * Housecat.Engine.MathX.Rad2Deg;
    }
}
