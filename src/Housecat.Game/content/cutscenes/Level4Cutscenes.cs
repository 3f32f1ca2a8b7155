/*
 * Builds five scenes around one mess in the kitchen, each a new CutsceneAsset with its own clock
 * starting at zero. The boy's name and standing place tie Start to Watch, where he leaves from the
 * spot he stood on, and Spill is the focus of both Start and Food. Food and Pick move only the
 * camera. Times are typed in by hand except in Watch, which works out the boy's walking keys from
 * the distances along WayOut. End uses its own local positions, so changing the shared ones does
 * not move it.
 */
using System.Numerics;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Tweening;
using static Housecat.CutsceneShots;

namespace Housecat;

/// <summary>
/// The cutscenes of level 4, in their list order: the boy spills his snack in the kitchen, the food on
/// the floor, the boy going out to play, the glass and vases nobody is watching, and the boy coming
/// back to the mess. They act with the level's own actor cat and the boy.
/// </summary>
public static class Level4Cutscenes
{
    public const string ActorCat = "L4 actor cat";
    /// <summary>
    /// Start, Watch and End move and animate the boy under this name without activating him, so
    /// they rely on him being there already.
    /// </summary>
    public const string Boy = "L4 boy";

    public static readonly Vector3 CatStart = new(1.7f, 0f, -3.2f);
    /// <summary>
    /// Start keeps the boy here and only turns him, and Watch begins his walk here, so moving it
    /// also changes the length of the first leg and the time of each later walking key.
    /// </summary>
    public static readonly Vector3 BoyAt = new(3.4f, 0f, -3.55f);
    /// <summary>
    /// About one unit from BoyAt, on the floor. Start turns the boy towards it and cuts to it, and
    /// Food circles it, so the camera work in both follows when it moves.
    /// </summary>
    public static readonly Vector3 Spill = new(4.3f, 0f, -4.1f);

    /// <summary>Where the boy goes: out of the kitchen door, across the living room, out of the front door.</summary>
    private static readonly Vector3[] WayOut = [new(1.4f, 0f, -2f), new(-1.6f, 0f, -2f), new(-3.5f, 0f, -4.6f), new(-3.5f, 0f, -7.5f)];

    public static IEnumerable<CutsceneAsset> Build() => [Start(), Food(), Watch(), Pick(), End()];

