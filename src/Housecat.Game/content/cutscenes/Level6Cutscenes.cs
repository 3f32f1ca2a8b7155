using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Tweening;
using static Housecat.CutsceneShots;

namespace Housecat;

/// <summary>
/// The cutscene of level 6 (Adventure 1, "The dog"): a quiet afternoon in the backyard until the
/// neighbour's dog comes out of its kennel, barks and charges at the cat. It acts with the level's own
/// actor cat and actor dog; the real dog takes over where the actor's run ends.
/// </summary>
public static class Level6Cutscenes
{
    public const string ActorCat = "L6 actor cat";
    public const string ActorDog = "L6 actor dog";

    /// <summary>Where the cat stands when the scene ends and the chase begins.</summary>
    public static readonly Vector3 CatSpot = Backyard.Lawn;

    /// <summary>Where the dog's charge ends: the real dog starts the chase from here.</summary>
    public static readonly Vector3 DogSpot = new(-3f, 0f, 15.5f);

    public static IEnumerable<CutsceneAsset> Build() => [Start()];

    private static CutsceneAsset Start()
    {
        const float length = 10f;
        var name = Cutscene.Level6StartTimeLine.ToString();
        var catFrom = CatSpot + new Vector3(1.6f, 0f, -1.4f);
        var door = Backyard.Kennel + new Vector3(0.3f, 0f, 0f);
        var outside = Backyard.Kennel + new Vector3(1.6f, 0f, -0.6f);
        var toCat = Yaw(DogSpot, CatSpot);
        var catToDog = Yaw(CatSpot, DogSpot);

        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(ActorCat)
            .Activate(ActorDog)

            // The cat strolls onto the lawn, stops at a bark and turns to face the dog.
            .Move(ActorCat, EaseType.Linear,
                new TransformKey(0f, catFrom, new Vector3(0f, Yaw(catFrom, CatSpot), 0f)),
                new TransformKey(3.4f, CatSpot, new Vector3(0f, Yaw(catFrom, CatSpot), 0f)),
                new TransformKey(6.2f, CatSpot, new Vector3(0f, Yaw(catFrom, CatSpot), 0f)),
                new TransformKey(6.8f, CatSpot, new Vector3(0f, catToDog, 0f)),
                new TransformKey(length, CatSpot, new Vector3(0f, catToDog, 0f)))

            // The dog dozes in its kennel, steps out, barks twice and charges.
            .Move(ActorDog, EaseType.Linear,
                new TransformKey(0f, door, new Vector3(0f, 90f, 0f)),
                new TransformKey(3.6f, door, new Vector3(0f, 90f, 0f)),
                new TransformKey(5f, outside, new Vector3(0f, 110f, 0f)),
                new TransformKey(7f, outside, new Vector3(0f, Yaw(outside, CatSpot), 0f)),
                new TransformKey(length - 0.4f, DogSpot, new Vector3(0f, toCat, 0f)),
                new TransformKey(length, DogSpot, new Vector3(0f, toCat, 0f)))
            .SetBool(ActorDog, 5.2f, "Angry", true)
            .SetBool(ActorDog, 6.9f, "Angry", false)
            .SetBool(ActorDog, 7f, "Run", true)
            .SetBool(ActorCat, 7.4f, "Angry", true)
            .Sound(5.3f, SoundLibrary.Get(SoundLibrary.Bark))
            .Sound(6.1f, SoundLibrary.Get(SoundLibrary.Bark))
            .Sound(7.6f, SoundLibrary.Get(SoundLibrary.Meow(3)))

            // Over the lawn from the house, to the kennel, then behind the cat as the dog comes.
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, new Vector3(8.5f, 2.6f, 7.5f), CatSpot + new Vector3(-2f, 0.4f, 3f)),
                Look(3.4f, new Vector3(6.6f, 1.5f, 9f), CatSpot + new Vector3(-1f, 0.3f, 1.5f)),
                Look(3.42f, Backyard.Kennel + new Vector3(3.2f, 0.9f, -2.4f), Backyard.Kennel + new Vector3(0.6f, 0.4f, 0f)),
                Look(6.6f, Backyard.Kennel + new Vector3(3.6f, 0.7f, -1.8f), outside + new Vector3(0f, 0.35f, 0f)),
                Look(6.62f, CatSpot + new Vector3(1.3f, 0.7f, -1.6f), DogSpot + new Vector3(-1f, 0.3f, 0.5f)),
                Look(length, CatSpot + new Vector3(1.1f, 0.6f, -1.3f), DogSpot + new Vector3(0f, 0.3f, 0f)))
            .Subtitles(
                new SubtitleLine(0.3f, 3.3f, "A lazy, sunny afternoon in the backyard."),
                new SubtitleLine(3.5f, 6.5f, "Uh-oh... the neighbour's dog is awake. WOOF! WOOF!"),
                new SubtitleLine(6.7f, length - 0.1f, "It's coming! Hit it back with your paw until it runs away!"));
    }
}
