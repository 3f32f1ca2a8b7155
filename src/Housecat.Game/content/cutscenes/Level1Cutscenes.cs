using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Tweening;

namespace Housecat;

/// <summary>
/// The cutscenes of level 1, in their list order: waking up in the basket, Grandma's request in the
/// kitchen, and her thanks at the basket. They act with the level's own actor cat and Grandma.
/// </summary>
public static class Level1Cutscenes
{
    private static readonly Vector3 Bed = new(-7.6f, 0.06f, -5.2f);
    private static readonly Vector3 GrandmaAt = Kitchen.GrandmaSpot;

    public static IEnumerable<CutsceneAsset> Build() => [Start(), Convo(), End()];

    private static CutsceneAsset Start()
    {
        const float length = 9f;
        var name = Cutscene.Level1StartTimeLine.ToString();
        var facing = new Vector3(0f, 88f, 0f);

        // The house from the garden, then the basket: the cat wakes, and the view ends behind it,
        // where the follow camera takes over.
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(Level00.ActorCat)
            .Move(Level00.ActorCat, EaseType.Linear, new TransformKey(0f, Bed, facing), new TransformKey(length, Bed, facing))
            .SetBool(Level00.ActorCat, 0f, "die", true)
            .SetBool(Level00.ActorCat, 4.4f, "die", false)
            .SetBool(Level00.ActorCat, 6.2f, "IsEating", true)
            .SetBool(Level00.ActorCat, 7f, "IsEating", false)
            .Move(CutsceneBinding.Camera, EaseType.Linear,
                Look(0f, new Vector3(3.5f, 2.6f, -19f), new Vector3(-1f, 3.2f, -6f)),
                Look(2.6f, new Vector3(1.5f, 2.2f, -14.5f), new Vector3(-1.5f, 2.8f, -6f)),
                Look(2.62f, Bed + new Vector3(0.75f, 0.35f, 0.65f), Bed),
                Look(5.5f, Bed + new Vector3(1.1f, 0.5f, 0.2f), Bed + new Vector3(0f, 0.15f, 0f)),
                Look(length, Bed + new Vector3(-1.3f, 0.7f, 0f), Bed + new Vector3(0f, 0.3f, 0f)))
            .Sound(0.4f, SoundLibrary.Get(SoundLibrary.Purr), 0.8f)
            .Sound(4.6f, SoundLibrary.Get(SoundLibrary.Meow(0)))
            .Subtitles(
                new SubtitleLine(0.3f, 2.9f, "Zzz... A sunny morning in the family home."),
                new SubtitleLine(3.1f, 5.9f, "Good morning, kitty! Time to stretch those paws."),
                new SubtitleLine(6.1f, length - 0.1f, "Your tummy rumbles. Breakfast is in the kitchen!"));
    }

    private static CutsceneAsset Convo()
    {
        const float length = 9f;
        var name = Cutscene.Level1ConvoTimeLine.ToString();
        var catAt = GrandmaAt + new Vector3(-0.7f, 0f, -0.8f);
        var catFacing = Yaw(catAt, GrandmaAt);
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(Level00.ActorCat)
            .Move(Level00.ActorCat, EaseType.Linear, new TransformKey(0f, catAt, new Vector3(0f, catFacing, 0f)), new TransformKey(length, catAt, new Vector3(0f, catFacing, 0f)))
            .SetBool(Level00.Grandma, 3.2f, "Angry", true)
            .SetBool(Level00.Grandma, 5.6f, "Angry", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, catAt + new Vector3(-1.6f, 1.1f, -1.2f), Vector3.Lerp(catAt, GrandmaAt, 0.5f) + new Vector3(0f, 0.6f, 0f)),
                Look(3f, GrandmaAt + new Vector3(-1.3f, 1.35f, -1.1f), GrandmaAt + new Vector3(0f, 1.25f, 0f)),
                Look(5.8f, GrandmaAt + new Vector3(-1.1f, 1.3f, -1.4f), GrandmaAt + new Vector3(0f, 1.2f, 0f)),
                Look(length, new Vector3(6.2f, 1.2f, -3.2f), new Vector3(8.4f, 0.6f, -4.95f)))
            .Sound(1f, SoundLibrary.Get(SoundLibrary.Meow(2)))
            .Subtitles(
                new SubtitleLine(0.3f, 3f, "Grandma: Good morning, my little sunshine!"),
                new SubtitleLine(3.1f, 5.9f, "Grandma: Oh dear... the fish slipped off the fridge shelf."),
                new SubtitleLine(6f, length - 0.1f, "Grandma: Could you open the fridge and bring me all three?"));
    }

    private static CutsceneAsset End()
    {
        const float length = 8f;
        var name = Cutscene.Level1EndTimeLine.ToString();
        var focus = Vector3.Lerp(Kitchen.BasketSpot, GrandmaAt, 0.5f);
        var catAt = Kitchen.BasketSpot + new Vector3(-0.55f, 0f, -0.35f);
        var catFacing = Yaw(catAt, GrandmaAt);
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(Level00.ActorCat)
            .Move(Level00.ActorCat, EaseType.Linear, new TransformKey(0f, catAt, new Vector3(0f, catFacing, 0f)), new TransformKey(length, catAt, new Vector3(0f, catFacing, 0f)))
            .SetBool(Level00.ActorCat, 4.5f, "IsEating", true)
            .SetBool(Level00.ActorCat, 6.5f, "IsEating", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Orbit(0f, focus, 2.4f, 215f),
                Orbit(4f, focus, 2.1f, 250f),
                Orbit(length, focus, 2.6f, 290f))
            .Sound(0.5f, SoundLibrary.Get(SoundLibrary.Meow(1)))
            .Sound(4.4f, SoundLibrary.Get(SoundLibrary.Purr), 0.8f)
            .Subtitles(
                new SubtitleLine(0.3f, 3.3f, "Grandma: Three lovely fish! Thank you, clever kitty."),
                new SubtitleLine(3.4f, 6f, "Grandma: And here is a little treat, just for you."),
                new SubtitleLine(6.1f, length - 0.1f, "What a helpful cat!"));
    }

    private static float Yaw(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * MathX.Rad2Deg;

    private static TransformKey Look(float time, Vector3 eye, Vector3 target) =>
        new(time, eye, MathX.ToEuler(MathX.LookRotation(target - eye)));

    private static TransformKey Orbit(float time, Vector3 focus, float distance, float yaw)
    {
        var a = yaw * MathX.Deg2Rad;
        var eye = focus + new Vector3(MathF.Sin(a) * distance, 1.2f, MathF.Cos(a) * distance);
        return Look(time, eye, focus + new Vector3(0f, 0.5f, 0f));
    }
}
