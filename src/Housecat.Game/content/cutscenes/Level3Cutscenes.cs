/*
 * Sets out five scenes as timed data and plays nothing itself: Build calls the private methods,
 * and each chains tracks onto a new CutsceneAsset, with times in seconds from that scene's start.
 * The positions at the top are shared between scenes, so moving one can shift actors and camera
 * shots together. Two camera keys 0.02 seconds apart read as a cut, while wider gaps are glides.
 * The last keys and the end of the last subtitle follow the scene's length, but the inner times
 * are fixed numbers, so a shortened scene must still end after them.
 */
using System.Numerics;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Tweening;
using static Housecat.CutsceneShots;

namespace Housecat;

/// <summary>
/// The cutscenes of level 3, in their list order: Grandma at the barn, the tractor driving in, the tool
/// shelf and the first tool, the watering can by the trough, and the last tool before the last delivery.
/// They act with the level's own actor cat, Grandma and the farm's tractor.
/// </summary>
public static class Level3Cutscenes
{
    public const string ActorCat = "L3 actor cat";
    /// <summary>
    /// Start and End pose and animate her under this name, but nothing here activates her as Start
    /// does the cat, so both scenes rely on her being there.
    /// </summary>
    public const string Grandma = "L3 Grandma";

    public static readonly Vector3 CatStart = new(63.5f, 0f, 4.2f);
    /// <summary>
    /// Start and End stand Grandma here and measure camera positions from it. Start also turns her
    /// and the cat towards each other from their two positions, about 6.5 units apart, so moving
    /// either changes both headings.
    /// </summary>
    public static readonly Vector3 GrandmaAt = new(68.5f, 0f, 8.4f);

    /// <summary>
    /// A point 1.1 above the shelf's base, used to aim the camera. Tool also measures its first two
    /// camera positions from it, while End only looks at it from beside Grandma.
    /// </summary>
    private static readonly Vector3 Shelf = Farm.ShelfAt + new Vector3(0f, 1.1f, 0f);

    public static IEnumerable<CutsceneAsset> Build() => [Start(), Tractor(), Tool(), Water(), End()];

