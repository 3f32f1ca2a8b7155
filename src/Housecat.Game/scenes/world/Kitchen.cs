/*
 * Builds the kitchen's furniture as cached meshes with box colliders on child objects, and hands
 * back the pieces that other code changes during play. Each method takes the parent to hang its
 * objects from, builds one group and returns its handles: the fridge door, fish, fruit, food
 * volume, seat and basket. The fridge is modelled directly at its place in the house, while the
 * stool, bowls, armchair and basket are modelled round their own origin and then moved to one of
 * the spots below. The fridge and the basket share one fish model; the fridge's fish start visible
 * and the basket's start inactive.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>The kitchen's interactive pieces: fridge with fish, fruit bowl, the cat's food corner, grandma's seat and basket.</summary>
internal static class Kitchen
{
    public static readonly Vector3 FridgeHinge = new(8.85f, 0f, -4.35f);
    /// <summary>
    /// These spots all have y at 0, because the pieces placed on them are modelled upwards from
    /// their own floor level.
    /// </summary>
    public static readonly Vector3 BowlSpot = new(2.2f, 0f, -3.6f);
    public static readonly Vector3 CornerSpot = new(1.35f, 0f, -2.75f);
    public static readonly Vector3 SeatSpot = new(8.1f, 0f, -0.4f);
    public static readonly Vector3 BasketSpot = new(6.5f, 0f, -0.3f);

    /// <summary>Where Grandma stands, by her armchair, with room round her basket.</summary>
    public static readonly Vector3 GrandmaSpot = new(7.6f, 0f, -1.4f);

    // A cheerful red fridge, so it stands out from the kitchen's pale walls; light inside.
    private static readonly Color FridgeBody = Color.Hex("#e4584e");
    private static readonly Color FridgeInside = Color.Hex("#fdf6e8");
    private static readonly Color Fish = Color.Hex("#6fb7e0");
    private static readonly Color Bowl = Color.Hex("#f4a259");
    private static readonly Color Wicker = Color.Hex("#c9965a");

    /// <summary>
    /// The body, its colliders, the door and the fish all use house coordinates, so they line up
    /// only while the parent adds no offset or turn. The body is never moved after it is made;
    /// shifting the fridge means changing every number here together.
    /// </summary>
    public static (FridgeDoor Door, SceneObject[] Fish) Fridge(Transform parent)
    {
        // Body: a tall box against the east wall, open to the west; the door hinges on its south edge.
        var body = ModelKit.Prop(parent, "Fridge", MeshCache.Get("fridge.body", b =>
        {
            b.Paint(FridgeBody);
            // The side walls' inner faces are at z -4.41 and -5.49, a gap of 1.08. The shelves are
            // 1.1 deep, so each end sinks 0.01 into a wall and leaves no visible slit.
            b.Box(new Vector3(0.75f, 1.9f, 0.06f), MeshBuilder.At(8.45f, 0.95f, -4.38f));
            b.Box(new Vector3(0.75f, 1.9f, 0.06f), MeshBuilder.At(8.45f, 0.95f, -5.52f));
            b.Box(new Vector3(0.75f, 0.06f, 1.2f), MeshBuilder.At(8.45f, 1.87f, -4.95f));
            b.Paint(FridgeInside).Box(new Vector3(0.06f, 1.9f, 1.2f), MeshBuilder.At(8.82f, 0.95f, -4.95f));
            b.Paint(Palette.White);
            foreach (var y in new[] { 0.05f, 0.55f, 1.1f })
            {
                b.Box(new Vector3(0.7f, 0.04f, 1.1f), MeshBuilder.At(8.45f, y, -4.95f));
            }

            b.Paint(Color.Hex("#fff3b0")).Sphere(0.06f, MeshBuilder.At(8.75f, 1.75f, -4.95f));
        }), isStatic: true, new Material("fridge"));
        // These boxes repeat the centres and sizes of the mesh above, so a change to one must be
        // made to both. The lowest shelf, at 0.05, has no box of its own here.
        foreach (var (c, s) in new[]
                 {
                     (new Vector3(8.45f, 0.95f, -4.38f), new Vector3(0.75f, 1.9f, 0.06f)),
                     (new Vector3(8.45f, 0.95f, -5.52f), new Vector3(0.75f, 1.9f, 0.06f)),
                     (new Vector3(8.82f, 0.95f, -4.95f), new Vector3(0.06f, 1.9f, 1.2f)),

                     // Roof and the upper shelves, above a cat inside: the camera looks in under them.
                     (new Vector3(8.45f, 1.87f, -4.95f), new Vector3(0.75f, 0.06f, 1.2f)),
                     (new Vector3(8.45f, 1.1f, -4.95f), new Vector3(0.7f, 0.04f, 1.1f)),
                     (new Vector3(8.45f, 0.55f, -4.95f), new Vector3(0.7f, 0.04f, 1.1f)),
                 })
        {
            var wall = new SceneObject("Fridge wall", body.Transform);
            // Position is used rather than LocalPosition because the centres in the list are house
            // coordinates, not offsets from the body.
            wall.Transform.Position = c;
            wall.AddComponent<BoxCollider>().Size = s;
        }

        // Door: hinge at the front south corner, leaf along -Z, swinging out to the west.
        // It opens only so far that its leaf never sweeps over the spot in front where the cat presses,
        // and its volume ends before the shelf's, so stepping in never hides the button the shelf took.
        var door = Doors.Hinged(parent, "Fridge door", new Vector3(8.05f, 0f, -4.35f), -Vector3.UnitZ, 80f, new Vector3(1.05f, 2f, 2f));
        // Moves the door's volume out in front of the fridge. From the hinge at (8.05, 0, -4.35)
        // the centre lands at x 7.08, z -4.95, level with the middle of the opening, half way
        // along the 1.2 leaf.
        door.GetComponent<BoxCollider>()!.Center = new Vector3(-0.97f, 1f, -0.6f);
        // Relies on what Doors.Hinged builds: a DoorPoser whose leaf is already set and whose
        // first child carries the panel's renderer. If that layout changes, this lookup breaks or
        // reshapes the wrong object.
        var panel = door.GetComponent<DoorPoser>()!.leaf!.GetChild(0).SceneObject;
        // The panel mesh below is built at the standard door size, from 0 to Doors.Height and 0 to
        // Doors.Width, so these ratios bring it to 1.9 high and 1.2 wide. Both start at 0, so the
        // hinge edge and the foot stay where they are. The handle and the coloured knobs are
        // scaled along with it.
        panel.Transform.LocalScale = new Vector3(1f, 1.9f / Doors.Height, 1.2f / Doors.Width);
        panel.GetComponent<MeshRenderer>()!.Mesh = MeshCache.Get("fridge.door", b =>
        {
            b.Paint(FridgeBody).RoundedBox(new Vector3(0.07f, Doors.Height, Doors.Width), 0.03f, MeshBuilder.At(0f, Doors.Height / 2f, Doors.Width / 2f));
            b.Paint(Color.Hex("#f4f1ea")).RoundedBox(new Vector3(0.06f, 0.6f, 0.06f), 0.025f, MeshBuilder.At(-0.07f, 1.15f, Doors.Width - 0.12f));
            b.Paint(Color.Hex("#ffd54a")).Sphere(0.05f, MeshBuilder.At(-0.05f, 1.6f, 0.4f));
            b.Paint(Color.Hex("#6fc3e8")).Sphere(0.04f, MeshBuilder.At(-0.05f, 1.45f, 0.55f));
        });
        var fridge = door.AddComponent<FridgeDoor>();

        // The fish hang from the parent, not the door, so they stay put when the leaf swings. They
        // lie along the lowest shelf, whose top is at 0.07, at z -5.25, -4.95 and -4.65, with yaws
        // of 90, 102 and 114 degrees so they don't look lined up.
        var fish = new SceneObject[3];
        for (var i = 0; i < fish.Length; i++)
        {
            fish[i] = FishModel(parent, $"Fridge fish {i}");
            fish[i].Transform.Position = new Vector3(8.4f, 0.1f, -5.25f + (i * 0.3f));
            fish[i].Transform.EulerAngles = new Vector3(0f, 90f + (i * 12f), 0f);
        }

        return (fridge, fish);
    }

    /// <summary>A small fish with a tail fin, shared mesh.</summary>
    public static SceneObject FishModel(Transform? parent, string name, bool active = true)
    {
        // The active flag goes to the constructor, so a hidden fish is inactive from the moment it
        // exists.
        var o = new SceneObject(name, parent, active);
        var r = o.AddComponent<MeshRenderer>();
        r.Material = new Material("fish");
        r.Mesh = MeshCache.Get("fish", b =>
        {
            // The stretched sphere is about 0.11 from centre to nose along Z and 0.04 to each
            // side. The nose points to +Z and the tail sits at -Z; the eyes at x 0.03 lie just
            // outside the body's surface there, so they stay visible.
            b.Paint(Fish).Sphere(0.07f, MeshBuilder.At(Vector3.Zero, default, new Vector3(0.55f, 0.8f, 1.6f)), 10, 6);
            b.Paint(Color.Hex("#4f95c4")).Cone(0.06f, 0.09f, MeshBuilder.At(new Vector3(0f, 0f, -0.13f), new Vector3(-90f, 0f, 0f), new Vector3(0.4f, 1f, 1f)));
            b.Paint(Palette.White).Sphere(0.012f, MeshBuilder.At(0.03f, 0.02f, 0.07f), 5, 3);
            b.Paint(Palette.White).Sphere(0.012f, MeshBuilder.At(-0.03f, 0.02f, 0.07f), 5, 3);
        });
        return o;
    }

    /// <summary>The fruit bowl on a low stool the cat can reach, with three pieces of fruit.</summary>
    public static SceneObject[] FruitBowl(Transform parent)
    {
        var stool = ModelKit.Prop(parent, "Fruit stool", MeshCache.Get("fruit.stool", b =>
        {
            // The seat is 0.05 thick round y 0.22, so its top is at 0.245, exactly where the
            // bowl's profile starts.
            b.Paint(Palette.DarkWood).Cylinder(0.28f, 0.28f, 0.05f, MeshBuilder.At(0f, 0.22f, 0f), 16);
            b.Paint(Palette.DarkWood).Cylinder(0.05f, 0.07f, 0.2f, MeshBuilder.At(0f, 0.1f, 0f));
            b.Paint(Bowl).Lathe([new Vector2(0.05f, 0f), new Vector2(0.2f, 0.03f), new Vector2(0.25f, 0.12f)], MeshBuilder.At(0f, 0.245f, 0f), 16);
        }), isStatic: true, new Material("bowl"));
        stool.Transform.Position = BowlSpot;
        var solid = new SceneObject("Fruit stool solid", stool.Transform);
        // The solid spans y 0 to 0.25 and stops at the stool's top. The lowest fruit reaches down
        // to 0.33 - 0.06 = 0.27, so the fruit's triggers stay clear above it.
        solid.AddComponent<BoxCollider>().Size = new Vector3(0.45f, 0.25f, 0.45f);
        solid.Transform.LocalPosition = new Vector3(0f, 0.125f, 0f);

        var colours = new[] { Color.Hex("#e84a3c"), Color.Hex("#f7c948"), Color.Hex("#f39c32") };
        var fruit = new SceneObject[colours.Length];
        for (var i = 0; i < fruit.Length; i++)
        {
            var f = new SceneObject($"Fruit {i}", stool.Transform);
            // The outer two lie at x -0.08 and 0.08; the middle one is raised 0.03 and pushed the
            // other way in z, which makes a small pile instead of a row.
            f.Transform.LocalPosition = new Vector3(-0.08f + (i * 0.08f), 0.33f + (i == 1 ? 0.03f : 0f), i == 1 ? 0.04f : -0.03f);
            var fr = f.AddComponent<MeshRenderer>();
            // All the fruit share one mesh whose round part is painted white, so the colour has to
            // come from a material of their own; sharing one material would make them all alike.
            fr.Material = new Material("fruit") { Color = colours[i] };
            fr.Mesh = MeshCache.Get("fruit.round", b =>
            {
                b.Paint(Palette.White).Sphere(0.06f, Matrix4x4.Identity);
                b.Paint(Color.Hex("#5a8f3c")).Cylinder(0.006f, 0.006f, 0.03f, MeshBuilder.At(0f, 0.065f, 0f), 5);
            });
            var c = f.AddComponent<SphereCollider>();
            c.Radius = 0.06f;
            // As a trigger the fruit can be detected without blocking whatever reaches into the
            // bowl.
            c.IsTrigger = true;
            fruit[i] = f;
        }

        return fruit;
    }

    /// <summary>The cat's own bowls in the corner by the counters; its volume is tagged "foodCorner".</summary>
    public static SceneObject FoodCorner(Transform parent)
    {
        var corner = new SceneObject("Food corner", parent) { Tag = "foodCorner" };
        corner.Transform.Position = CornerSpot;
        var r = corner.AddComponent<MeshRenderer>();
        r.Material = new Material("cat bowls");
        r.Mesh = MeshCache.Get("cat.bowls", b =>
        {
            b.Paint(Color.Hex("#8fd0ff")).Box(new Vector3(0.7f, 0.01f, 0.45f), MeshBuilder.At(0f, 0.005f, 0f));
            b.Paint(Color.Hex("#ff7a7a")).Lathe([new Vector2(0.06f, 0f), new Vector2(0.1f, 0f), new Vector2(0.11f, 0.06f)], MeshBuilder.At(-0.16f, 0.01f, 0f), 14);
            b.Paint(Color.Hex("#7ad17a")).Lathe([new Vector2(0.06f, 0f), new Vector2(0.1f, 0f), new Vector2(0.11f, 0.06f)], MeshBuilder.At(0.16f, 0.01f, 0f), 14);
        });
        var volume = corner.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // The volume reaches 0.1 past the mat at each side and 0.125 at front and back, so
        // standing at its edge still counts. With the centre at 0.25, its bottom rests on the
        // floor.
        volume.Size = new Vector3(0.9f, 0.5f, 0.7f);
        volume.Center = new Vector3(0f, 0.25f, 0f);
        return corner;
    }

    /// <summary>Grandma's armchair and her wicker basket, with the delivered fish hidden in it.</summary>
    public static (Transform Seat, Transform Basket, SceneObject[] Fish) GrandmaCorner(Transform parent)
    {
        var chair = ModelKit.Prop(parent, "Armchair", MeshCache.Get("armchair", b =>
        {
            var c = Color.Hex("#b5649a");
            b.Paint(c).RoundedBox(new Vector3(0.9f, 0.42f, 0.85f), 0.08f, MeshBuilder.At(0f, 0.21f, 0f));
            // The back is on local +Z, so the seat's open side faces local -Z before the chair is
            // turned.
            b.Paint(c).RoundedBox(new Vector3(0.9f, 0.75f, 0.2f), 0.08f, MeshBuilder.At(0f, 0.6f, 0.35f));
            b.Paint(c).RoundedBox(new Vector3(0.16f, 0.3f, 0.8f), 0.06f, MeshBuilder.At(-0.42f, 0.55f, 0f));
            b.Paint(c).RoundedBox(new Vector3(0.16f, 0.3f, 0.8f), 0.06f, MeshBuilder.At(0.42f, 0.55f, 0f));
        }), isStatic: true, new Material("armchair"));
        chair.Transform.Position = SeatSpot;
        chair.Transform.EulerAngles = new Vector3(0f, 250f, 0f);
        var solid = new SceneObject("Armchair solid", chair.Transform);
        // The box is on a child, so it follows the chair's position and its 250 degree turn; its
        // centre at 0.45 puts its underside on the floor.
        solid.AddComponent<BoxCollider>().Size = new Vector3(0.95f, 0.9f, 0.9f);
        solid.Transform.LocalPosition = new Vector3(0f, 0.45f, 0f);

        var basket = ModelKit.Prop(parent, "Basket", MeshCache.Get("basket", b =>
        {
            // The profile runs out along the base, up the outside to the rim and back down inside,
            // which gives the rim a thickness of 0.02 for the ring to cover.
            b.Paint(Wicker).Lathe([new Vector2(0f, 0f), new Vector2(0.2f, 0f), new Vector2(0.26f, 0.2f), new Vector2(0.24f, 0.2f), new Vector2(0.18f, 0.03f)], Matrix4x4.Identity, 14);
            b.Paint(Color.Hex("#a8773f")).Torus(0.25f, 0.015f, MeshBuilder.At(0f, 0.2f, 0f), 18, 5);
        }), isStatic: true, new Material("basket"));
        basket.Transform.Position = BasketSpot;
        var bsolid = new SceneObject("Basket solid", basket.Transform);
        bsolid.AddComponent<BoxCollider>().Size = new Vector3(0.45f, 0.2f, 0.45f);
        bsolid.Transform.LocalPosition = new Vector3(0f, 0.1f, 0f);

        var fish = new SceneObject[3];
        for (var i = 0; i < fish.Length; i++)
        {
            // The fish are children of the basket and start inactive; whoever receives the array
            // activates them. Each is set 0.08 further along x, 0.02 higher and 70 degrees further
            // round than the last, so they don't coincide.
            fish[i] = FishModel(basket.Transform, $"Basket fish {i}", active: false);
            fish[i].Transform.LocalPosition = new Vector3(-0.08f + (i * 0.08f), 0.14f + (i * 0.02f), 0f);
            fish[i].Transform.LocalEulerAngles = new Vector3(0f, 70f * i, 10f);
        }

        return (chair.Transform, basket.Transform, fish);
    }
}
