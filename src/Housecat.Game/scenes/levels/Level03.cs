using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The root of activity 3, Career 4 "Kitchen chaos": the boy spills his fruit, the cat picks it up for
/// him one press at a time, and he goes out to play. Then, with nobody watching, the cat breaks every
/// glass, bottle and vase in the kitchen with its paw; the success text, the fade and the
/// boy's return follow, and the end of that scene wins the level.
/// </summary>
public static class Level03
{
    public const string BreakablesName = "Glass and vases";
    public const string CounterName = "Broken counter";

    private static readonly (PropKind Kind, Vector3 At)[] Glassware =
    [
        (PropKind.Glass, new(1.9f, 0f, -4.65f)),
        (PropKind.TallVase, new(0.6f, 0f, -4.8f)),
        (PropKind.Bottle, new(3.4f, 0f, -4.75f)),
        (PropKind.Glass, new(6.2f, 0f, -4.7f)),
        (PropKind.TallVase, new(7.3f, 0f, -2.8f)),
        (PropKind.Bottle, new(6.3f, 0f, -1.3f)),
    ];

    private static readonly (PropKind Kind, Vector3 Offset)[] Fruit =
    [
        (PropKind.Apple, new(-0.4f, 0f, 0.1f)), (PropKind.Orange, new(0f, 0f, -0.2f)), (PropKind.Banana, new(0.4f, 0f, 0.1f)), (PropKind.Pear, new(0.1f, 0f, 0.3f)),
    ];

    public static void Build(LevelScene level)
    {
        var root = level.Parent;
        var cat = level.OwnCat("Kitchen cat", Level4Cutscenes.CatStart, CutsceneShots.Yaw(Level4Cutscenes.CatStart, Level4Cutscenes.BoyAt));
        LevelKit.ActorCat(root, Level4Cutscenes.ActorCat);
        var boy = LevelKit.Place(Prefabs.Boy(root), Level4Cutscenes.Boy, Level4Cutscenes.BoyAt, 0f);

        // The boy's fruit: on the floor at first, in his bowl on the table once picked up.
        var bowlAt = new Vector3(3.8f, 0.79f, -2.3f);
        Prefabs.Prop(root, PropKind.FruitBowl, bowlAt);
        var floor = new SceneObject[Fruit.Length];
        var inBowl = new SceneObject[Fruit.Length];
        for (var i = 0; i < Fruit.Length; i++)
        {
            var (kind, offset) = Fruit[i];
            floor[i] = Prefabs.Prop(root, kind, Level4Cutscenes.Spill + offset, i * 70f);
            var a = i * MathF.Tau / Fruit.Length;
            inBowl[i] = Prefabs.Prop(root, kind, bowlAt + new Vector3(MathF.Sin(a) * 0.07f, 0.03f, MathF.Cos(a) * 0.07f), i * 50f);
            inBowl[i].SetActive(false);
        }

        var picker = LevelKit.Picker(root, "Fruit picker", Level4Cutscenes.Spill, new Vector3(1.8f, 1f, 1.5f), level.Game.ActionButton!, floor, inBowl);
        Markers.Ring(picker.Transform, "Fruit ring", Level4Cutscenes.Spill, 0.75f);
        var yum = LevelKit.Burst(root, "Fruit sparkles", bowlAt + new Vector3(0f, 0.15f, 0f), ParticleKind.Sparkle, Palette.Glow, count: 10);
        picker.Endevents.AddPersistentListener(yum.Play);

        // The glass and vases, all switched on together, sharing one closing cutscene and one counter.
        var breakables = new SceneObject(BreakablesName, root, active: false);
        var closing = breakables.AddComponent<TimelineController>();
        closing.Cutscene = Cutscene.Level4EndTimeLine;
        var (counter, current, target) = LevelKit.Counter(level.Ui, CounterName, IconShape.Star, Color.Hex("#bfe3f7"));
        for (var i = 0; i < Glassware.Length; i++)
        {
            var (kind, at) = Glassware[i];
            var glass = Breakables.Glass(breakables.Transform, $"Breakable {i}", kind, at, Glassware.Length);
            glass.CurrentBreakObject = current;
            glass.TargetBreakObject = target;
            glass.Timeline = closing;
            glass.TimeLineData = boy;
        }

        level.Chain(
            new Step("Spill")
            {
                Cutscene = Cutscene.Level4StartTimeLine,
                ShowsTask = true,
                Done = Until.Seconds(0.2f),
            },
            new Step("Pick up")
            {
                Cutscene = Cutscene.Level4FoodTimeLine,
                Show = [picker.SceneObject],
                Objective = "Help the boy: press the hand button by the fruit, once for each piece.",
                Done = Until.Hook(picker.Endevents),
                CompleteDelay = 0.5f,
                Hide = [picker.SceneObject],
            },
            new Step("Watch")
            {
                Cutscene = Cutscene.Level4WatchTimeLine,
                Done = Until.Seconds(0.2f),
                Hide = [boy],
            },
            new Step("Mischief")
            {
                Cutscene = Cutscene.Level4PickTimeLine,
                Show = [breakables, counter],
                Objective = "Break every glass and vase with your paw: F, or the paw button.",
                Done = Until.CutsceneEnds(Cutscene.Level4EndTimeLine),
                Hide = [counter],
                WinDelay = 0.5f,
            });
    }
}