    /// <summary>
    /// The cut to Grandma falls between 3.8 and 3.82 seconds, and the subtitles change over around
    /// it, from 3.7 to 3.9. The last key puts the camera at (61.5, 1, 2.6), almost straight behind
    /// the cat on the line to Grandma, so the view looks past the cat at her.
    /// </summary>
    private static CutsceneAsset Start()
    {
        const float length = 8f;
        var name = Cutscene.Level3StartTimeLine.ToString();
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(ActorCat)
            .Move(ActorCat, EaseType.Linear, Facing(0f, CatStart, GrandmaAt), Facing(length, CatStart, GrandmaAt))
            .Move(Grandma, EaseType.Linear, Facing(0f, GrandmaAt, CatStart), Facing(length, GrandmaAt, CatStart))
            .SetBool(Grandma, 4.2f, "Angry", true)
            .SetBool(Grandma, 6.5f, "Angry", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, new Vector3(58f, 7f, -4f), new Vector3(71f, 3f, 18f)),
                Look(3.8f, new Vector3(62f, 3.5f, 1f), new Vector3(69f, 1.5f, 11f)),
                Look(3.82f, GrandmaAt + new Vector3(-1.2f, 1.2f, -2.6f), GrandmaAt + new Vector3(0f, 1f, 0f)),
                Look(length, CatStart + new Vector3(-2f, 1f, -1.6f), GrandmaAt + new Vector3(0f, 0.6f, 0f)))
            .Sound(4f, SoundLibrary.Get(SoundLibrary.Meow(2)))
            .Subtitles(
                new SubtitleLine(0.3f, 3.7f, "A busy morning on the farm..."),
                new SubtitleLine(3.9f, length - 0.1f, "Grandma: The tractor is coming, and my tools are all over the place!"));
    }

    private static CutsceneAsset Tractor()
    {
        const float length = 8f;
        var name = Cutscene.Level3TractorTimeLine.ToString();
        var lane = Farm.LaneZ;
        // Ten units west of the gate point, which the tractor covers in the first 3 seconds, about
        // 3.3 units a second. Both points follow Farm.X0, but the turn's x of 70 is fixed, so
        // moving the farm's edge changes the speed of the next stretch.
        var start = new Vector3(Farm.X0 - 9f, 0f, lane);
        var gate = new Vector3(Farm.X0 + 1f, 0f, lane);
        var turn = new Vector3(70f, 0f, lane + 0.5f);
        // The tractor reaches its parking place at 7.2 seconds, and the repeated pose at the end
        // holds it still for the last 0.8. The length must therefore stay above 7.2.
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Move(Farm.TractorName, EaseType.Linear,
                Stand(0f, start, 90f), Stand(3f, gate, 90f), Stand(6.2f, turn, 80f), Stand(7.2f, Farm.TractorParked, 90f), Stand(length, Farm.TractorParked, 90f))
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, new Vector3(44f, 2.2f, -4.5f), start + new Vector3(0f, 1.2f, 0f)),
                Look(3f, new Vector3(47f, 2.4f, -4.5f), gate + new Vector3(0f, 1.2f, 0f)),
                Look(6.2f, new Vector3(62f, 2.8f, -5f), turn + new Vector3(0f, 1.2f, 0f)),
                Look(length, new Vector3(68f, 3f, -3.5f), Farm.TractorParked + new Vector3(0f, 1.2f, 0f)))
            .Sound(0.2f, SoundLibrary.Get(SoundLibrary.Engine), 0.8f)
            .Sound(3.5f, SoundLibrary.Get(SoundLibrary.Engine), 0.8f)
            .Subtitles(
                new SubtitleLine(0.3f, 3.9f, "Brrrum, brrrum! Here comes the tractor."),
                new SubtitleLine(4f, length - 0.1f, "It parks by the barn, ready to work once the tools are back."));
    }

    private static CutsceneAsset Tool()
    {
        const float length = 7f;
        var name = Cutscene.Level3ToolTimeLine.ToString();
        // The ground spot shown after the cut at 3.3 seconds. It is written out here and not taken
        // from Farm, so it has to be changed by hand if what lies there moves.
        var first = new Vector3(55.5f, 0.2f, 12.5f);
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, Shelf + new Vector3(-1.5f, 0.3f, -3f), Shelf),
                Look(3.3f, Shelf + new Vector3(0.8f, 0.1f, -2.6f), Shelf + new Vector3(0f, -0.2f, 0f)),
                Look(3.32f, first + new Vector3(1.8f, 1.2f, -2.4f), first),
                Look(length, first + new Vector3(1.2f, 0.8f, -1.7f), first))
            .Subtitles(
                new SubtitleLine(0.3f, 3.3f, "Grandma: My five tools go on this shelf, on the hooks."),
                new SubtitleLine(3.4f, length - 0.1f, "Find each tool by its glowing ring and press the hand button to pick it up."));
    }

    /// <summary>
    /// Only the camera moves. Its focus drops from 0.5 to 0.2 above the trough's base and slides
    /// aside by (1.2, 0.6), so the shot starts on the trough and ends on the ground next to it.
    /// </summary>
    private static CutsceneAsset Water()
    {
        const float length = 6f;
        var name = Cutscene.Level3WaterTimeLine.ToString();
        var trough = Farm.TroughAt + new Vector3(0f, 0.5f, 0f);
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Orbit(0f, trough, 20f, 4f, 1.6f),
                Orbit(length, trough + new Vector3(1.2f, -0.3f, 0.6f), 60f, 2.4f, 0.7f))
            .Sound(1f, SoundLibrary.Get(SoundLibrary.Splash), 0.5f)
            .Subtitles(
                new SubtitleLine(0.3f, 3f, "The watering can is by the water trough."),
                new SubtitleLine(3.1f, length - 0.1f, "Grab it, but mind the water: cats don't like a bath!"));
    }

    /// <summary>
    /// Grandma faces the parked tractor throughout, and the camera swings from the shelf past her
    /// to the same tractor, so a new parking place changes her heading and the final aim.
    /// </summary>
    private static CutsceneAsset End()
    {
        const float length = 7f;
        var name = Cutscene.Level3EndTimeLine.ToString();
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Move(Grandma, EaseType.Linear, Facing(0f, GrandmaAt, Farm.TractorParked), Facing(length, GrandmaAt, Farm.TractorParked))
            .SetBool(Grandma, 0.5f, "Angry", true)
            .SetBool(Grandma, 3f, "Angry", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, GrandmaAt + new Vector3(-2.5f, 1.6f, -3.2f), Shelf),
                Look(3.5f, GrandmaAt + new Vector3(0.5f, 1.8f, -3.8f), GrandmaAt + new Vector3(2f, 1f, 0f)),
                Look(length, GrandmaAt + new Vector3(3.5f, 2.2f, -4.5f), Farm.TractorParked + new Vector3(0f, 1f, 0f)))
            .Subtitles(
                new SubtitleLine(0.3f, 3.5f, "Grandma: Four tools on the shelf. Just the last one to go!"),
                new SubtitleLine(3.6f, length - 0.1f, "Grandma: Bring it to the shelf, and the tractor can get to work."));
    }
}
