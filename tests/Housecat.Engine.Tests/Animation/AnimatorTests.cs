/*
 * Exercises the Animator on a simulated clock: its parameters, transitions, direct jumps,
 * controller swaps and layer weights. Most tests build an animator on the Cat state graph through
 * NewAnimator, set parameters, and then advance the shared Sim, since conditions are acted on when
 * it steps. Play and a controller swap are checked without a step, because they take effect at
 * once. Each test has its own Sim, disposed at its end.
 */
using Housecat.Engine.Animation;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Animation;

public sealed class AnimatorTests : IDisposable
{
    private readonly Sim sim = new();

    public void Dispose() => sim.Dispose();

    /// <summary>
    /// A null source state lets a transition start from whichever state is current. Die needs both
    /// its conditions, and Attack, which has a length but no condition on its way out, returns to
    /// Idle after 0.5 seconds.
    /// </summary>
    private static AnimatorController Cat() => new AnimatorController("cat")
        .State("Idle")
        .State("Walk")
        .State("Attack", length: 0.5f, loop: false)
        .State("Die", loop: false)
        .Transition("Idle", "Walk", AnimatorCondition.If("Walk"))
        .Transition("Walk", "Idle", AnimatorCondition.IfNot("Walk"))
        .Transition("Idle", "Walk", AnimatorCondition.Greater("Speed", 0.1f))
        .Transition(null, "Attack", AnimatorCondition.If("Attack"))
        .Transition(null, "Die", AnimatorCondition.Is("Health", 0), AnimatorCondition.If("Dead"))
        .Transition("Attack", "Idle");

    /// <summary>
    /// Steps once after the controller is set, so a test given Cat begins with the animator already
    /// settled in Idle.
    /// </summary>
    private Animator NewAnimator(AnimatorController? controller)
    {
        var animator = new SceneObject("cat").AddComponent<Animator>();
        animator.Controller = controller;
        sim.Step();
        return animator;
    }

    [Fact]
    public void ParametersReadBackByTypeAndUnknownOnesReadAsUnset()
    {
        var a = NewAnimator(null);
        a.SetBool("Walk", true);
        a.SetFloat("Speed", 2.5f);
        a.SetInteger("Health", 3);
        Assert.True(a.GetBool("Walk"));
        Assert.Equal(2.5f, a.GetFloat("Speed"));
        Assert.Equal(3, a.GetInteger("Health"));
        Assert.False(a.GetBool("Swim"));
        Assert.Equal(AnimatorParameterType.Int, a.Parameters["Health"].Type);

        // Setting false keeps the entry in Parameters but makes it read as unset.
        a.SetBool("Walk", false);
        Assert.False(a.Parameters["Walk"].IsSet);
    }

    /// <summary>
    /// Dead alone reaches Die because the untouched Health reads as 0; with Health at 2 that
    /// condition fails and the cat stays in Idle.
    /// </summary>
    [Theory]
    [InlineData("Walk", "Walk")]
    [InlineData("Speed", "Walk")]
    [InlineData("Attack", "Attack")]
    [InlineData("Dead", "Die")]
    [InlineData("Dead+Health", "Idle")]
    [InlineData("", "Idle")]
    public void TransitionsFollowTheirConditions(string set, string expected)
    {
        var a = NewAnimator(Cat());
        switch (set)
        {
            case "Walk": a.SetBool("Walk", true); break;
            case "Speed": a.SetFloat("Speed", 1f); break;
            case "Attack": a.SetTrigger("Attack"); break;
            case "Dead": a.SetBool("Dead", true); break;
            case "Dead+Health": a.SetBool("Dead", true); a.SetInteger("Health", 2); break;
        }

        sim.Step();
        Assert.Equal(expected, a.CurrentState);
    }

