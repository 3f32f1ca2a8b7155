/*
 * Times a populated scene stepped at a fixed 1/60 s with no window, and yields the elapsed time
 * and allocated bytes as three table rows. Run creates the runtime before calling Build, which
 * adds objects without being handed one, then spends 300 frames unmeasured so that one-off costs
 * stay out of the figures. Because Run is an iterator, nothing happens until its result is
 * enumerated, and the runtime is disposed when enumeration ends.
 */
using System.Diagnostics;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;

namespace Housecat.Bench;

/// <summary>
/// A headless scene of 1,000 objects with behaviours, 200 rigid bodies and 100 trigger volumes, run at
/// the fixed 1/60 s frame as fast as possible: frames per second and bytes allocated per warm frame.
/// </summary>
public static class EngineBench
{
    private const int Objects = 1000;
    private const int Bodies = 200;
    private const int Triggers = 100;

    public static IEnumerable<(string Name, string Value, string Goal)> Run(int frames)
    {
        using var runtime = new Runtime(new RuntimeOptions { Seed = 7 });
        Build();

        // Warm up: JIT, first physics world, sleeping bodies settle into their steady state.
        for (var i = 0; i < 300; i++)
        {
            runtime.Frame(1f / 60f);
        }

        // Counts this thread only; allocations made on other threads do not show in the result.
        var before = GC.GetAllocatedBytesForCurrentThread();
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < frames; i++)
        {
            runtime.Frame(1f / 60f);
        }

        watch.Stop();
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // Needs frames above zero. For example, 6000 frames in 2 s give 3000 frames per second and
        // 0.333 ms each.
        var fps = frames / watch.Elapsed.TotalSeconds;
        yield return ("engine frames per second", $"{fps:F0}", ">= 2000");
        yield return ("engine frame time (ms)", $"{watch.Elapsed.TotalMilliseconds / frames:F3}", "<= 0.5");
        yield return ("bytes allocated per warm frame", $"{allocated / (double)frames:F1}", "0");
    }

    private static void Build()
    {
        var ground = new SceneObject("Ground", new Vector3(0f, -0.5f, 0f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(200f, 1f, 200f);

        for (var i = 0; i < Objects; i++)
        {
            // Integer division fills rows of 40: spinner 85 stands at x 5, z 2.
            var o = new SceneObject($"Spinner{i}", new Vector3(i % 40, 3f, i / 40));
            o.AddComponent<Spinner>().Speed = 10f + (i % 7);
        }

        for (var i = 0; i < Bodies; i++)
        {
            // Rows of 20, each one unit higher than the last: crate 45 starts at (10, 3, 4), above
            // the ground's top face at y = 0.
            var o = new SceneObject($"Crate{i}", new Vector3((i % 20) * 2f, 1f + (i / 20), (i / 20) * 2f));
            o.AddComponent<BoxCollider>().Size = new Vector3(0.8f);
            o.AddComponent<Rigidbody>().Mass = 2f;
        }

        for (var i = 0; i < Triggers; i++)
        {
            var o = new SceneObject($"Zone{i}", new Vector3((i % 10) * 4f, 1f, (i / 10) * 4f));
            var box = o.AddComponent<BoxCollider>();
            box.Size = new Vector3(2f);
            box.IsTrigger = true;
            o.AddComponent<ZoneCounter>();
        }
    }

    private sealed class Spinner : Behaviour
    {
        public float Speed;

        /// <summary>
        /// Speed is in degrees per second, so 10 turns the object about 0.17 degrees in a 1/60 s
        /// frame.
        /// </summary>
        protected override void Update() =>
            Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, Speed * MathX.Deg2Rad * Time.DeltaTime);
    }

    private sealed class ZoneCounter : Behaviour
    {
        public int Inside;

        protected override void OnTriggerEnter(Collider other) => Inside++;

        protected override void OnTriggerExit(Collider other) => Inside--;
    }
}
