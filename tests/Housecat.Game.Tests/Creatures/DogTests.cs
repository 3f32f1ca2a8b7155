/*
 * Plays the dog of activity 5 against a bare cat body and a paw trigger, placing them at chosen
 * spots and stepping the game. The constructor builds the scene afresh for each test, since xUnit
 * makes a new instance per test case, and Dispose ends the game. CatAt sets the distance that
 * steers the chase and the bite, while Strike lands one blow. The tests then read animator flags,
 * agent, health bar, speech and events, so the step counts and waits are part of what they check.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Navigation;
using Housecat.Engine.UI;
using Housecat.Game.Tests.Activities;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.Creatures;

/// <summary>The dog of the dog level: its chase by distance, the nine paw strikes that beat it, its run off and its bite.</summary>
public sealed class DogTests : IDisposable
{
    private static readonly Vector3 DogAt = new(0f, 0f, 16f);

    private readonly LevelGame game = new(activity: 5, mode: "Adventure");
    private readonly SceneObject cat;
    private readonly SceneObject paw;
    private readonly Animator button;
    private readonly Transform runTo;
    private readonly DogAI dog;
    private int beaten;

    public DogTests()
    {
        // Starts 14 units in front of the dog, beyond the ten of the chase, so no test begins with
        // a running dog.
        cat = LevelRig.Body("Test cat", "Player", DogAt + new Vector3(0f, 0f, -14f));
        // Parked far from the dog until Strike brings it over.
        paw = LevelRig.Body("Test paw", "CatHand", new Vector3(0f, 0f, -60f));
        paw.GetComponent<Engine.Physics.SphereCollider>()!.IsTrigger = true; // as the cat's paw capsule
        button = game.Gm.attackButton!.SceneObject.AddComponent<Animator>();
        // Starts switched off, so that finding it enabled shows the dog turned it on.
        button.Enabled = false;
        runTo = new SceneObject("Run to", new Vector3(15f, 0f, 22f)).Transform;
        var bar = Level05.DogBar(game.Object("Hud"));
        bar.SceneObject.SetActive(true);
        dog = Level05.ChaseDog(null!, DogAt, 180f, cat, runTo, bar, game.Gm.attackButton.SceneObject, game.Gm.PlayerFill!);
        dog.DogBeatEvent.AddPersistentListener(() => beaten++);
        game.Sim.Step();
    }

    public void Dispose() => game.Dispose();

    private Animator Anim => dog.GetComponent<Animator>()!;

    private NavAgent Agent => dog.GetComponent<NavAgent>()!;

    /// <summary>
    /// Puts the cat on the dog's -z side, measured from where the dog stands now, and gives the dog
    /// one step to react. A running dog may already have moved when the caller goes on.
    /// </summary>
    private void CatAt(float distance)
    {
        var toward = Vector3.Normalize(new Vector3(0f, 0f, -1f));
        cat.Transform.Position = dog.Transform.Position + (toward * distance);
        game.Sim.Step();
    }

    /// <summary>
    /// Holds the paw inside the dog for three steps, then takes it away for three, so the overlap
    /// ends and the next call is a new blow. The dog's position is read at each call because it may
    /// have moved.
    /// </summary>
    private void Strike()
    {
        paw.Transform.Position = dog.Transform.Position + new Vector3(0f, 0.25f, 0.3f);
        game.Sim.Step(3);
        paw.Transform.Position = new Vector3(0f, 0f, -60f);
        game.Sim.Step(3);
    }

    /// <summary>
    /// At 12 the dog stands with its agent stopped, and at 6 it runs with the button animated. At
    /// 1.5 it stands again but its agent is not stopped, which is what tells near from far.
    /// </summary>
    [Theory]
    [InlineData(12f, false, true, false, true)]
    [InlineData(6f, true, false, true, false)]
    [InlineData(1.5f, false, true, false, false)]
    public void Within_ten_units_it_runs_at_the_cat_and_beside_it_it_stands(float distance, bool run, bool idle, bool buttonAnimated, bool stopped)
    {
        CatAt(distance);
        Assert.Equal(distance, dog.CatDistance, 3);
        Assert.Equal((run, idle), (Anim.GetBool("Run"), Anim.GetBool("Idle")));
        Assert.Equal(buttonAnimated, button.Enabled);
        Assert.Equal(stopped, Agent.IsStopped);
        if (distance < DogAI.ChaseRange)
        {
            Assert.Same(cat.Transform, dog.GetComponent<CharacterDriver>()!.Target);
        }
    }

    [Fact]
    public void Exactly_ten_units_away_changes_neither_run_nor_idle()
    {
        // Ten is reached once from the running side and once from the standing side. Both keep the
        // flags they had, so neither state claims the boundary itself.
        CatAt(6f);
        CatAt(10f);
        Assert.Equal((true, false), (Anim.GetBool("Run"), Anim.GetBool("Idle")));
        CatAt(12f);
        CatAt(10f);
        Assert.Equal((false, true), (Anim.GetBool("Run"), Anim.GetBool("Idle")));
    }

    [Fact]
    public void Out_of_range_it_waits_where_it_is_and_takes_up_the_chase_when_the_cat_comes_back()
    {
        CatAt(6f);
        game.Run(0.5f);
        var chased = dog.Transform.Position;
        Assert.True(Vector3.Distance(chased, DogAt) > 0.5f, "the dog ran at the cat");

        cat.Transform.Position = chased + new Vector3(0f, 0f, -12f);
        // The first second lets the dog come to rest; only the second one is measured.
        game.Run(1f);
        var waited = dog.Transform.Position;
        game.Run(1f);
        Assert.True(Vector3.Distance(waited, dog.Transform.Position) < 0.01f, "the dog stood still out of range");

        cat.Transform.Position = waited + new Vector3(0f, 0f, -5f);
        game.Run(1f);
        Assert.False(Agent.IsStopped);
        Assert.True(Vector3.Distance(waited, dog.Transform.Position) > 1f, "the dog ran again");
    }

    [Fact]
    public void The_ninth_paw_strike_beats_the_dog_and_it_runs_off_before_the_treatment_is_asked_for()
    {
        CatAt(8f);
        // Eight blows take the health from 1 to 0.2, which is 0.1 each.
        for (var i = 0; i < 8; i++)
        {
            Strike();
        }

        Assert.True(dog.Attack);
        Assert.Equal(0.2f, dog.Heathvalue, 4);
        Assert.Equal(dog.Heathvalue, dog.DogHealthBar!.Value);

        Strike();
        Assert.False(dog.Attack);
        // One more blow gives 0.1 on paper; the strict comparison relies on float subtraction
        // ending just below it.
        Assert.True(dog.Heathvalue < 0.1f);
        Assert.False(dog.DogHealthBar.SceneObject.ActiveSelf);
        Assert.Same(runTo, dog.GetComponent<CharacterDriver>()!.Target);
        Assert.True(Anim.GetBool("Run"));
        Assert.Equal(DogAI.RunAwayText, game.Speech.Spoken[^1].Text);

        // Further strikes and distances change nothing now.
        var health = dog.Heathvalue;
        Strike();
        CatAt(1f);
        Assert.Equal(health, dog.Heathvalue);
        Assert.True(Anim.GetBool("Run"));

        // The ninth blow lies up to 13 steps back, about 0.2 s at 60 steps a second. The fade
        // therefore comes on some 2.45 to 2.7 s after it, and the event follows within another 0.8
        // s.
        game.Run(2.25f);
        Assert.False(game.Gm.Fade!.ActiveSelf);
        game.Run(0.25f);
        Assert.True(game.Gm.Fade.ActiveSelf);
        Assert.Equal(0, beaten);
        game.Run(0.8f);
        Assert.Equal(1, beaten);
        Assert.Equal(DogAI.TreatText, game.Speech.Spoken[^1].Text);
        // Waits well past the event to show that it is raised once.
        game.Run(3f);
        Assert.Equal(1, beaten);
    }

    [Fact]
    public void Only_the_paw_hurts_the_dog()
    {
        CatAt(8f);
        // Has the same trigger shape and later the same spot as a paw strike, so the tag makes the
        // difference.
        var stick = LevelRig.Body("Stick", "Untagged", new Vector3(0f, 0f, -70f));
        stick.GetComponent<Engine.Physics.SphereCollider>()!.IsTrigger = true;
        stick.Transform.Position = dog.Transform.Position + new Vector3(0f, 0.25f, 0.3f);
        game.Sim.Step(3);
        Assert.Equal(1f, dog.Heathvalue);
    }

    [Fact]
    public void Ten_bites_empty_the_cats_health_and_the_level_is_lost()
    {
        var bite = dog.GetComponent<DogBite>()!;
        dog.Transform.Position = DogAt;
        CatAt(0.6f);
        game.Run(0.8f);
        Assert.Equal(1, bite.Bites);
        Assert.Equal(0.9f, game.Gm.PlayerFill!.FillAmount, 4);
        game.Run(1.5f);
        Assert.Equal(2, bite.Bites);

        // Bites come about 1.5 s apart, so the eight that remain need some 12 s. Each takes 0.1 of
        // the fill, and the tenth empties it.
        game.Run(12.5f);
        Assert.Equal(10, bite.Bites);
        Assert.Equal(0f, game.Gm.PlayerFill.FillAmount);
        Assert.Contains(game.Speech.Spoken, s => s.Text == DogBite.LostText);
        game.RunUntilActive("FailPanel", 5f);
        Assert.Equal("Levelfailed5", game.Events[^1]);
        // At that pace two more bites would fit in this wait if the dog went on.
        game.Run(3f);
        Assert.Equal(10, bite.Bites);
    }

    [Fact]
    public void A_beaten_dog_bites_no_more()
    {
        var bite = dog.GetComponent<DogBite>()!;
        CatAt(8f);
        for (var i = 0; i < 9; i++)
        {
            Strike();
        }

        // The beaten dog has begun to run off, so it is put back with the cat at the 0.6 that
        // draws bites in the test above. A full bar is then not a matter of distance.
        dog.Transform.Position = DogAt;
        CatAt(0.6f);
        game.Run(3f);
        Assert.Equal(0, bite.Bites);
        Assert.Equal(1f, game.Gm.PlayerFill!.FillAmount);
    }
}
