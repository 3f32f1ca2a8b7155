/*
 * Checks that AnimatorPulse scales a button only while the Animator beside it is enabled. The test
 * runs through off, on and off again on one button, comparing its local scale each time with the
 * size it had at the start.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Testing;

namespace Housecat.Game.Tests.Effects;

public sealed class AnimatorPulseTests
{
    [Fact]
    public void A_button_beats_while_its_animation_is_on_and_settles_back_to_its_size()
    {
        using var sim = new Sim();
        var button = new SceneObject("Button");
        // A size other than 1 shows that the beat multiplies the button's own scale and returns to
        // it.
        button.Transform.LocalScale = new Vector3(2f);
        var animation = button.AddComponent<Animator>();
        animation.Enabled = false;
        button.AddComponent<AnimatorPulse>();
        sim.Seconds(1f);
        Assert.Equal(new Vector3(2f), button.Transform.LocalScale);

        animation.Enabled = true;
        var largest = 0f;
        for (var i = 0; i < 60; i++)
        {
            sim.Step();
            largest = MathF.Max(largest, button.Transform.LocalScale.X);
        }

        // The peak is at most 12.5% over the start size: 2 x 1.125 = 2.25.
        Assert.InRange(largest, 2.15f, 2f * 1.125f);

        animation.Enabled = false;
        sim.Seconds(0.5f);
        Assert.Equal(new Vector3(2f), button.Transform.LocalScale);
    }
}
