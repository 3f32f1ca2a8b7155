/*
 * Runs the small ambient effects on simulated time and compares what they leave on materials,
 * transforms and active flags. Each test builds its own scene objects, sets the component's fields
 * and then steps the Sim or calls the component directly. Expected values depend on the sampling
 * moment, so the waits are chosen to land inside a phase and not on its edge.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Testing;

namespace Housecat.Game.Tests.Effects;

public sealed class AmbientEffectTests
{
    [Theory]
    [InlineData(0f, 11f, 0.8f, 1.2f)] // wrapped once at 10 s
    [InlineData(12f, 1f / 60f, 0f, 0.02f)] // above 10 wraps on the first frame
    [InlineData(3f, 2f, 4.9f, 5.1f)]
    public void WaterFlowScrollsAndWraps(float startOffset, float seconds, float min, float max)
    {
        // The offset gains one unit a second: 0 + 11 s passes 10 and comes out near 1, while 3 + 2
        // s gives 5. The 1/60 s row is a single frame.
        using var sim = new Sim();
        var water = new SceneObject("Water");
        // The start value goes into Y, yet the scroll is read from X below: the component takes
        // its start from Y, moves X and leaves Y at 0.5.
        water.AddComponent<MeshRenderer>().Material = new Material("water") { TextureOffset = new Vector2(0f, startOffset) };
        water.AddComponent<WaterFlow>();

        sim.Seconds(seconds);

        var offset = water.GetComponent<MeshRenderer>()!.Material.TextureOffset;
        Assert.InRange(offset.X, min, max);
        Assert.Equal(0.5f, offset.Y);
    }

    [Fact]
    public void ZoneMarkersAdvanceAndStayOnTheLast()
    {
        using var sim = new Sim();
        var markers = Enumerable.Range(0, 3).Select(i => new SceneObject($"Zone{i}", active: i == 0)).ToList();
        var arrow = new SceneObject("Arrow").AddComponent<pointer>();
        var zones = new SceneObject("Zones").AddComponent<ZoneParitcles>();
        zones.Paritcles = markers;
        zones.arrow = arrow;

        // Three markers with the first one shown: the first call moves to index 1, the second to
        // 2, and further calls stay there. After each call a single marker is active and the arrow
        // points at it.
        var shown = new List<int>();
        for (var call = 0; call < 4; call++)
        {
            zones.ActivateNextParticle();
            shown.Add(markers.FindIndex(m => m.ActiveSelf));
            Assert.Single(markers, m => m.ActiveSelf);
            Assert.Same(markers[shown[^1]].Transform, arrow.target);
        }

        Assert.Equal(new[] { 1, 2, 2, 2 }, shown);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void RandomParticlesNeverShowTheLastEntryUnlessItIsTheOnlyOne(int count)
    {
        // The fixed seed makes the draws repeatable, so the set of indices seen is the same on
        // every run.
        using var sim = new Sim(seed: 7);
        var effects = Enumerable.Range(0, count).Select(i => new SceneObject($"Fx{i}", active: false)).ToList();
        var player = new SceneObject("Fx").AddComponent<ParticleRandomPlay>();
        player.Particle = effects;
        var seen = new HashSet<int>();

        // Nothing may show before the first wait is over. The samples then fall at 4.4 s, 9.65 s
        // and so on, 5.25 s apart.
        sim.Seconds(1.9f);
        Assert.DoesNotContain(effects, e => e.ActiveSelf);
        for (var cycle = 0; cycle < 30; cycle++)
        {
            sim.Seconds(2.5f); // into the 3 s window of this cycle
            seen.Add(effects.IndexOf(Assert.Single(effects, e => e.ActiveSelf)));
            sim.Seconds(2.75f); // to the same point of the next cycle
        }

        // The last index is left out of the draw, so three entries show only 0 and 1. A single
        // entry has no other choice and shows 0.
        var expected = count == 1 ? new[] { 0 } : Enumerable.Range(0, count - 1).ToArray();
        Assert.Equal(expected, seen.Order().ToArray());
    }

    [Theory]
    // one step: the two prints take turns for ever
    [InlineData(1, "10,01,10,01,10")]
    // two steps: left then right print of each step, then back to the first
    [InlineData(2, "1000,0100,0010,0001,1000")]
    public void TrailLightsOnePrintAtATime(int steps, string expected)
    {
        using var sim = new Sim();
        // The trail stays inactive until its prints and wait are in place, so it starts with the
        // complete set.
        var trail = new SceneObject("Trail", active: false);
        var prints = new List<Material>();
        for (var s = 0; s < steps; s++)
        {
            var step = new SceneObject($"Step{s}", trail.Transform);
            for (var p = 0; p < 2; p++)
            {
                var m = new Material("paw") { Color = new Color(1f, 0.8f, 0.2f) };
                new SceneObject($"Print{p}", step.Transform).AddComponent<MeshRenderer>().Material = m;
                prints.Add(m);
            }
        }

        trail.AddComponent<Trails>().wait = 0.5f;
        trail.SetActive(true);

        var states = new List<string>();
        for (var k = 0; k < expected.Split(',').Length; k++)
        {
            sim.Seconds(0.25f); // the middle of each half-second step
            // Writes one digit per print: 1 for full alpha, 0 for the dimmed 0.6. An alpha in
            // between gives a question mark, which matches no expected text.
            states.Add(string.Concat(prints.Select(m => m.Color.A == 1f ? '1' : m.Color.A == 0.6f ? '0' : '?')));
            sim.Seconds(0.25f);
        }

        Assert.Equal(expected, string.Join(',', states));
        // Only alpha may change; with alpha put back to 1 the colour must equal the one set at the
        // start.
        Assert.All(prints, m => Assert.Equal(new Color(1f, 0.8f, 0.2f), m.Color with { A = 1f }));
    }

    [Fact]
    public void SkyTurnsWithGameTimeAndSpinnerStaysUpright()
    {
        using var sim = new Sim();
        new SceneObject("Sky").AddComponent<RotateSkyBox>().rotateSpeed = 3f;
        var fan = new SceneObject("Fan");
        // Starts tilted on X and Z so that the zeros checked below prove the rotator levels the
        // fan.
        fan.Transform.EulerAngles = new Vector3(20f, 0f, 10f);
        var rotator = fan.AddComponent<Rotator>();
        // Speed counts per frame, not per second: 29 frames of 2 give 58, and from 0.5 s on the
        // curve returns 0 and the angle stands still.
        rotator.speed = 2f;
        rotator.curve = t => t < 0.5f ? 1f : 0f;

        sim.Seconds(1f);

        Assert.Equal(3f * Time.Seconds, sim.Runtime.Render.SkyRotation, 3);
        var e = fan.Transform.EulerAngles;
        Assert.Equal(0f, e.X, 3);
        Assert.Equal(0f, e.Z, 3);
        Assert.Equal(2f * 29, e.Y, 2); // the curve is 1 for the 29 frames before 0.5 s
    }
}
