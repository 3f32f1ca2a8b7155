using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Tweening;
using static Housecat.CutsceneShots;

namespace Housecat;

/// <summary>
/// The cutscenes of level 5, in their list order: night over the house and rats scurrying past the
/// sleeping cat; Grandma's plea in the living room; and the quiet house once the last rat is caught.
/// They act with the level's own actor cat, actor rats and Grandma.
/// </summary>
public static class Level5Cutscenes
{
    private static readonly Vector3 Bed = new(-7.6f, 0.06f, -5.2f);

    public static IEnumerable<CutsceneAsset> Build() => [Start(), Convo(), End()];

    private static CutsceneAsset Start()
    {
        const float length = 10f;
        var name = Cutscene.Level5StartTimeLine.ToString();
        var catFocus = Bed + new Vector3(0f, 0.25f, 0f);
        var asset = new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(Level04.ActorCat)
            .Move(Level04.ActorCat, EaseType.Linear, Stand(0f, Bed, 88f), Stand(length, Bed, 88f))
            .SetBool(Level04.ActorCat, 0f, "die", true)
            .SetBool(Level04.ActorCat, 7.2f, "die", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, new Vector3(2.5f, 2.6f, -19.5f), new Vector3(-1f, 2.8f, -6f)),
                Look(3.2f, new Vector3(-1.5f, 2f, -15f), new Vector3(-3.5f, 2.2f, -6f)),

                // Inside: low over the floor, the basket on the left, the rats' run across the rug.
                Look(3.22f, new Vector3(-3.6f, 0.75f, -5.4f), new Vector3(-6.4f, 0.15f, -4.1f)),
                Look(6.8f, new Vector3(-4.3f, 0.65f, -5.5f), new Vector3(-6.9f, 0.15f, -4.4f)),

                // The cat wakes, and the view ends behind it, where the follow camera takes over.
                Orbit(6.82f, catFocus, 120f, 1.2f, 0.4f),
                Orbit(length, catFocus, -82f, 1.05f, 0.42f))
            .Sound(4f, SoundLibrary.Get(SoundLibrary.Squeak), 0.8f)
            .Sound(5.2f, SoundLibrary.Get(SoundLibrary.Squeak), 0.6f)
            .Sound(7.6f, SoundLibrary.Get(SoundLibrary.Meow(3)))
            .Subtitles(
                new SubtitleLine(0.3f, 3.1f, "Night falls on the family home. Everyone is fast asleep..."),
                new SubtitleLine(3.4f, 6.7f, "Squeak! Squeak! Something scurries across the floor..."),
                new SubtitleLine(7f, length - 0.1f, "Kitty's ears perk up. Rats in the house!"));

        // Three rats run past the basket, one after another, from the kitchen doorway to the hall.
        for (var i = 0; i < Level04.ActorRats; i++)
        {
            var rat = Level04.ActorRat(i);
            var start = 3.3f + (i * 0.45f);
            var from = new Vector3(-4.3f - (i * 0.35f), 0f, -2.5f);
            var to = new Vector3(-5.5f - (i * 0.35f), 0f, -5.85f);
            var yaw = Yaw(from, to);
            asset.Activate(rat, start, start + 3.4f)
                .Move(rat, EaseType.Linear, new TransformKey(start, from, new Vector3(0f, yaw, 0f)), new TransformKey(start + 3.4f, to, new Vector3(0f, yaw, 0f)));
        }

        return asset;
    }

    private static CutsceneAsset Convo()
    {
        const float length = 9f;
        var name = Cutscene.Level5ConvoTimeLine.ToString();
        var pair = Vector3.Lerp(Level04.ConvoCat, Level04.GrandmaSpot, 0.5f);
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(Level04.ActorCat)
            .Move(Level04.ActorCat, EaseType.Linear, Facing(0f, Level04.ConvoCat, Level04.GrandmaSpot), Facing(length, Level04.ConvoCat, Level04.GrandmaSpot))
            .SetBool(Level04.Grandma, 0.4f, "Angry", true)
            .SetBool(Level04.Grandma, 3.2f, "Angry", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, pair + new Vector3(0.9f, 1.1f, -2.8f), pair + new Vector3(0f, 0.5f, 0f)),
                Look(3.1f, pair + new Vector3(0.6f, 1f, -2.3f), pair + new Vector3(0.2f, 0.65f, 0.1f)),
                Look(6f, pair + new Vector3(0.4f, 0.95f, -2.2f), pair + new Vector3(0.15f, 0.6f, 0.1f)),

                // Back out to the two of them, the rooms she points at beyond.
                Look(length, pair + new Vector3(-0.6f, 1.3f, -3f), pair + new Vector3(0.2f, 0.35f, 0f)))
            .Sound(0.5f, SoundLibrary.Get(SoundLibrary.Squeak))
            .Sound(3.4f, SoundLibrary.Get(SoundLibrary.Meow(2)))
            .Subtitles(
                new SubtitleLine(0.3f, 3f, "Grandma: Eek! Rats! They're all over the house!"),
                new SubtitleLine(3.1f, 6f, "Grandma: Be a brave kitty and catch every one of them."),
                new SubtitleLine(6.1f, length - 0.1f, "Grandma: Walk right up to a rat and strike it with your paw!"));
    }

    private static CutsceneAsset End()
    {
        const float length = 5f;
        var name = Cutscene.Level5EndTimeLine.ToString();
        var pair = Vector3.Lerp(Level04.ConvoCat, Level04.GrandmaSpot, 0.5f) + new Vector3(0f, 0.6f, 0f);
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(Level04.ActorCat)
            .Move(Level04.ActorCat, EaseType.Linear, Facing(0f, Level04.ConvoCat, Level04.GrandmaSpot), Facing(length, Level04.ConvoCat, Level04.GrandmaSpot))
            .SetBool(Level04.ActorCat, 2.6f, "IsEating", true)
            .SetBool(Level04.ActorCat, 4.2f, "IsEating", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine, Orbit(0f, pair, 200f, 2.4f, 0.6f), Orbit(length, pair, 160f, 2f, 0.45f))
            .Sound(0.4f, SoundLibrary.Get(SoundLibrary.Purr), 0.8f)
            .Subtitles(
                new SubtitleLine(0.3f, 2.5f, "The house is quiet again. Not a squeak!"),
                new SubtitleLine(2.6f, length - 0.1f, "Grandma: Thank you, brave kitty. Good night!"));
    }
}
