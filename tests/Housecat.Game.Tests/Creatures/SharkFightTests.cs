/*
 * Plays the shark fight through SharkRig and checks who is hurt, when the fight ends and what ends
 * with it. Bites come from moving the cat with CatTo or Bite, which needs the shark's behaviour
 * enabled by Fight; strikes go through the game manager's Attack and read SharkDistance. Tests
 * that leave the shark disabled set that distance by hand, since nothing then measures it. Both
 * sides start at health 1 and lose 0.1 a hit.
 */
using Housecat.Engine.Navigation;

namespace Housecat.Game.Tests.Creatures;

public sealed class SharkFightTests
{
    [Fact]
    public void TheNinthBiteLosesAndAfterThatTheSharkNoLongerBites()
    {
        using var rig = new SharkRig();
        rig.Fight();

        // Eight bites of 0.1 leave about 0.2, hence the range below. The ninth would leave 0.1 by
        // subtraction alone, yet health must then be exactly 0.
        for (var i = 0; i < 8; i++)
        {
            rig.Bite();
        }

        Assert.InRange(rig.CatHealth, 0.15f, 0.25f);
        Assert.False(rig.Shark.FightOver);

        rig.Bite();
        Assert.Equal(0f, rig.CatHealth);
        Assert.True(rig.Shark.FightOver);
        Assert.False(rig.Shark.Enabled);
        Assert.Contains((SharkAI.LostText, DialogueManager.Voice), rig.Sim.Speech.Spoken);
        // The loss reaches the level after a delay, so the fight is over at once but Lost is read
        // only 2.5 s later.
        rig.Sim.Seconds(2.5f);
        Assert.True(rig.Level.Lost);

        // The pause between bites is over for good, and a strike no longer reaches the shark.
        rig.Sim.Seconds(4f);
        // Four seconds is longer than the rig's 3 s nextAttackTimer, so a pause still running
        // would have set nextAttack again by now.
        Assert.False(rig.Shark.nextAttack);
        rig.CatTo(1.5f);
        rig.Strike();
        Assert.Equal(1f, rig.SharkHealth);
        Assert.False(rig.Level.Won);
    }

    [Fact]
    public void TheNinthStrikeWinsOnceAndAfterThatNeitherStrikesNorBitesCount()
    {
        using var rig = new SharkRig();
        rig.Fight();
        // The cat is moved out of the bite volume while the shark still runs; disabling it
        // afterwards keeps its frame from overwriting the 1.5 set by hand.
        rig.CatTo(30f);
        rig.Shark.Enabled = false; // no bites meanwhile: the cat's distance is set by hand below
        rig.Shark.SharkDistance = 1.5f;

        for (var i = 0; i < 8; i++)
        {
            rig.Strike();
        }

        Assert.InRange(rig.SharkHealth, 0.15f, 0.25f);
        rig.Strike();

        Assert.Equal(0f, rig.SharkHealth);
        Assert.True(rig.Shark.FightOver);
        Assert.False(rig.Shark.GetComponent<CharacterDriver>()!.Enabled);
        Assert.False(rig.Shark.navigationMarker!.ActiveSelf);
        Assert.True(rig.Shark.GetComponent<Engine.Animation.Animator>()!.GetBool("Run"));
        Assert.Contains((SharkAI.WonText, DialogueManager.Voice), rig.Sim.Speech.Spoken);

        // The shark is switched on and the strike gate opened by hand, so that neither a disabled
        // behaviour nor a closed gate can be the reason why nothing is hurt below.
        rig.Shark.Enabled = true;
        rig.Level.Gm.triggerCount = 0;
        rig.Strike();
        rig.CatTo(1.5f);
        rig.Sim.Seconds(2f);
        Assert.Equal(0f, rig.SharkHealth);
        Assert.Equal(1f, rig.CatHealth);
        Assert.False(rig.Shark.Attack);
        rig.Sim.Seconds(3f);
        Assert.True(rig.Level.Won);
        Assert.False(rig.Level.Lost);
    }

    /// <summary>
    /// The bite volume has a radius of 2.3, so at 2.2 the bodies touch and only the distance rule
    /// prevents the bite. The limit is exclusive: 1.9 bites, 2 does not.
    /// </summary>
    [Theory]
    [InlineData(1.9f, true)]
    [InlineData(2f, false)]
    [InlineData(2.2f, false)]
    public void ABiteNeedsContactUnderTwoUnits(float distance, bool bitten)
    {
        using var rig = new SharkRig();
        rig.Fight();

        rig.CatTo(distance);

        Assert.Equal(bitten ? 0.9f : 1f, rig.CatHealth, 4);
        // A bite uses up nextAttack; a contact that is too far away leaves it ready.
        Assert.Equal(!bitten, rig.Shark.nextAttack);
    }

