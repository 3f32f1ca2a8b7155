/*
 * Smashes crates in a loaded level and checks the button's ownership, the loose pieces, the shared
 * count and the event at the target. A test makes crates, steps once so that they are set up,
 * sends the cat through one with Visit and presses the button with Smash. The press goes to the
 * crate entered last, even after the cat has left it. The count is static on ItemDestroy and
 * shared by the crates, while the labels and the event object are handed to each crate by this
 * class.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.Activities;

/// <summary>Crates smashed with the attack button: who holds the button, the pieces, and the 24th smash.</summary>
public sealed class ItemDestroyTests : IDisposable
{
    private readonly LevelGame game = new(activity: 10, mode: "FreeMode");
    private readonly Text current;
    private readonly Text target;
    private readonly TriggerEnterEvent done;
    private readonly SceneObject cat;
    /// <summary>
    /// Raised by the listener the constructor puts on the event object, so it counts how often
    /// reaching the target has run the event.
    /// </summary>
    private int doneRuns;

    public ItemDestroyTests()
    {
        var canvas = Ui.Canvas("Counters").SceneObject;
        current = Ui.Text(canvas, "Smashed", "", Anchor.TopLeft, Vector2.Zero, Vector2.One);
        target = Ui.Text(canvas, "Goal", "", Anchor.TopLeft, Vector2.Zero, Vector2.One);
        done = new SceneObject("All smashed").AddComponent<TriggerEnterEvent>();
        done.TriggerEvents.AddPersistentListener(() => doneRuns++);
        cat = LevelRig.Body("Test cat", "Player", new Vector3(0f, 0.3f, -60f));
    }

    public void Dispose() => game.Dispose();

    private Button Attack => game.Gm.attackButton!;

    /// <summary>
    /// Crates stand 4 units apart with volumes 1.4 wide, so the cat touches one at a time: crate 0
    /// spans x 39.3 to 40.7, crate 1 spans 43.3 to 44.7.
    /// </summary>
    private ItemDestroy Crate(int i)
    {
        var o = new SceneObject($"Crate {i}");
        o.Transform.Position = new Vector3(40f + (i * 4f), 0.6f, 40f); // on a shelf-high spot, so the pieces have somewhere to fall
        var volume = o.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1.4f, 1f, 1.4f);
        for (var p = 0; p < 3; p++)
        {
            var piece = new SceneObject($"Plank {p}", o.Transform);
            // The planks sit at local heights 0.15, 0.4 and 0.65; at 0.2 tall they keep a gap of
            // 0.05 and do not start out overlapping.
            piece.Transform.LocalPosition = new Vector3(0f, 0.15f + (p * 0.25f), 0f);
            piece.AddComponent<BoxCollider>().Size = new Vector3(0.5f, 0.2f, 0.5f);
        }

        var crate = o.AddComponent<ItemDestroy>();
        crate.currentitemCount = current;
        crate.TargetCount = target;
        crate.eventInvoke = done;
        return crate;
    }

    /// <summary>
    /// Goes in and straight out again, far from the crates. The crate keeps the attack button after
    /// the cat leaves, which is why a later Smash still works on it.
    /// </summary>
    private void Visit(ItemDestroy crate)
    {
        LevelRig.Put(game.Sim, cat, crate.Transform.Position);
        LevelRig.Put(game.Sim, cat, new Vector3(0f, 0.3f, -60f));
    }

    /// <summary>
    /// Runs 0.1 s past the smash delay, so the count and the pieces can be checked as soon as this
    /// returns.
    /// </summary>
    private void Smash()
    {
        Attack.Click();
        game.Run(ItemDestroy.SmashDelay + 0.1f);
    }

    [Fact]
    public void The_item_entered_last_is_smashed_into_falling_pieces_and_counted_once()
    {
        var a = Crate(0);
        var b = Crate(1);
        game.Sim.Step();
        Assert.Equal(("0", "24", Attack), (current.Value, target.Value, b.attack));

        Visit(a);
        Visit(b);
        Attack.Click();
        Attack.Click(); // a press during the wait changes nothing
        game.Run(0.3f);
        // Nothing is counted 0.3 s after the press; by 0.7 s the smash has happened, and the
        // doubled press has added one, not two.
        Assert.Equal(0, ItemDestroy.SmashCount);
        game.Run(0.4f);

        Assert.Equal(1, ItemDestroy.SmashCount);
        Assert.Equal("1", current.Value);
        // The crate's object stays in the scene as the parent of its planks; it loses its
        // behaviour and its volume, and the planks gain bodies.
        Assert.Null(b.SceneObject.GetComponent<ItemDestroy>());
        Assert.Null(b.SceneObject.GetComponent<BoxCollider>());
        var plank = b.Transform.GetChild(0);
        Assert.NotNull(plank.SceneObject.GetComponent<Rigidbody>());
        var height = plank.Position.Y;
        game.Run(0.5f);
        Assert.True(plank.Position.Y < height - 0.1f, "the pieces fall");

        // A is untouched: the button was B's, and B gave it up once smashed.
        Smash();
        Assert.Equal(1, ItemDestroy.SmashCount);
        Assert.NotNull(a.SceneObject.GetComponent<ItemDestroy>());
        Assert.Null(a.Transform.GetChild(0).SceneObject.GetComponent<Rigidbody>());
    }

    [Fact]
    public void The_cats_own_strike_on_the_attack_button_survives_every_smash()
    {
        var strikes = 0;
        // A listener that belongs to no crate. A smashed crate has to take off its own listener
        // alone; clearing the whole button would silence this one after the first smash.
        Attack.OnClick.AddListener(() => strikes++);
        var crates = Enumerable.Range(0, 3).Select(Crate).ToArray();
        game.Sim.Step();
        foreach (var crate in crates)
        {
            Visit(crate);
            Smash();
        }

        Assert.Equal(3, ItemDestroy.SmashCount);
        Smash();
        // Three smashing presses and one with no crate left to smash make four strikes. The single
        // remaining listener is the strike, so the crates left none behind.
        Assert.Equal(4, strikes);
        Assert.Equal(1, Attack.OnClick.ListenerCount);
    }

    [Fact]
    public void The_twenty_fourth_smash_runs_the_event_once_and_a_skipped_count_still_reaches_it()
    {
        var crates = Enumerable.Range(0, 3).Select(Crate).ToArray();
        game.Sim.Step();
        // Setting the static count by hand saves smashing 23 crates: the next smash is the 24th.
        ItemDestroy.SmashCount = 23;
        Visit(crates[0]);
        Smash();
        Assert.Equal(("24", 1), (current.Value, doneRuns));

        Visit(crates[1]);
        Smash();
        // The 25th smash is still counted and shown, but the event does not run again.
        Assert.Equal(("25", 1), (current.Value, doneRuns));
    }

    [Fact]
    public void Past_the_target_without_landing_on_it_the_event_still_runs_once()
    {
        var crate = Crate(0);
        game.Sim.Step();
        // The next smash makes 31, so the count never equals 24; a plain equality test would leave
        // the event unrun.
        ItemDestroy.SmashCount = 30;
        Visit(crate);
        Smash();
        Assert.Equal(1, doneRuns);
    }

    [Fact]
    public void A_new_play_of_the_gameplay_scene_starts_the_count_from_nothing()
    {
        var crate = Crate(0);
        game.Sim.Step();
        Visit(crate);
        Smash();
        Assert.Equal(1, ItemDestroy.SmashCount);
        // A static count outlives the scene that raised it, so loading the gameplay scene has to
        // bring it back to zero.
        game.Runtime.Scenes.LoadNow(GameScenes.GamePlay);
        game.Sim.Step();
        Assert.Equal(0, ItemDestroy.SmashCount);
    }
}
