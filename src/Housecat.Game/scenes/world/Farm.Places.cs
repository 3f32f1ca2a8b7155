/*
 * Sets out the farm's separate scene objects beside the static geometry that Build makes: the
 * trough's water, the egg basket, the parked tractor, the hens, and empty transforms that mark
 * only a position and a heading. Places is the way in: it makes one root under the given parent,
 * has the private helpers hang their objects on it, and hands the references back in a FarmPlaces.
 * Spots worked out from Run, LaneZ, ShelfAt or TroughAt follow when those change; the tables and
 * the basket hold fixed coordinates and do not.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;

namespace Housecat;

// The farm's moving pieces and named spots.
internal static partial class Farm
{
    /// <summary>
    /// Run spans x 49 to 61 and z -13 to -4, so the first three lie outside it and the last two
    /// inside. Moving Run can put an egg on the other side of the fence.
    /// </summary>
    private static readonly Vector3[] Eggs =
    [
        new(51.5f, 0f, -1.6f), new(45.8f, 0f, -7.5f), new(63.8f, 0f, -1.8f), new(52.6f, 0f, -11.6f), new(60f, 0f, -6.1f),
    ];

    /// <summary>
    /// The order carries over to ToolSpots, where the second is expected by the trough: (59.6,
    /// 6.55) is close to TroughAt at (58, 5.5).
    /// </summary>
    private static readonly (Vector3 At, float Yaw)[] Tools =
    [
        (new(55.5f, 0f, 12.5f), 30f), (new(59.6f, 0f, 6.55f), 90f), (new(76.5f, 0f, 9.6f), -40f), (new(52.5f, 0f, 12.6f), 10f), (new(70.5f, 0f, -1.5f), 70f),
    ];

    /// <summary>
    /// The first three stand inside the run and the last two outside. Hen picks the eating ones by
    /// index, so reordering changes that too.
    /// </summary>
    private static readonly (Vector3 At, float Yaw)[] HenSpots =
    [
        (new(54.2f, 0f, -6.5f), 30f), (new(59f, 0f, -12f), 200f), (new(51.2f, 0f, -9.5f), 120f), (new(48.2f, 0f, -2.5f), 250f), (new(62.5f, 0f, 0.2f), 300f),
    ];

    public const string TractorName = "Farm tractor";

    /// <summary>Beside the barn, facing east, clear of the lane.</summary>
    public static readonly Vector3 TractorParked = new(76f, 0f, 5f);

    public static FarmPlaces Places(Transform parent)
    {
        var root = new SceneObject("Farm pieces", parent).Transform;
        TroughWater(root);
        var basket = Prefabs.Prop(root, PropKind.Basket, new Vector3(47.4f, 0f, 4.1f), 20f, isStatic: true);
        // Midway along the north fence and 0.8 outside it: x = (49 + 61) / 2 = 55, z = -4 + 0.8 =
        // -3.2.
        var fence = Spot(root, "Run fence", new Vector3((Run.X0 + Run.X1) / 2f, 0f, Run.Z1 + 0.8f), 180f);
        return new FarmPlaces
        {
            Gate = Spot(root, "Farm gate", new Vector3(X0 + 2.5f, 0f, LaneZ), 90f),
            GrandmaSpot = Spot(root, "Farm Grandma spot", new Vector3(46f, 0f, 5.3f), 150f),
            Basket = basket.Transform,
            EggSpots = [.. Eggs.Select((p, i) => Spot(root, $"Egg spot {i}", p, i * 47f))],
            RunFence = fence,
            BarnPlace = Spot(root, "Barn place", ShelfAt + new Vector3(0f, 0f, -0.9f), 0f),
            ShelfSlots = [.. ShelfSlotsX.Select((x, i) => Spot(root, $"Shelf slot {i}", new Vector3(ShelfAt.X + x, 1.75f, ShelfAt.Z - 0.12f), 180f))],
            ToolSpots = [.. Tools.Select((t, i) => Spot(root, $"Tool spot {i}", t.At, t.Yaw))],
            Trough = Spot(root, "Trough", TroughAt, 0f),
            Tractor = ParkedTractor(root),
            TractorStart = Spot(root, "Tractor start", new Vector3(X0 - 9f, 0f, LaneZ), 90f),
            TractorPark = Spot(root, "Tractor park", TractorParked, 90f),
            Hens = [.. HenSpots.Select((h, i) => Hen(root, i, h.At, h.Yaw))],
        };
    }

    /// <summary>
    /// Yaw is in degrees: 0 looks along +Z, 90 along +X (east), 180 along -Z.
    /// </summary>
    private static Transform Spot(Transform root, string name, Vector3 at, float yaw)
    {
        var o = new SceneObject(name, root);
        o.Transform.Position = at;
        o.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        return o.Transform;
    }

    private static void TroughWater(Transform root)
    {
        var water = new SceneObject("Trough water", root);
        water.Transform.Position = TroughAt + new Vector3(0f, 0.5f, 0f);
        var r = water.AddComponent<MeshRenderer>();
        r.Mesh = MeshCache.Get("trough.water", b => b.Paint(Palette.White).Plane(new Vector2(2.3f, 0.6f), Matrix4x4.Identity, 0.8f));
        r.Material = new Material("trough water") { MainTexture = Textures.Water, Color = Color.Hex("#8fd0ee") };
        water.AddComponent<WaterFlow>().speed = 0.04f;
    }

    private static SceneObject ParkedTractor(Transform root)
    {
        var tractor = Prefabs.Tractor(root);
        tractor.Name = TractorName;
        tractor.Transform.Position = TractorParked;
        tractor.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        // The collider sits on a child with a local offset, so it goes along when the tractor
        // moves or turns. Its box is 2 high and centred at 1, so it starts at the tractor's base.
        var solid = new SceneObject("Tractor body", tractor.Transform);
        solid.Transform.LocalPosition = new Vector3(0f, 1f, 0.2f);
        solid.AddComponent<BoxCollider>().Size = new Vector3(1.9f, 2f, 3.2f);
        return tractor;
    }

    // A hen pottering in the yard; some peck at the ground.
    private static SceneObject Hen(Transform root, int i, Vector3 at, float yaw)
    {
        var hen = Prefabs.Prey(root, PreyKind.Chicken);
        hen.Name = $"Hen {i}";
        hen.Transform.Position = at;
        hen.Transform.EulerAngles = new Vector3(0f, yaw, 0f);
        // Even indexes eat: hens 0, 2 and 4 of the five. A hen without an Animator is left as it
        // is.
        if (i % 2 == 0)
        {
            hen.GetComponent<Animator>()?.SetBool("IsEating", true);
        }

        return hen;
    }
}
