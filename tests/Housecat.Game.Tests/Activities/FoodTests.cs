/*
 * Covers food and pickups: collecting FoodPickUp items up to a target, shrinking eaten food,
 * spawning and removing pickups, and a coin that pays. Food and Labels build items that write to
 * one pair of labels, and LevelRig.Put carries the cat into their trigger spheres. The number
 * collected is the static FoodPickUp.FoodItemCheck, shared by the items and expected at zero once
 * the gameplay scene has loaded again. Cash is kept by PlayerPrefsManager, so the tests compare
 * with the amount read before collecting.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;
using Housecat.Testing;

namespace Housecat.Game.Tests.Activities;

public sealed class FoodTests
{
    private static readonly Vector3 Away = new(0f, 0f, -50f);

    private static FoodPickUp Food(int index, int target, Text current, Text goal)
    {
        // Items stand 5 units apart with a trigger radius of 0.5, so the cat reaches one at a
        // time; item 3 is at x = 15.
        var item = new SceneObject($"Food{index}", new Vector3(index * 5f, 0f, 0f));
        item.AddComponent<SphereCollider>().IsTrigger = true;
        item.GetComponent<SphereCollider>()!.Radius = 0.5f;
        var food = item.AddComponent<FoodPickUp>();
        food.Target = target;
        food.FoodItem = new SceneObject("Visible", item.Transform);
        food.CurrentFood = current;
        food.TargetFood = goal;
        food.particle = () => new SceneObject("Sparkles");
        food.Ydistance = 0.5f;
        return food;
    }

    private static (Text Current, Text Goal) Labels()
    {
        var canvas = Ui.Canvas("Counters").SceneObject;
        return (Ui.Text(canvas, "Current", "", Anchor.TopLeft, Vector2.Zero, Vector2.One),
            Ui.Text(canvas, "Target", "", Anchor.TopLeft, Vector2.Zero, Vector2.One));
    }

    [Fact]
    public void TheThirdOfThreeItemsPaysOneHundredFiftyAndWinsTwoSecondsLater()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var (current, goal) = Labels();
        var items = Enumerable.Range(0, 4).Select(i => Food(i, 3, current, goal)).ToArray();
        sim.Step();
        Assert.Equal(("0", "3"), (current.Value, goal.Value));
        var startCash = PlayerPrefsManager.CashPref;

        for (var i = 0; i < 3; i++)
        {
            LevelRig.Put(sim, rig.Cat, items[i].Transform.Position);
            Assert.False(items[i].FoodItem!.ActiveSelf);
        }

        // Cash is read only after the third item, so this fixes the total of 150 and not how it is
        // spread over the items.
        Assert.Equal(startCash + 150, PlayerPrefsManager.CashPref);
        Assert.Equal($"{startCash + 150}$", rig.Gm.Earnings!.Value);
        Assert.Equal("3", current.Value);
        Assert.Equal(3, sim.Runtime.AllObjects().Count(o => o.Name == "Sparkles"));
        var reached = Time.Seconds;

        // One more item is not collected once the target is met.
        LevelRig.Put(sim, rig.Cat, items[3].Transform.Position);
        Assert.True(items[3].FoodItem!.ActiveSelf);
        Assert.Equal(3, FoodPickUp.FoodItemCheck);

        sim.RunUntil(() => rig.Won, 5f);
        Assert.InRange(Time.Seconds - reached, 2.9f, 3.1f); // 2 s, then the win panel's own second
        // The win adds 100 to the 150 for the food. The fourth item, refused after the target was
        // met, has added nothing.
        Assert.Equal(startCash + 250, PlayerPrefsManager.CashPref);
        Assert.DoesNotContain(sim.Runtime.AllObjects(), o => o.Name == "Sparkles");
        Assert.False(SceneObject.Exists(items[0].SceneObject));
    }

    [Fact]
    public void ReloadingTheGameplaySceneStartsTheCountAgain()
    {
        using var sim = new Sim();
        Text? current = null;
        // The builder runs on each load, making a new rig, new labels and one item at the origin.
        // It also points current at the newest label, so the last check reads the second play and
        // not the first.
        sim.Runtime.Scenes.Register(GameScenes.GamePlay, () =>
        {
            _ = new LevelRig();
            var labels = Labels();
            current = labels.Current;
            Food(0, 3, labels.Current, labels.Goal);
        });
        sim.Runtime.Scenes.LoadNow(GameScenes.GamePlay);
        sim.Step();
        // The rig was made inside the scene builder and not kept, so the cat is found by name.
        LevelRig.Put(sim, sim.Runtime.Find("Cat")!, Vector3.Zero);
        Assert.Equal(1, FoodPickUp.FoodItemCheck);

        sim.Runtime.Scenes.LoadNow(GameScenes.GamePlay);
        sim.Step();
        Assert.Equal(0, FoodPickUp.FoodItemCheck);
        Assert.Equal("0", current!.Value);
    }

    [Fact]
    public void EatenFoodStopsShrinkingWhenToldAndNeverGrowsBack()
    {
        using var sim = new Sim();
        var food = new SceneObject("Pie").AddComponent<FoodDisappear>();
        food.enableCheck(true);
        sim.Seconds(2f);
        var shrunk = food.Transform.LocalScale.X;
        // Starting from 1, the scale is about 0.93 after one second and 0.93 * 0.93 = 0.865 after
        // two.
        Assert.InRange(shrunk, 0.85f, 0.87f); // about 7 % of what is left per second

        food.enableCheck(false);
        sim.Seconds(2f);
        // An exact comparison: once told to stop, the scale may not drift in either direction.
        Assert.Equal(shrunk, food.Transform.LocalScale.X);
    }

    [Fact]
    public void RemovingAPickupTakesOnlyTheLastOneMade()
    {
        using var sim = new Sim();
        var spawner = new SceneObject("Spawner", new Vector3(2f, 0f, 3f)).AddComponent<InstantiatePickUp>();
        var made = 0;
        // The number in the name gives the order of making, so the lookups below can tell that
        // Bone1, the later one, was removed.
        spawner.PickUps = () => new SceneObject($"Bone{made++}");

        spawner.DestoryPickUps(); // nothing made yet: nothing to remove
        spawner.InstantiatePickUps();
        spawner.InstantiatePickUps();
        spawner.DestoryPickUps();
        // Stepping before the lookups lets the removal take effect even if it is put off to the
        // end of a frame.
        sim.Step();

        var first = sim.Runtime.Find("Bone0");
        Assert.NotNull(first);
        Assert.Equal(new Vector3(2f, 0f, 3f), first.Transform.Position);
        Assert.Null(sim.Runtime.Find("Bone1"));
    }

    [Fact]
    public void ACoinPaysOnceAndGoesWhenItsSoundEnds()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var coin = LevelRig.Volume<PickupItem>("Coin", Vector3.Zero);
        coin.CoinsCash = 25;
        coin.Coin = new SceneObject("Shine", coin.Transform);
        coin.audioClip = new Engine.Audio.AudioClip("ding", new float[22050]);
        var startCash = PlayerPrefsManager.CashPref;

        LevelRig.Put(sim, rig.Cat, Vector3.Zero);
        // Leaving and coming back makes a second entry, which must not pay another 25.
        LevelRig.Put(sim, rig.Cat, Away);
        LevelRig.Put(sim, rig.Cat, Vector3.Zero);

        Assert.Equal(startCash + 25, PlayerPrefsManager.CashPref);
        Assert.Equal($"{startCash + 25}$", rig.Gm.Earnings!.Value);
        Assert.False(coin.Coin.ActiveSelf);
        // The shine is hidden at once, but the coin's object is only expected to be gone after
        // this half second, which lets the sound play out.
        sim.Seconds(0.5f);
        Assert.False(SceneObject.Exists(coin.SceneObject));
    }
}
