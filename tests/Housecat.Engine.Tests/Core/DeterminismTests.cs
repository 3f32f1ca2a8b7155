/*
 * Checks that a run is fully decided by its seed and its input. Play builds a fresh runtime with
 * randomly kicked crates and a character steered by scripted keys, runs 300 frames and returns a
 * hash of the result. The test compares two runs with one seed, then one with another seed.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Core;

public sealed class DeterminismTests
{
    private sealed class Kicker : Behaviour
    {
        protected internal override void FixedUpdate()
        {
            // The second draw happens only when the first gives zero, so one differing value
            // shifts every later draw of the run and spreads into the positions.
            if (Rng.Range(0, 10) == 0)
            {
                GetComponent<Rigidbody>()!.AddForce(Rng.InsideUnitSphere * 40f, ForceMode.Impulse);
            }
        }
    }

    private sealed class Walker : Behaviour
    {
        protected internal override void Update()
        {
            var move = new Vector3(Housecat.Engine.Input.Input.GetAxis("Horizontal"), 0f, Housecat.Engine.Input.Input.GetAxis("Vertical"));
            // The downward part is not scaled by the frame time: it is 0.1 units per update, which
            // at 60 frames a second asks for 6 units a second.
            GetComponent<CharacterMover>()!.Move((move * 5f * Time.DeltaTime) + new Vector3(0f, -0.1f, 0f));
        }
    }

    /// <summary>Plays the same scripted scene in a fresh runtime and hashes every object's position.</summary>
    private static string Play(int seed)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = seed, RethrowErrors = true });
        var ground = new SceneObject("Ground", new Vector3(0f, -0.5f, 0f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        for (var i = 0; i < 30; i++)
        {
            var crate = new SceneObject($"Crate{i}", new Vector3((i % 6) * 1.5f, 1f + (i / 6), 3f));
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
            crate.AddComponent<Rigidbody>();
            crate.AddComponent<Kicker>();
        }

        var cat = new SceneObject("Cat", new Vector3(0f, 0.5f, -3f));
        cat.AddComponent<CharacterMover>();
        cat.AddComponent<Walker>();

        var input = new InputBuilder();
        for (var frame = 0; frame < 300; frame++)
        {
            // W is held from frame 30 and swapped for D at frame 150, so the walk changes axis
            // halfway through.
            if (frame == 30)
            {
                input.Press(Key.W);
            }

            if (frame == 150)
            {
                input.Release(Key.W).Press(Key.D);
            }

            runtime.Frame(1f / 60f, input.Next());
        }

        // The hash is computed before the using declaration disposes the runtime.
        return SceneHash.Of(runtime);
    }

    [Fact]
    public void TheSameScriptAndSeedReplayExactly()
    {
        var first = Play(seed: 5);
        var replay = Play(seed: 5);
        var otherSeed = Play(seed: 6);
        Assert.Equal(first, replay);
        // Shows that the hash reacts to the random kicks; a constant hash would pass the equality
        // check.
        Assert.NotEqual(first, otherSeed);
    }
}