    [Theory]
    [InlineData(GameManager.SharkActivity, 1.5f, true)]
    [InlineData(GameManager.SharkActivity, 2f, false)]
    [InlineData(5, 1.5f, false)]
    public void AStrikeHurtsTheSharkOnlyOnTheSharkLevelAtCloseRange(int activity, float distance, bool hurts)
    {
        using var rig = new SharkRig(activity);
        rig.Shark.SharkDistance = distance;

        // The hit lands about a second after the call: health is still full at 0.9 s and has
        // dropped by 1.1 s.
        rig.Level.Gm.Attack();
        rig.Sim.Seconds(0.9f);
        Assert.Equal(1f, rig.SharkHealth);
        rig.Sim.Seconds(0.2f);

        Assert.Equal(hurts ? 0.9f : 1f, rig.SharkHealth, 4);
    }

    [Fact]
    public void TwoStrikesHalfASecondApartHurtOnce()
    {
        using var rig = new SharkRig();
        rig.Shark.SharkDistance = 1.5f;

        rig.Level.Gm.Attack();
        rig.Sim.Seconds(0.5f);
        rig.Level.Gm.Attack();
        rig.Sim.Seconds(2f);

        // The second call, at 0.5 s, meets a closed gate. triggerCount is still 1 at 2.5 s and
        // back to 0 at 3.6 s, in line with a gate of about 3 s.
        Assert.Equal(0.9f, rig.SharkHealth, 4);
        Assert.Equal(1, rig.Level.Gm.triggerCount);
        rig.Sim.Seconds(1.1f);
        Assert.Equal(0, rig.Level.Gm.triggerCount);
    }

    [Fact]
    public void BeforeTheFightStartsTheSharkCountsAsFarAway()
    {
        using var rig = new SharkRig();
        rig.CatTo(1f);

        rig.Level.Gm.Attack();
        rig.Sim.Seconds(1.5f);

        // The cat stands one unit away, but without Fight the shark has not measured it, so the
        // strike neither counts nor closes the gate.
        Assert.False(rig.Shark.catAttack);
        Assert.Equal(0, rig.Level.Gm.triggerCount);
        Assert.Equal(1f, rig.SharkHealth);
        Assert.Equal(1f, rig.CatHealth);
    }

    [Fact]
    public void TheSharkClosesInUnderSixUnitsAndGivesUpBetweenSixAndNine()
    {
        using var rig = new SharkRig();
        var driver = rig.Shark.GetComponent<CharacterDriver>()!;
        rig.Fight();
        // Sends the shark to a patrol point first, so that the later change of target to the cat
        // can be seen.
        rig.Shark.ChangeSharktarget(2);
        Assert.Same(rig.Shark.Target[2], driver.Target);

        rig.CatTo(5f);
        Assert.True(rig.Shark.Attack);
        Assert.Same(rig.Level.Cat.Transform, driver.Target);
        Assert.True(rig.Shark.AttackImage!.SceneObject.ActiveSelf);

        // Between 6 and 9 units the chase is dropped: the driver goes back to the first patrol
        // point while all the points are hidden.
        rig.CatTo(7.5f);
        Assert.False(rig.Shark.Attack);
        Assert.False(rig.Shark.AttackImage.SceneObject.ActiveSelf);
        Assert.Same(rig.Shark.Target[0], driver.Target);
        Assert.All(rig.Shark.Target, t => Assert.False(t.SceneObject.ActiveSelf));

        // Every frame while the cat stays there.
        rig.Shark.Target[1].SceneObject.SetActive(true);
        rig.Sim.Step();
        Assert.False(rig.Shark.Target[1].SceneObject.ActiveSelf);

        rig.Shark.Idle();
        Assert.True(rig.Shark.Target[0].SceneObject.ActiveSelf);
        Assert.Equal(2f, rig.Shark.GetComponent<NavAgent>()!.Speed);
        Assert.Equal(1f, rig.Shark.GetComponent<NavAgent>()!.StoppingDistance);

        // At 12 units the point shown by Idle stays visible, so the hiding on each frame is
        // limited to the middle band.
        rig.CatTo(12f);
        Assert.True(rig.Shark.Target[0].SceneObject.ActiveSelf);
    }
}