    [Fact]
    public void ATriggerIsUsedUpAndAStateWithoutConditionsLeavesAtItsEnd()
    {
        // Walk stays true throughout, so once Attack has fallen back to Idle the following step
        // moves on to Walk.
        var a = NewAnimator(Cat());
        a.SetBool("Walk", true);
        sim.Step();
        a.SetTrigger("Attack");
        sim.Step();
        Assert.Equal("Attack", a.CurrentState);
        Assert.False(a.Parameters["Attack"].IsSet);

        sim.Seconds(0.45f);
        Assert.Equal("Attack", a.CurrentState);
        // Idle lasts a single step here, so the run must stop at the very step that leaves Attack;
        // a fixed wait could land in Walk.
        sim.RunUntil(() => a.CurrentState != "Attack", 0.1f);
        Assert.Equal("Idle", a.CurrentState);
        sim.Step();
        Assert.Equal("Walk", a.CurrentState);
    }

    [Fact]
    public void ATriggerNoTransitionTestsIsClearedButKeepsWhenItWasSet()
    {
        var a = NewAnimator(Cat());
        // Moves the clock off zero first, so that a SetAt never recorded, or wiped along with the
        // trigger, would not match.
        sim.Seconds(1f);
        a.SetTrigger("Meow");
        var setAt = Time.Seconds;
        sim.Step();
        Assert.False(a.Parameters["Meow"].IsSet);
        Assert.Equal(setAt, a.Parameters["Meow"].SetAt);
    }

    [Fact]
    public void PlayJumpsToKnownStatesOnly()
    {
        var a = NewAnimator(Cat());
        // Lets StateTime build up, so the zero after Play shows that the jump restarts it.
        sim.Seconds(0.5f);
        a.Play("Die");
        Assert.Equal("Die", a.CurrentState);
        Assert.Equal(0f, a.StateTime);

        a.Play("Fly");
        Assert.Equal("Die", a.CurrentState);
        Assert.True(sim.Runtime.Logger.Contains("no state 'Fly'"));
    }

    [Fact]
    public void SwappingTheControllerStartsItsDefaultStateAndRemovingItStopsTheClock()
    {
        var a = NewAnimator(Cat());
        a.SetBool("Walk", true);
        sim.Step();
        // The new controller also has a Walk state, yet the animator starts in Sleep, the first
        // one declared: the current state is not carried over by name, while parameter values are.
        a.Controller = new AnimatorController("sleepy").State("Sleep").State("Walk");
        Assert.Equal("Sleep", a.CurrentState);
        Assert.True(a.GetBool("Walk"));

        sim.Seconds(0.5f);
        a.Controller = null;
        sim.Seconds(0.5f);
        Assert.Equal("", a.CurrentState);
        Assert.Equal(0f, a.StateTime);
    }

    [Fact]
    public void ADisabledAnimatorHoldsItsState()
    {
        var a = NewAnimator(Cat());
        a.Enabled = false;
        // Parameters can still be set while disabled; the transition they allow waits for the
        // first step after enabling.
        a.SetBool("Walk", true);
        sim.Seconds(0.5f);
        Assert.Equal("Idle", a.CurrentState);
        a.Enabled = true;
        sim.Step();
        Assert.Equal("Walk", a.CurrentState);
    }

    /// <summary>
    /// Weights are clamped to 0 to 1, so 3 becomes 1 and -1 becomes 0. Setting a layer makes the
    /// lower ones exist too: layer 2 gives a count of 3.
    /// </summary>
    [Theory]
    [InlineData(0, 1f, 1f)]
    [InlineData(2, 0.5f, 0.5f)]
    [InlineData(1, 3f, 1f)]
    [InlineData(1, -1f, 0f)]
    public void LayerWeightsStayWithinRange(int layer, float set, float expected)
    {
        var a = NewAnimator(null);
        a.SetLayerWeight(layer, set);
        Assert.Equal(expected, a.GetLayerWeight(layer));
        Assert.Equal(Math.Max(1, layer + 1), a.LayerCount);
    }
}
