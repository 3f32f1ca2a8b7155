/*
 * Pins down when behaviour callbacks run and in what order. Probe writes each callback into the
 * shared calls list under its id, and the tests compare that list with an exact sequence after
 * creating, switching, reparenting or destroying objects. Frames pass only when a test advances
 * the sim, so anything recorded before a step came from the call itself. Zone and Ticker cover
 * trigger contacts and routines in the same way.
 */
using Housecat.Engine;
using Housecat.Testing;

namespace Housecat.Engine.Tests.Core;

public sealed class LifeCycleTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so the sim and the call list start
    /// fresh every time.
    /// </summary>
    private readonly Sim sim = new();
    private readonly List<string> calls = new();

    public void Dispose() => sim.Dispose();

    private sealed class Probe : Behaviour
    {
        public List<string>? Calls;
        public string Id = "";
        public bool DeactivateInAwake;

        protected internal override void Awake()
        {
            Calls!.Add($"{Id}.Awake");
            // Switches the object off while its own Awake is still running, which must keep
            // OnEnable and Start from following.
            if (DeactivateInAwake)
            {
                SceneObject.SetActive(false);
            }
        }

        protected internal override void OnEnable() => Calls!.Add($"{Id}.OnEnable");

        protected internal override void Start() => Calls!.Add($"{Id}.Start");

        protected internal override void Update() => Calls!.Add($"{Id}.Update");

        protected internal override void LateUpdate() => Calls!.Add($"{Id}.LateUpdate");

        protected internal override void OnDisable() => Calls!.Add($"{Id}.OnDisable");

        protected internal override void OnDestroy() => Calls!.Add($"{Id}.OnDestroy");
    }

    private Probe Add(SceneObject o, string id, bool deactivateInAwake = false)
    {
        // The fields are set before the component is attached, because on an active object
        // AddComponent runs Awake before it returns, and Awake already uses Calls.
        var p = new Probe { Calls = calls, Id = id, DeactivateInAwake = deactivateInAwake };
        o.AddComponent(p);
        return p;
    }

    [Fact]
    public void CreationRunsAwakeAndOnEnableAtOnceThenStartBeforeTheFirstUpdate()
    {
        Add(new SceneObject("a"), "a");
        Assert.Equal(["a.Awake", "a.OnEnable"], calls);

        sim.Step();
        Assert.Equal(["a.Awake", "a.OnEnable", "a.Start", "a.Update", "a.LateUpdate"], calls);
    }

    [Fact]
    public void ActivatingAParentWakesTheChildrenParentsFirst()
    {
        var parent = new SceneObject("p", active: false);
        var child = new SceneObject("c", parent.Transform);
        Add(parent, "p");
        Add(child, "c");
        // Nothing may run while the parent is inactive, not even Awake; both behaviours wait for
        // the activation below.
        Assert.Empty(calls);

        parent.SetActive(true);
        Assert.Equal(["p.Awake", "p.OnEnable", "c.Awake", "c.OnEnable"], calls);
    }

    [Fact]
    public void DisablingCallsOnDisableAndStopsUpdatesButNotRoutines()
    {
        var o = new SceneObject("a");
        var p = Add(o, "a");
        var ticks = 0;
        p.StartRoutine(Ticker(() => ticks++));
        sim.Step();
        calls.Clear();

        p.Enabled = false;
        // Taken after disabling, so the three steps that follow must give exactly three more
        // ticks.
        var before = ticks;
        sim.Step(3);

        Assert.Equal(["a.OnDisable"], calls);
        Assert.Equal(before + 3, ticks);
    }

    [Fact]
    public void DeactivatingInAwakeGivesNoOnEnableAndNoStart()
    {
        Add(new SceneObject("a"), "a", deactivateInAwake: true);
        sim.Step(2);
        Assert.Equal(["a.Awake"], calls);
    }

    [Fact]
    public void DestroyTakesEffectAtTheEndOfTheFrameAndTheObjectComparesAsGone()
    {
        var o = new SceneObject("a");
        var p = Add(o, "a");
        var child = new SceneObject("child", o.Transform);
        sim.Step();
        calls.Clear();

        // Destroy only schedules the removal. The object still counts as existing and gets one
        // more Update and LateUpdate, as the list below shows, before OnDisable and OnDestroy.
        SceneObject.Destroy(o);
        Assert.True(o.IsAlive);
        Assert.True(SceneObject.Exists(o));

        sim.Step();
        Assert.False(SceneObject.Exists(o));
        Assert.False(Component.Exists(p));
        // The child was never passed to Destroy; it goes with its parent.
        Assert.False(child.IsAlive);
        Assert.Equal(["a.Update", "a.LateUpdate", "a.OnDisable", "a.OnDestroy"], calls);
        Assert.Null(sim.Runtime.Find("a"));
    }

    [Fact]
    public void DelayedDestroyWaitsForGameTime()
    {
        var o = new SceneObject("a");
        SceneObject.Destroy(o, 1f);
        // 0.9 s falls short of the one-second delay, and the further 0.2 s brings the total to 1.1
        // s, past it.
        sim.Seconds(0.9f);
        Assert.True(o.IsAlive);
        sim.Seconds(0.2f);
        Assert.False(o.IsAlive);
    }

    private sealed class Zone : Behaviour
    {
        public bool HasStarted;
        public bool EnteredBeforeStart;

        protected internal override void Start() => HasStarted = true;

        /// <summary>
        /// The flag latches: once a contact has come before Start, later contacts can't clear it.
        /// </summary>
        protected internal override void OnTriggerEnter(Housecat.Engine.Physics.Collider other) => EnteredBeforeStart |= !HasStarted;
    }

    [Fact]
    public void AVolumeSwitchedOnAroundABodyStartsBeforeItsFirstContact()
    {
        var body = new SceneObject("body");
        body.AddComponent<Housecat.Engine.Physics.SphereCollider>();
        // Kinematic, so gravity doesn't carry the body away before the zone is switched on around
        // it.
        body.AddComponent<Housecat.Engine.Physics.Rigidbody>().IsKinematic = true;
        var zone = new SceneObject("zone", active: false);
        zone.AddComponent<Housecat.Engine.Physics.BoxCollider>().IsTrigger = true;
        var probe = zone.AddComponent<Zone>();
        sim.Step();

        // Body and zone share the same place, so the overlap exists from the moment of activation
        // and Start has to win the race against the first contact.
        zone.SetActive(true);
        sim.Step(3);

        Assert.True(probe.HasStarted);
        Assert.False(probe.EnteredBeforeStart);
    }

    [Fact]
    public void ReparentingUnderAnInactiveParentDisables()
    {
        var inactive = new SceneObject("off", active: false);
        var o = new SceneObject("a");
        Add(o, "a");
        calls.Clear();

        // The callback comes from SetParent itself, with no frame in between, and only OnDisable
        // runs because the object is still alive.
        o.Transform.SetParent(inactive.Transform);
        Assert.False(o.ActiveInHierarchy);
        Assert.Equal(["a.OnDisable"], calls);
    }

    private static System.Collections.IEnumerator Ticker(Action tick)
    {
        // Never ends by itself; each null yield waits a frame, so it ticks once per frame.
        while (true)
        {
            tick();
            yield return null;
        }
    }
}
