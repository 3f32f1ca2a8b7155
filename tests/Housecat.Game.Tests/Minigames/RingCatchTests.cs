/*
 * Tests RingCatch, the trigger volume behind both the rings a plane flies through and the terrain
 * it can crash into. Ring builds either kind, the object's name deciding which, and FlyThrough
 * moves the plane in and out again. RingCount and CourseOver are read from the class, so they
 * describe the whole course, while cash, win and loss are read from PlayerPrefsManager and the
 * LevelRig. Wins and losses arrive after a delay, so the tests wait for them.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Game.Tests.Activities;
using Housecat.Testing;

namespace Housecat.Game.Tests.Minigames;

public sealed class RingCatchTests
{
    /// <summary>
    /// Gravity is off so the plane stays where it is put between passes. It is parked 40 units
    /// above the rings and 100 behind them, clear of the volumes.
    /// </summary>
    private static SceneObject Plane()
    {
        var plane = LevelRig.Body("Airplane", "Plane", new Vector3(0f, 50f, -100f));
        plane.GetComponent<Rigidbody>()!.IsKinematic = false;
        plane.GetComponent<Rigidbody>()!.UseGravity = false;
        return plane;
    }

    /// <summary>
    /// Rings stand 10 units apart along x, so the plane enters one at a time. The Hoop must be the
    /// first child, because the test reads child 0 to see whether the ring has been hidden.
    /// </summary>
    private static RingCatch Ring(int i, SceneObject plane, string? name = null)
    {
        var at = new Vector3(i * 10f, 10f, 0f);
        var catcher = LevelRig.Volume<RingCatch>(name ?? "Ring" + i, at);
        new SceneObject("Hoop", catcher.Transform);
        catcher.airplane = plane;
        catcher.part = catcher.SceneObject.AddComponent<ParticleEmitter>();
        return catcher;
    }

    /// <summary>
    /// The return to the parking spot ends the overlap, so the next pass counts as a fresh entry,
    /// even into the same ring.
    /// </summary>
    private static void FlyThrough(Sim sim, SceneObject plane, RingCatch ring)
    {
        LevelRig.Put(sim, plane, ring.Transform.Position);
        LevelRig.Put(sim, plane, new Vector3(0f, 50f, -100f));
    }

    [Fact]
    public void EachRingPaysOnceAndTheEleventhWinsOnce()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        PlayerPrefsManager.CashPref = 100;
        var plane = Plane();
        // Two rings more than a win needs, so there are some left to fly after the eleventh.
        var rings = Enumerable.Range(0, 13).Select(i => Ring(i, plane)).ToList();
        sim.Step();

        FlyThrough(sim, plane, rings[0]);
        // One ring pays 50: 100 becomes 150, and the earnings label follows at once.
        Assert.Equal(150, PlayerPrefsManager.CashPref);
        Assert.Equal("150$", rig.Gm.Earnings!.Value);
        Assert.False(rings[0].Transform.GetChild(0).SceneObject.ActiveSelf);
        Assert.False(rings[0].GetComponent<BoxCollider>()!.Enabled);
        Assert.NotEmpty(rings[0].part!.Particles);
        FlyThrough(sim, plane, rings[0]); // flown already
        Assert.Equal(1, RingCatch.RingCount);

        for (var i = 1; i < 10; i++)
        {
            FlyThrough(sim, plane, rings[i]);
        }

        // Waits out any delayed win, proving that ten rings are not enough.
        sim.Seconds(3f);
        Assert.False(rig.Won);
        FlyThrough(sim, plane, rings[10]);
        Assert.Equal(11, RingCatch.RingCount);
        Assert.Equal(100 + (11 * 50), PlayerPrefsManager.CashPref);

        // Rings after the win pay nothing and do not start a second win.
        FlyThrough(sim, plane, rings[11]);
        Assert.Equal(100 + (11 * 50), PlayerPrefsManager.CashPref);
        sim.RunUntil(() => rig.Won, 10f);
    }

    [Fact]
    public void TheRingsKeepTheirOwnCountWhateverTheSharedLatchSays()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var plane = Plane();
        var rings = Enumerable.Range(0, 11).Select(i => Ring(i, plane)).ToList();
        sim.Step();
        // A value above zero would upset the rings if they relied on this shared counter. The win
        // must still come after eleven, with the 7 untouched.
        rig.Gm.triggerCount = 7; // set by some other behaviour of the level
        foreach (var ring in rings)
        {
            FlyThrough(sim, plane, ring);
        }

        Assert.Equal(7, rig.Gm.triggerCount);
        sim.RunUntil(() => rig.Won, 10f);
    }

    /// <summary>
    /// Flies ten rings, one short of a win, and then hits the terrain. The cash stays at 100 + 10 ×
    /// 50 = 600, and the crash freezes the plane by making its body kinematic.
    /// </summary>
    [Fact]
    public void TheTerrainOnlyCrashesAndACrashEndsTheCourse()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        PlayerPrefsManager.CashPref = 100;
        var plane = Plane();
        var rings = Enumerable.Range(0, 11).Select(i => Ring(i, plane)).ToList();
        // Index 20 puts the terrain at x = 200, well beyond the last ring at x = 100.
        var terrain = Ring(20, plane, RingCatch.TerrainName);
        sim.Step();
        for (var i = 0; i < 10; i++)
        {
            FlyThrough(sim, plane, rings[i]);
        }

        LevelRig.Put(sim, plane, terrain.Transform.Position);
        Assert.Equal(10, RingCatch.RingCount); // the terrain pays and counts nothing
        Assert.Equal(100 + (10 * 50), PlayerPrefsManager.CashPref);
        Assert.True(plane.GetComponent<Rigidbody>()!.IsKinematic);
        Assert.True(RingCatch.CourseOver);

        // Undoes the freeze so the plane's body is as it was for the earlier rings, leaving the
        // ended course as the reason the last ring does not count.
        plane.GetComponent<Rigidbody>()!.IsKinematic = false;
        FlyThrough(sim, plane, rings[10]); // too late: no eleventh ring
        Assert.Equal(10, RingCatch.RingCount);
        sim.RunUntil(() => rig.Lost, 10f);
        // Keeps running after the loss, so a late win would be caught.
        sim.Seconds(3f);
        Assert.False(rig.Won);
    }

    [Fact]
    public void OnlyThePlaneCounts()
    {
        using var sim = new Sim();
        var rig = new LevelRig();
        var plane = Plane();
        var ring = Ring(0, plane);
        sim.Step();
        // The cat enters the volume instead of the plane. The collider must stay enabled, since a
        // ring switches it off once it is used.
        LevelRig.Put(sim, rig.Cat, ring.Transform.Position);
        Assert.Equal(0, RingCatch.RingCount);
        Assert.True(ring.GetComponent<BoxCollider>()!.Enabled);
    }
}
