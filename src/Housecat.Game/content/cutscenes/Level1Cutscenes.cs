using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Tweening;
using static Housecat.CutsceneShots;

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
        var catFocus = Bed + new Vector3(0f, 0.3f, 0f);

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
                Orbit(2.62f, catFocus, 80f, 1.5f, 0.55f),
                Orbit(6f, catFocus, 66f, 1.25f, 0.45f),

                // The sofa walls the basket in on the north, so cut round to the cat's back with the new line.
                Orbit(6.02f, catFocus, -58f, 1.1f, 0.7f),
                Orbit(length, catFocus, -82f, 1.05f, 0.42f))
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

        // The cat sits west of Grandma, so a view from the south-west has them side by side and her face in it.
        var catAt = GrandmaAt + new Vector3(-0.9f, 0f, -0.35f);
        var catFacing = Yaw(catAt, GrandmaAt);
        var pair = Vector3.Lerp(catAt, GrandmaAt, 0.5f);
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(Level00.ActorCat)
            .Move(Level00.ActorCat, EaseType.Linear, new TransformKey(0f, catAt, new Vector3(0f, catFacing, 0f)), new TransformKey(length, catAt, new Vector3(0f, catFacing, 0f)))
            .SetBool(Level00.Grandma, 3.2f, "Angry", true)
            .SetBool(Level00.Grandma, 5.6f, "Angry", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, new Vector3(6.2f, 1.2f, -4.3f), pair + new Vector3(0f, 0.7f, 0f)),
                Look(3f, new Vector3(6.45f, 1.1f, -4.2f), GrandmaAt + new Vector3(-0.4f, 0.75f, -0.15f)),
                Look(5.8f, new Vector3(6.6f, 1.1f, -4.1f), GrandmaAt + new Vector3(-0.35f, 0.78f, -0.15f)),

                // Back west and round to the fridge she asks about, the two still in the picture.
                Look(length, new Vector3(4.9f, 1.6f, -3.9f), new Vector3(8f, 0.45f, -3f)))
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

        // The cat south of its basket, facing Grandma: from the south-west the cat, the fish and her face show.
        var catAt = Kitchen.BasketSpot + new Vector3(0.1f, 0f, -0.55f);
        var catFacing = Yaw(catAt, GrandmaAt);
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(Level00.ActorCat)
            .Move(Level00.ActorCat, EaseType.Linear, new TransformKey(0f, catAt, new Vector3(0f, catFacing, 0f)), new TransformKey(length, catAt, new Vector3(0f, catFacing, 0f)))
            .SetBool(Level00.ActorCat, 4.5f, "IsEating", true)
            .SetBool(Level00.ActorCat, 6.5f, "IsEating", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, new Vector3(5.6f, 1.35f, -3.9f), new Vector3(7f, 0.75f, -1f)),
                Look(3.4f, new Vector3(5.7f, 1.25f, -3.2f), new Vector3(6.95f, 0.7f, -1f)),
                Look(5.6f, new Vector3(5.9f, 1.1f, -2.85f), new Vector3(6.95f, 0.62f, -0.95f)),
                Look(length, new Vector3(5.5f, 1.75f, -4.15f), new Vector3(7f, 0.7f, -0.9f)))
            .Sound(0.5f, SoundLibrary.Get(SoundLibrary.Meow(1)))
            .Sound(4.4f, SoundLibrary.Get(SoundLibrary.Purr), 0.8f)
            .Subtitles(
                new SubtitleLine(0.3f, 3.3f, "Grandma: Three lovely fish! Thank you, clever kitty."),
                new SubtitleLine(3.4f, 6f, "Grandma: And here is a little treat, just for you."),
                new SubtitleLine(6.1f, length - 0.1f, "What a helpful cat!"));
    }
}
