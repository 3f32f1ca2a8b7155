/*
 * Builds one ten-second timeline in two parts, split by a camera cut: the wide lake and shark
 * shots, then a close view of the cat. The cat actor keeps one pose on the beach throughout, and
 * only its animator flag and the camera bring that part to life.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Tweening;

namespace Housecat;

/// <summary>The cutscene of level 8: the lake and the shark circling beyond the log boom, then the cat on the beach with its scratched paw.</summary>
public static class Level8Cutscenes
{
    public static IEnumerable<CutsceneAsset> Build() => [Start()];

    /// <summary>
    /// The camera cuts by jumping between keys at 5.4 and 5.42 seconds, in the gap between the
    /// subtitles ending at 5.3 and starting at 5.5. Move the three together, or a line will run
    /// over the wrong picture.
    /// </summary>
    private static CutsceneAsset Start()
    {
        const float length = 10f;
        var name = Cutscene.Level8StartTimeLine.ToString();
        var cat = Lake.Beach;
        // Raised 0.3 above the first shark water point; two camera keys share it, so the view
        // closes in on a steady target.
        var sharkWater = Lake.SharkWater[0] + new Vector3(0f, 0.3f, 0f);
        // Slightly above the cat's position, so the camera aims at its body instead of the ground
        // under it.
        var catFocus = cat + new Vector3(0f, 0.22f, 0.1f);
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(Level07.ActorCat)
            .Move(Level07.ActorCat, EaseType.Linear, new TransformKey(0f, cat, Vector3.Zero), new TransformKey(length, cat, Vector3.Zero))
            .SetBool(Level07.ActorCat, 6.6f, "IsEating", true)
            .SetBool(Level07.ActorCat, 8.4f, "IsEating", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, new Vector3(-16f, 7f, 52f), new Vector3(0f, 0f, 76f)),
                Look(3.2f, new Vector3(-7f, 4f, 66f), sharkWater),
                Look(5.4f, new Vector3(-3f, 2.6f, 63f), sharkWater),
                Look(5.42f, cat + new Vector3(1.4f, 0.7f, 1.6f), catFocus),
                Look(length, cat + new Vector3(0.75f, 0.45f, 1.05f), catFocus))
            .Sound(1f, SoundLibrary.Get(SoundLibrary.Splash))
            .Sound(6.4f, SoundLibrary.Get(SoundLibrary.Meow(3)))
            .Subtitles(
                new SubtitleLine(0.3f, 3f, "A sunny afternoon at the lake..."),
                new SubtitleLine(3.1f, 5.3f, "But look! A shark circles beyond the log boom."),
                new SubtitleLine(5.5f, length - 0.1f, "Ouch, your paw got scratched on the rocks. Heal it first!"));
    }

    /// <summary>
    /// Turns the line from eye to target into Euler angles; the two points must not coincide.
    /// </summary>
    private static TransformKey Look(float time, Vector3 eye, Vector3 target) =>
        new(time, eye, MathX.ToEuler(MathX.LookRotation(target - eye)));
}
