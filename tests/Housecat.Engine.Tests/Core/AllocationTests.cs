/*
 * Measures the managed allocation of a running frame. The test fills a runtime with rotating
 * objects, falling crates and trigger boxes over a ground slab, runs 300 frames so that first-use
 * costs are paid, and then compares the thread's allocated-byte counter before and after 120 more.
 * The zone counters add trigger callbacks to the load and also show at the end that overlaps took
 * place.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;

namespace Housecat.Engine.Tests.Core;

/// <summary>A warm frame of a scene with behaviours, bodies and trigger volumes allocates nothing, so play never waits on the collector.</summary>
public sealed class AllocationTests
{
    private sealed class Spinner : Behaviour
    {
        protected internal override void Update() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 20f * MathX.Deg2Rad * Time.DeltaTime);
    }

    private sealed class ZoneCounter : Behaviour
    {
        /// <summary>
        /// Net number of colliders inside: each enter adds one and each exit takes one away.
        /// </summary>
        public int Inside;

        protected internal override void OnTriggerEnter(Collider other) => Inside++;

        protected internal override void OnTriggerExit(Collider other) => Inside--;
    }

    [Fact]
    public void WarmFramesAllocateNothing()
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 7, RethrowErrors = true });
        var ground = new SceneObject("Ground", new Vector3(0f, -0.5f, 0f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(60f, 1f, 60f);
        for (var i = 0; i < 50; i++)
        {
            new SceneObject($"Spinner{i}", new Vector3(i % 10, 3f, i / 10)).AddComponent<Spinner>();
            // Ten crates to a row, each row one unit higher and two further back: i = 23 lands at
            // (6, 3, 4).
            var crate = new SceneObject($"Crate{i}", new Vector3((i % 10) * 2f, 1f + (i / 10), (i / 10) * 2f));
            crate.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
            crate.AddComponent<Rigidbody>();
        }

        var zones = new List<ZoneCounter>();
        for (var i = 0; i < 10; i++)
        {
            var zone = new SceneObject($"Zone{i}", new Vector3((i % 5) * 4f, 1f, (i / 5) * 4f));
            var box = zone.AddComponent<BoxCollider>();
            box.Size = new Vector3(2f);
            box.IsTrigger = true;
            zones.Add(zone.AddComponent<ZoneCounter>());
        }

        for (var i = 0; i < 300; i++)
        {
            runtime.Frame(1f / 60f);
        }

        // The counter covers the calling thread alone, so work done on another thread would not
        // show here.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 120; i++)
        {
            runtime.Frame(1f / 60f);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Without an occupied zone the zero above could come from a scene in which no trigger
        // callback ever ran.
        Assert.Contains(zones, z => z.Inside > 0);
    }
}
