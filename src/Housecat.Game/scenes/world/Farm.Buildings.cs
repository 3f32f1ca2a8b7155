/*
 * Builds the farm's fixed scenery by adding painted shapes to the kit's "barn" and "farm"
 * builders. BarnHouse raises the barn and calls Bale and ToolShelf to furnish it, while Coop and
 * Yard each work alone from their own anchor points. Shapes drawn straight through a builder are
 * paired with a simpler kit.Solid box where something should block the way, so a change to a drawn
 * size usually needs the same change in its box. The barn's front is its low-Z side, and details
 * there step outwards towards -Z.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

// The farm's buildings and yard furniture, all static.
internal static partial class Farm
{
    /// <summary>
    /// Also colours the coop's roof, so a change here shows on both buildings.
    /// </summary>
    private static readonly Color BarnRed = Color.Hex("#c0433a");
    private static readonly Color Trim = Color.Hex("#fff6e6");
    private static readonly Color RoofGrey = Color.Hex("#6d5a55");

    private static void BarnHouse(HouseKit kit)
    {
        // z0 is the door wall and z1 the back wall; the walls are centred on these lines and reach
        // t to either side.
        var (x0, z0, x1, z1) = Barn;
        var t = HouseKit.WallThickness;
        const float doorHalf = 2.2f;
        const float doorTop = 3.6f;

        // Walls: the south one is built round the tall door.
        kit.Box("barn", BarnRed, new Vector3(x0, 0f, z0 - t), new Vector3(BarnDoorX - doorHalf, BarnWall, z0 + t));
        kit.Box("barn", BarnRed, new Vector3(BarnDoorX + doorHalf, 0f, z0 - t), new Vector3(x1, BarnWall, z0 + t));
        // The piece over the opening, from 3.6 up to the wall's top, so BarnWall has to stay above
        // doorTop.
        kit.Box("barn", BarnRed, new Vector3(BarnDoorX - doorHalf, doorTop, z0 - t), new Vector3(BarnDoorX + doorHalf, BarnWall, z0 + t));
        kit.WallX("barn", BarnRed, z1, 2f * t, x0, x1, 0f, BarnWall, []);
        kit.WallZ("barn", BarnRed, x0, 2f * t, z0, z1, 0f, BarnWall, []);
        kit.WallZ("barn", BarnRed, x1, 2f * t, z0, z1, 0f, BarnWall, []);
        kit.Floor("farm", Color.Hex("#c9a36f"), x0, z0, x1, z1, 0.01f);

        // Gables and the two roof slopes, ridge along Z over the door.
        var half = (x1 - x0) / 2f;
        const float rise = 2.8f;
        var b = kit.Builder("barn");
        Vector2[] gable = [new(-half, 0f), new(half, 0f), new(0f, rise)];
        // Centred on the door while its width comes from the walls, so the gables and roof fit
        // only if BarnDoorX is midway between x0 and x1.
        b.Paint(BarnRed).Extrude(gable, 2f * t, MeshBuilder.At(BarnDoorX, BarnWall, z0));
        b.Paint(BarnRed).Extrude(gable, 2f * t, MeshBuilder.At(BarnDoorX, BarnWall, z1));
        var slope = MathF.Atan2(rise, half) * MathX.Rad2Deg;
        // The slope's true length plus 0.5, shared between ridge and eaves because the board is
        // centred on the slope. A half width of 6 gives about 25 degrees and 6.62 + 0.5 = 7.12.
        var length = MathF.Sqrt((half * half) + (rise * rise)) + 0.5f;
        var r = kit.Builder("farm");
        foreach (var side in new[] { -1f, 1f })
        {
            // The tilt takes the opposite sign to the side, so both boards fall away from the
            // ridge. The extra 1 in depth overhangs each gable by 0.5.
            r.Paint(RoofGrey).Box(new Vector3(length, 0.22f, z1 - z0 + 1f), MeshBuilder.At(new Vector3(BarnDoorX + (side * half / 2f), BarnWall + (rise / 2f) + 0.1f, (z0 + z1) / 2f), new Vector3(0f, 0f, -side * slope)));
        }

        // White trim: door frame, the cross braces of the open door leaves, corner boards.
        var f = kit.Builder("farm");
        // 4.8 wide, which meets the outer edges of the two posts at 2.4 from the door's middle.
        // Its back lies flush with the wall's outer face.
        f.Paint(Trim).Box(new Vector3(doorHalf * 2f + 0.4f, 0.2f, 0.1f), MeshBuilder.At(BarnDoorX, doorTop + 0.1f, z0 - t - 0.05f));
        foreach (var side in new[] { -1f, 1f })
        {
            var px = BarnDoorX + (side * (doorHalf + 0.1f));
            f.Paint(Trim).Box(new Vector3(0.2f, doorTop, 0.1f), MeshBuilder.At(px, doorTop / 2f, z0 - t - 0.05f));

            // The door leaf swung open flat against the wall beside the opening.
            var leafX = BarnDoorX + (side * (doorHalf + 0.2f + (doorHalf / 2f)));
            // The leaf starts where the post ends: it spans 2.4 to 4.6 from the door's middle. It
            // is 0.1 shorter than the opening.
            f.Paint(Color.Hex("#a8372f")).Box(new Vector3(doorHalf, doorTop - 0.1f, 0.08f), MeshBuilder.At(leafX, (doorTop - 0.1f) / 2f, z0 - t - 0.09f));
            // The brace follows the leaf's diagonal, less 0.3 to keep its ends near the corners:
            // about 3.92 long, leaning 31 degrees. The side's sign mirrors it, so both tops lean
            // towards the door. It sinks 0.01 into the leaf, which leaves no gap.
            f.Paint(Trim).Box(new Vector3(0.12f, MathF.Sqrt((doorHalf * doorHalf) + (doorTop * doorTop)) - 0.3f, 0.04f), MeshBuilder.At(new Vector3(leafX, doorTop / 2f, z0 - t - 0.14f), new Vector3(0f, 0f, side * MathF.Atan2(doorHalf, doorTop) * MathX.Rad2Deg)));
        }

        foreach (var (cx, cz) in new[] { (x0, z0), (x1, z0), (x0, z1), (x1, z1) })
        {
            f.Paint(Trim).Box(new Vector3(0.5f, BarnWall, 0.5f), MeshBuilder.At(cx, BarnWall / 2f, cz));
        }

        // The hay loft window over the door.
        f.Paint(Trim).Box(new Vector3(1.6f, 1.3f, 0.1f), MeshBuilder.At(BarnDoorX, BarnWall + 0.8f, z0 - t - 0.05f));
        // Stands 0.02 in front of the white board, so that board shows as a 0.15 frame round the
        // dark pane.
        f.Paint(Color.Hex("#5a3b2e")).Box(new Vector3(1.3f, 1f, 0.12f), MeshBuilder.At(BarnDoorX, BarnWall + 0.8f, z0 - t - 0.06f));

        // Inside: bales stacked along the back wall.
        for (var i = 0; i < 5; i++)
        {
            // Bales are 1.3 wide at a 1.5 step, which leaves gaps of 0.2. The first, third and
            // fifth are stacked two high.
            Bale(kit, new Vector3(x0 + 2f + (i * 1.5f), 0f, z1 - 1.2f), stacked: i % 2 == 0);
        }

        Bale(kit, new Vector3(x1 - 2f, 0f, z1 - 1.2f), stacked: true);
        ToolShelf(kit);
    }

    // A rectangular straw bale, sometimes with another on top.
    private static void Bale(HouseKit kit, Vector3 at, bool stacked)
    {
        var size = new Vector3(1.3f, 0.7f, 0.8f);
        var levels = stacked ? 2 : 1;
        for (var l = 0; l < levels; l++)
        {
            // The given point is on the floor, so centres are raised by half a bale and then a
            // whole one per level: 0.35, then 1.05.
            var c = at + new Vector3(0f, (size.Y / 2f) + (l * size.Y), 0f);
            kit.Builder("farm").Paint(l == 0 ? Straw : Color.Hex("#f5da84")).RoundedBox(size, 0.08f, MeshBuilder.At(c), 1);
            // A hair larger than the bale in height and depth, so the string shows on the faces
            // instead of being buried.
            kit.Builder("farm").Paint(Color.Hex("#b98a3a")).Box(new Vector3(0.04f, size.Y + 0.01f, size.Z + 0.01f), MeshBuilder.At(c + new Vector3(0.3f, 0f, 0f)));
            kit.Builder("farm").Paint(Color.Hex("#b98a3a")).Box(new Vector3(0.04f, size.Y + 0.01f, size.Z + 0.01f), MeshBuilder.At(c + new Vector3(-0.3f, 0f, 0f)));
        }

        // One box covers the whole stack: 1.4 high with its centre at 0.7 for two bales, 0.7 high
        // for one.
        kit.Solid(at + new Vector3(0f, size.Y * levels / 2f, 0f), new Vector3(size.X, size.Y * levels, size.Z));
    }

    /// <summary>The tool shelf against the barn's front wall, west of the door: a pegboard over two shelves.</summary>
    private static void ToolShelf(HouseKit kit)
    {
        var f = kit.Builder("farm");
        var at = ShelfAt;
        // The board is at the back and the shelves and pegs reach towards -Z, so the unit is used
        // from that side.
        f.Paint(Color.Hex("#e8c48e")).Box(new Vector3(2.8f, 2f, 0.06f), MeshBuilder.At(at.X, 1f, at.Z + 0.1f));
        f.Paint(Post).Box(new Vector3(0.1f, 2.1f, 0.45f), MeshBuilder.At(at.X - 1.4f, 1.05f, at.Z - 0.1f));
        f.Paint(Post).Box(new Vector3(0.1f, 2.1f, 0.45f), MeshBuilder.At(at.X + 1.4f, 1.05f, at.Z - 0.1f));
        foreach (var y in new[] { 0.35f, 2.05f })
        {
            f.Paint(Color.Hex("#c89a6a")).Box(new Vector3(2.9f, 0.06f, 0.45f), MeshBuilder.At(at.X, y, at.Z - 0.1f));
        }

        foreach (var x in ShelfSlotsX)
        {
            // One peg for each slot, so moving or adding a slot moves or adds its peg. Slots must
            // stay within 1.4 of the centre to land on the board.
            f.Paint(Color.Hex("#5a5a60")).Rod(new Vector3(at.X + x, 1.75f, at.Z + 0.07f), new Vector3(at.X + x, 1.75f, at.Z - 0.1f), 0.02f, 5);
        }

        f.Paint(Color.Hex("#d8453a")).RoundedBox(new Vector3(1.4f, 0.28f, 0.05f), 0.05f, MeshBuilder.At(at.X, 2.3f, at.Z + 0.05f), 1);
        // A single block up to 2 high, so nothing can walk in between the shelves.
        kit.Solid(new Vector3(at.X, 1f, at.Z - 0.05f), new Vector3(2.9f, 2f, 0.45f));
    }

    /// <summary>Where the five tools go on the shelf, across from its centre.</summary>
    public static readonly float[] ShelfSlotsX = [-1.1f, -0.55f, 0f, 0.55f, 1.1f];

    private static void Coop(HouseKit kit)
    {
        var at = CoopAt;
        var f = kit.Builder("barn");
        var body = new Vector3(2.6f, 1.4f, 1.8f);
        // Height of the legs. Body, roof, door and collider all add it, so the coop rises as a
        // whole when it changes.
        var lift = 0.4f;
        f.Paint(Color.Hex("#e9b872")).Box(body, MeshBuilder.At(at + new Vector3(0f, lift + (body.Y / 2f), 0f)));
        var g = kit.Builder("farm");
        foreach (var (x, z) in new[] { (-1.15f, -0.75f), (1.15f, -0.75f), (-1.15f, 0.75f), (1.15f, 0.75f) })
        {
            g.Paint(Post).Box(new Vector3(0.12f, lift, 0.12f), MeshBuilder.At(at + new Vector3(x, lift / 2f, z)));
        }

        // Roof slopes along X, a round door and a ramp down into the run (the coop faces north).
        foreach (var side in new[] { -1f, 1f })
        {
            // Each board tips down away from the ridge. They meet near the middle, just above the
            // gables' peak, and reach about 1.05 out, past the body's 0.9.
            g.Paint(BarnRed).Box(new Vector3(3f, 0.1f, 1.25f), MeshBuilder.At(at + new Vector3(0f, lift + body.Y + 0.3f, side * 0.52f), new Vector3(side * 32f, 0f, 0f)));
        }

        Vector2[] gable = [new(-0.9f, 0f), new(0.9f, 0f), new(0f, 0.6f)];
        // Turned a quarter so the triangle's width runs along Z, where its 1.8 matches the body's
        // depth.
        f.Paint(Color.Hex("#e9b872")).Extrude(gable, 0.05f, MeshBuilder.At(at + new Vector3(-1.28f, lift + body.Y, 0f), new Vector3(0f, 90f, 0f)));
        f.Paint(Color.Hex("#e9b872")).Extrude(gable, 0.05f, MeshBuilder.At(at + new Vector3(1.28f, lift + body.Y, 0f), new Vector3(0f, 90f, 0f)));
        g.Paint(Color.Hex("#4a2f24")).Cylinder(0.28f, 0.28f, 0.04f, MeshBuilder.At(at + new Vector3(0.5f, lift + 0.55f, body.Z / 2f + 0.01f), new Vector3(90f, 0f, 0f)), 14);
        g.Paint(Trim).Box(new Vector3(0.5f, 0.4f, 0.04f), MeshBuilder.At(at + new Vector3(-0.6f, lift + 0.95f, body.Z / 2f + 0.01f)));
        g.Paint(Color.Hex("#c89a6a")).Box(new Vector3(0.5f, 0.04f, 1.2f), MeshBuilder.At(at + new Vector3(0.5f, lift / 2f, (body.Z / 2f) + 0.5f), new Vector3(-20f, 0f, 0f)));
        // Fills everything from the ground to the gable peak, 2.4 high, so the space between the
        // legs is blocked too. The ramp and the nests lie outside it.
        kit.Solid(at + new Vector3(0f, (lift + body.Y + 0.6f) / 2f, 0f), new Vector3(body.X + 0.1f, lift + body.Y + 0.6f, body.Z + 0.1f));

        // Straw nests round the coop's feet.
        foreach (var (x, z) in new[] { (-1.9f, 0.6f), (1.8f, -0.5f), (-0.4f, 1.6f) })
        {
            g.Paint(Straw).Cylinder(0.35f, 0.42f, 0.1f, MeshBuilder.At(at + new Vector3(x, 0.05f, z)), 10);
        }
    }

    private static void Yard(HouseKit kit)
    {
        // The water trough: a long wooden box; its water is its own object so it can ripple.
        var at = TroughAt;
        kit.Box("barn", Color.Hex("#9a6a44"), at + new Vector3(-1.3f, 0f, -0.4f), at + new Vector3(1.3f, 0.55f, 0.4f));
        // The trough is a closed box, so this dark slab, 0.015 proud of its top, draws the inside
        // and leaves a rim round it.
        kit.Builder("farm").Paint(Color.Hex("#4a6f7a")).Box(new Vector3(2.35f, 0.02f, 0.6f), MeshBuilder.At(at + new Vector3(0f, 0.555f, 0f)));

        // The silo beside the barn.
        var s = kit.Builder("farm");
        s.Paint(Color.Hex("#cfd6dc")).Cylinder(2f, 2f, 9f, MeshBuilder.At(SiloAt + new Vector3(0f, 4.5f, 0f)), 20);
        // Squashed to 0.6 of its height, the sphere makes a low dome about 1.23 above the wall;
        // its lower half is hidden in the cylinder.
        s.Paint(Color.Hex("#b5bec6")).Sphere(2.05f, MeshBuilder.At(SiloAt + new Vector3(0f, 9f, 0f), default, new Vector3(1f, 0.6f, 1f)), 20, 8);
        // Hoops at 1.5, 3, 4.5, 6 and 7.5; the strict test leaves out 9, where the dome begins.
        for (var y = 1.5f; y < 9f; y += 1.5f)
        {
            s.Paint(Color.Hex("#9aa4ad")).Cylinder(2.04f, 2.04f, 0.08f, MeshBuilder.At(SiloAt + new Vector3(0f, y, 0f)), 20);
        }

        // A square stands in for the round wall: its flat sides sit 0.2 inside the curve and its
        // corners stick out about 0.55.
        kit.Solid(SiloAt + new Vector3(0f, 4.5f, 0f), new Vector3(3.6f, 9f, 3.6f));

        // Round bales and a cart by the lane.
        foreach (var (x, z) in new[] { (47f, 9.5f), (49f, 10.5f), (77f, 6f) })
        {
            // Laid on its side with its axis along X; the centre is one radius up, so it rests on
            // the ground.
            s.Paint(Straw).Cylinder(0.75f, 0.75f, 1.2f, MeshBuilder.At(new Vector3(x, 0.75f, z), new Vector3(0f, 0f, 90f)), 16);
            // Longer than the bale by 0.02, so only its ends show, as a darker core on each face.
            // These places are fixed world points and do not follow the barn.
            s.Paint(Color.Hex("#e1bc5a")).Cylinder(0.5f, 0.5f, 1.22f, MeshBuilder.At(new Vector3(x, 0.75f, z), new Vector3(0f, 0f, 90f)), 12);
            kit.Solid(new Vector3(x, 0.75f, z), new Vector3(1.2f, 1.5f, 1.5f));
        }

        var cart = new Vector3(52f, 0f, 8.5f);
        kit.Box("barn", Color.Hex("#b9834f"), cart + new Vector3(-1.1f, 0.55f, -0.7f), cart + new Vector3(1.1f, 1.05f, 0.7f));
        foreach (var side in new[] { -1f, 1f })
        {
            // The centre height equals the radius, so the wheels touch the ground, and 0.78 keeps
            // them just clear of the cart's sides.
            s.Paint(Post).Cylinder(0.45f, 0.45f, 0.1f, MeshBuilder.At(cart + new Vector3(0f, 0.45f, side * 0.78f), new Vector3(90f, 0f, 0f)), 14);
        }

        // The shaft runs from 2.6 to 1 out from the middle, so its last 0.1 is set into the cart's
        // body.
        s.Paint(Post).Box(new Vector3(1.6f, 0.08f, 0.08f), MeshBuilder.At(cart + new Vector3(-1.8f, 0.6f, 0f)));
    }
}