    private static CutsceneAsset Start()
    {
        const float length = 8f;
        var name = Cutscene.Level4StartTimeLine.ToString();
        // Only a point for the boy to face until the spill; no object is placed here.
        var bowlAt = new Vector3(3.9f, 0.8f, -2.9f);
        // There are three shots, with cuts just after 3.2 and 5.4 seconds. The first cut, the
        // boy's Angry pose and his second line all start at 3.2, with the sound at 3.3, so shift
        // them together. The boy turns to the spill within 0.4 seconds, then has no holding key,
        // so his turn to the cat is spread over the remaining 4.4 seconds.
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(ActorCat)
            .Move(ActorCat, EaseType.Linear, Facing(0f, CatStart, BoyAt), Facing(length, CatStart, BoyAt))
            .Move(Boy, EaseType.Linear, Facing(0f, BoyAt, bowlAt), Facing(3.2f, BoyAt, bowlAt), Facing(3.6f, BoyAt, Spill), Facing(length, BoyAt, CatStart))
            .SetBool(Boy, 3.2f, "Angry", true)
            .SetBool(Boy, 5.2f, "Angry", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, new Vector3(6.2f, 1.6f, -0.6f), BoyAt + new Vector3(0.3f, 0.9f, 0f)),
                Look(3.2f, new Vector3(5.8f, 1.3f, -1.2f), BoyAt + new Vector3(0.4f, 0.7f, -0.2f)),
                Look(3.22f, Spill + new Vector3(1.2f, 1.1f, 1.6f), Spill),
                Look(5.4f, Spill + new Vector3(0.9f, 0.8f, 1.2f), Spill),
                Look(5.42f, CatStart + new Vector3(-1.1f, 0.7f, 0.9f), BoyAt + new Vector3(0f, 0.8f, 0f)),
                Look(length, CatStart + new Vector3(-1.2f, 0.65f, 0.5f), CatStart + new Vector3(1f, 0.3f, -0.3f)))
            .Sound(3.3f, SoundLibrary.Get(SoundLibrary.PawHit), 0.8f)
            .Subtitles(
                new SubtitleLine(0.3f, 3.1f, "Boy: Snack time! Apples, oranges, a banana and a pear..."),
                new SubtitleLine(3.2f, 5.3f, "Boy: Whoops! Oh no, it all fell on the floor!"),
                new SubtitleLine(5.4f, length - 0.1f, "Boy: Kitty, will you help me pick it up?"));
    }

    /// <summary>
    /// The focus stays fixed 0.1 above the spill while the camera swings 50 degrees round it and
    /// draws in, so the floor stays in the middle of the picture.
    /// </summary>
    private static CutsceneAsset Food()
    {
        const float length = 5f;
        var name = Cutscene.Level4FoodTimeLine.ToString();
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Orbit(0f, Spill + new Vector3(0f, 0.1f, 0f), 200f, 1.6f, 0.9f),
                Orbit(length, Spill + new Vector3(0f, 0.1f, 0f), 250f, 1.2f, 0.7f))
            .Subtitles(
                new SubtitleLine(0.3f, 2.6f, "The fruit rolled all over the kitchen floor."),
                new SubtitleLine(2.7f, length - 0.1f, "Stand by it and press the hand button, one piece at a time."));
    }

    private static CutsceneAsset Watch()
    {
        const float length = 8f;
        var name = Cutscene.Level4WatchTimeLine.ToString();
        // Two equal poses keep the boy standing for 1.2 seconds, already facing his first point.
        // IsWalking is switched on at the same 1.2, so change both numbers and the start value of
        // t together.
        var walk = new List<TransformKey> { Facing(0f, BoyAt, WayOut[0]), Facing(1.2f, BoyAt, WayOut[0]) };
        var from = BoyAt;
        var t = 1.2f;
        foreach (var to in WayOut)
        {
            // Time grows with distance, at a steady 1.6 units a second whatever the leg's length.
            // The first leg is about 2.53 units, so it takes 1.58 seconds and the boy reaches the
            // first point at about 2.78. The camera keys, the door sound and the scene's length do
            // not follow t, so check them after changing the route or the speed.
            t += Vector3.Distance(from, to) / 1.6f;
            // He looks at a point as far beyond this one as the leg was long, which keeps the
            // heading he walked in; looking at the point he stands on would give no direction.
            // From (1.4, -2) to (-1.6, -2) the target is (-4.6, -2). Two equal points in a row
            // would leave no direction either.
            walk.Add(Facing(t, to, to + (to - from)));
            from = to;
        }

        // The camera aims at route points 0, 2 and 3 by index, so WayOut needs at least four
        // points, and inserting or reordering them changes what the shots look at.
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Move(Boy, EaseType.Linear, [.. walk])
            .SetBool(Boy, 1.2f, "IsWalking", true)
            .SetBool(Boy, t, "IsWalking", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, new Vector3(5.6f, 1.5f, -1f), BoyAt + new Vector3(0f, 0.9f, 0f)),
                Look(2.6f, new Vector3(4.2f, 1.6f, -1.2f), WayOut[0] + new Vector3(-1f, 0.9f, 0f)),
                Look(5f, new Vector3(0.8f, 1.7f, -1.4f), WayOut[2] + new Vector3(0f, 0.9f, 0f)),
                Look(length, new Vector3(-1.2f, 1.8f, -1.6f), WayOut[3] + new Vector3(0f, 0.9f, 0f)))
            .Sound(6.2f, SoundLibrary.Get(SoundLibrary.DoorClose))
            .Subtitles(
                new SubtitleLine(0.3f, 3.4f, "Boy: Thank you, kitty! Now I'm off to play in the garden."),
                new SubtitleLine(3.5f, length - 0.1f, "Boy: Be good while I'm gone!"));
    }

    /// <summary>
    /// One unbroken pan with no cut, since the keys are more than two seconds apart. The aim points
    /// are plain numbers near the floor, running from x 7.3 down to 0.6, and must be changed by
    /// hand if the things shown there move.
    /// </summary>
    private static CutsceneAsset Pick()
    {
        const float length = 7f;
        var name = Cutscene.Level4PickTimeLine.ToString();
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, new Vector3(5.6f, 1.1f, -1.6f), new Vector3(7.3f, 0.25f, -2.8f)),
                Look(2.3f, new Vector3(4.6f, 1f, -2.2f), new Vector3(6.2f, 0.1f, -4.7f)),
                Look(4.6f, new Vector3(3.6f, 1.1f, -2.4f), new Vector3(1.9f, 0.1f, -4.7f)),
                Look(length, new Vector3(3f, 1.2f, -2.6f), new Vector3(0.6f, 0.3f, -4.8f)))
            .Sound(0.5f, SoundLibrary.Get(SoundLibrary.Meow(3)))
            .Subtitles(
                new SubtitleLine(0.3f, 3.4f, "The boy is gone... and nobody is watching."),
                new SubtitleLine(3.5f, length - 0.1f, "Knock down every glass, bottle and vase with your paw!"));
    }

    private static CutsceneAsset End()
    {
        const float length = 8f;
        var name = Cutscene.Level4EndTimeLine.ToString();
        var door = new Vector3(1.1f, 0f, -2f);
        var stop = new Vector3(2.6f, 0f, -2.9f);
        var catAt = new Vector3(3.4f, 0f, -3.9f);
        // The boy enters from 1.5 units west of the door, passes it at 1.8 seconds and stands at
        // the stop from 3, exactly when IsWalking goes off. The camera aims at the midpoint
        // between him and the cat, first from the door and then from the stop, (3, -3.4) on the
        // floor, so moving either one carries the view along.
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(ActorCat)
            .Move(ActorCat, EaseType.Linear, Facing(0f, catAt, stop), Facing(length, catAt, stop))
            .Move(Boy, EaseType.Linear, Facing(0f, door - new Vector3(1.5f, 0f, 0f), door), Facing(1.8f, door, stop), Facing(3f, stop, catAt), Facing(length, stop, catAt))
            .SetBool(Boy, 0f, "IsWalking", true)
            .SetBool(Boy, 3f, "IsWalking", false)
            .SetBool(Boy, 3.4f, "Angry", true)
            .SetBool(Boy, 6f, "Angry", false)
            .SetBool(ActorCat, 5.2f, "IsEating", true)
            .SetBool(ActorCat, 6.4f, "IsEating", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                // From the worktop's end: the door, the boy and the cat among the shards, all above the subtitles.
                Look(0f, new Vector3(5.9f, 1.7f, -5f), Vector3.Lerp(door, catAt, 0.5f) + new Vector3(0f, 0.3f, 0f)),
                Look(3f, new Vector3(5.7f, 1.5f, -5.05f), Vector3.Lerp(stop, catAt, 0.5f) + new Vector3(0f, 0.35f, 0f)),
                Look(length, new Vector3(5.3f, 1.2f, -5.1f), Vector3.Lerp(stop, catAt, 0.5f) + new Vector3(0f, 0.3f, 0f)))
            .Sound(0.2f, SoundLibrary.Get(SoundLibrary.DoorOpen))
            .Sound(5f, SoundLibrary.Get(SoundLibrary.Meow(1)))
            .Subtitles(
                new SubtitleLine(0.3f, 3.2f, "Boy: I'm back! Kitty? What was that noise?"),
                new SubtitleLine(3.3f, 5.5f, "Boy: Oh my! Glass everywhere!"),
                new SubtitleLine(5.6f, length - 0.1f, "Meow? Who, me? What a mischievous cat!"));
    }
}
