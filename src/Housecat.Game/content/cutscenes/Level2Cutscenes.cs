using System.Numerics;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Tweening;
using static Housecat.CutsceneShots;

namespace Housecat;

/// <summary>
/// The cutscenes of level 2, in their list order: Grandma's request in the farm yard, the jump over the
/// hens' fence, her thanks at the basket, and the farewell view of the farm. They act with the level's
/// own actor cat and Grandma.
/// </summary>
public static class Level2Cutscenes
{
    public const string ActorCat = "L2 actor cat";
    public const string Grandma = "L2 Grandma";

    /// <summary>Where the level's cat starts and stands to listen, facing Grandma.</summary>
    public static readonly Vector3 CatStart = new(44.6f, 0f, 3.1f);
    public static readonly Vector3 GrandmaAt = new(46f, 0f, 5.3f);

    // Grandma's egg basket, and where the cat sits beside it in the thanks and the farewell.
    private static readonly Vector3 Basket = new(47.4f, 0f, 4.1f);
    private static readonly Vector3 CatAtBasket = Basket + new Vector3(-0.7f, 0f, -0.5f);
    public const float GrandmaYaw = 150f;

    private static readonly Vector3 Yard = new(54f, 0.4f, -5f);

    public static IEnumerable<CutsceneAsset> Build() => [Start(), Jump(), Thanks(), End()];

    private static CutsceneAsset Start()
    {
        const float length = 10f;
        var name = Cutscene.Level2StartTimeLine.ToString();
        var head = GrandmaAt + new Vector3(0f, 1.35f, 0f);
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(ActorCat)
            .Move(ActorCat, EaseType.Linear, Facing(0f, CatStart, GrandmaAt), Facing(length, CatStart, GrandmaAt))
            .SetBool(Grandma, 3.6f, "Angry", true)
            .SetBool(Grandma, 6.2f, "Angry", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,

                // Over the yard: the run, the coop, the hens and the eggs in the grass.
                Look(0f, new Vector3(43f, 6.5f, 9f), Yard),
                Look(3.4f, new Vector3(47f, 5f, 8.5f), Yard + new Vector3(2f, 0f, 0f)),

                // Cut to Grandma, from in front of her, the cat at the edge of the picture.
                Orbit(3.42f, head - new Vector3(0.3f, 0.35f, 0.3f), GrandmaYaw + 15f, 3f, 0.2f),
                Orbit(6.6f, head - new Vector3(0.3f, 0.4f, 0.3f), GrandmaYaw - 5f, 2.6f, 0.15f),

                // And round behind the cat, where the play camera takes over.
                Look(6.62f, CatStart + new Vector3(-2.2f, 1.2f, -1.2f), GrandmaAt + new Vector3(0f, 0.6f, 0f)),
                Look(length, CatStart + new Vector3(-1.6f, 0.8f, -0.9f), CatStart + new Vector3(1f, 0.35f, 0.6f)))
            .Sound(3.8f, SoundLibrary.Get(SoundLibrary.Meow(0)))
            .Subtitles(
                new SubtitleLine(0.3f, 3.4f, "The hens got a fright and scattered their eggs all over the yard!"),
                new SubtitleLine(3.5f, 6.6f, "Grandma: There you are, kitty! I need five eggs for my cake."),
                new SubtitleLine(6.7f, length - 0.1f, "Grandma: Bring them to my basket, one at a time, please."));
    }

    private static CutsceneAsset Jump()
    {
        const float length = 6f;
        var name = Cutscene.Level2JumpTimeLine.ToString();
        var fenceZ = Farm.Run.Z1;
        var x = (Farm.Run.X0 + Farm.Run.X1) / 2f;
        var before = new Vector3(x, 0f, fenceZ + 1f);
        var top = new Vector3(x, 0.75f, fenceZ);
        var after = new Vector3(x, 0f, fenceZ - 1f);
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(ActorCat)
            .Move(ActorCat, EaseType.Linear, Stand(0f, before, 180f), Stand(1.6f, before, 180f), Stand(2.05f, top, 180f), Stand(2.5f, after, 180f), Stand(length, after, 180f))
            .SetBool(ActorCat, 1.5f, "IsJumping", true)
            .SetBool(ActorCat, 2.5f, "IsJumping", false)
            .SetBool(ActorCat, 3f, "IsEating", true)
            .SetBool(ActorCat, 4.2f, "IsEating", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                // From outside the run, over the cat's shoulder, so the fence and the jump read at once.
                Orbit(0f, new Vector3(x, 0.3f, fenceZ), 35f, 3.2f, 1.1f),
                Orbit(length, new Vector3(x, 0.3f, fenceZ - 0.4f), 60f, 2.8f, 1f))
            .Sound(1.5f, SoundLibrary.Get(SoundLibrary.Whoosh), 0.6f)
            .Subtitles(
                new SubtitleLine(0.2f, 2.9f, "The hens' fence is too high to walk through..."),
                new SubtitleLine(3f, length - 0.1f, "...so jump over it! Press Space or the arrow button."));
    }

    private static CutsceneAsset Thanks()
    {
        const float length = 7f;
        var name = Cutscene.Level2ThanksTimeLine.ToString();
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(ActorCat)
            .Move(ActorCat, EaseType.Linear, Facing(0f, CatAtBasket, GrandmaAt), Facing(length, CatAtBasket, GrandmaAt))
            .SetBool(ActorCat, 3.6f, "IsEating", true)
            .SetBool(ActorCat, 5f, "IsEating", false)
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, Basket + new Vector3(0.9f, 0.9f, -1.6f), Basket + new Vector3(0f, 0.2f, 0f)),
                Look(3.3f, Basket + new Vector3(1.4f, 1.2f, -1.9f), GrandmaAt + new Vector3(0f, 0.9f, 0f)),
                Look(length, Basket + new Vector3(1.8f, 1.5f, -2.2f), GrandmaAt + new Vector3(-0.3f, 0.8f, -0.4f)))
            .Sound(0.4f, SoundLibrary.Get(SoundLibrary.Win), 0.7f)
            .Sound(3.8f, SoundLibrary.Get(SoundLibrary.Purr), 0.8f)
            .Subtitles(
                new SubtitleLine(0.3f, 3.4f, "Grandma: Five eggs! You found every single one."),
                new SubtitleLine(3.5f, length - 0.1f, "Grandma: The hens will be so pleased. Thank you, kitty!"));
    }

    private static CutsceneAsset End()
    {
        const float length = 6f;
        var name = Cutscene.Level2EndTimeLine.ToString();
        return new CutsceneAsset(name, length)
            .Activate(name)
            .Activate(ActorCat)
            .Move(ActorCat, EaseType.Linear, Facing(0f, CatAtBasket, GrandmaAt), Facing(length, CatAtBasket, GrandmaAt))
            .Move(CutsceneBinding.Camera, EaseType.EaseInOutSine,
                Look(0f, Basket + new Vector3(2.5f, 1.4f, -2.5f), Basket + new Vector3(-0.5f, 0.5f, 0.5f)),
                Look(length, new Vector3(56f, 8f, -6f), new Vector3(46f, 0.5f, 4f)))
            .Sound(0.5f, SoundLibrary.Get(SoundLibrary.Meow(1)))
            .Subtitles(
                new SubtitleLine(0.3f, 3f, "Grandma: Now let's go home and bake that cake!"),
                new SubtitleLine(3.1f, length - 0.1f, "The eggs are safe, and the hens are happy again."));
    }
}
