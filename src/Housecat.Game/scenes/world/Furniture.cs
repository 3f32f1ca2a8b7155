/*
 * Furnishes the house room by room, from boxes and simple shapes painted into one shared
 * "furniture" surface. Build registers that surface first, because the room methods and their
 * helpers all draw into it by name, then runs the rooms in turn; they share no other state, so
 * their order is free. What is drawn and what blocks the cat are separate choices: trim and thin
 * layers pass solid: false, while Table, Chair and Plant add collision boxes simpler than their
 * shapes. Build does not call kit.Finish, as Farm.Build and Garage.Build do for the kits they
 * create, so that is left to its caller.
 */
using System.Numerics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>The furnishings of the home, merged into the static "furniture" surface; big pieces block the cat.</summary>
internal static class Furniture
{
    private static readonly Color Sofa = Color.Hex("#6f9fd8");
    private static readonly Color Cushion = Color.Hex("#f2b84b");
    private static readonly Color Rug = Color.Hex("#e7827a");
    private static readonly Color RugEdge = Color.Hex("#f7d9c4");
    /// <summary>
    /// Used for the kitchen counters and for the wall cupboards, so both change together.
    /// </summary>
    private static readonly Color Counter = Color.Hex("#fdfbf6");
    private static readonly Color Worktop = Color.Hex("#9fb7c9");
    private static readonly Color Metal = Color.Hex("#c9d2da");
    private static readonly Color Dark = Color.Hex("#4a4f5a");
    private static readonly Color Green = Color.Hex("#5fae5a");
    private static readonly Color Pot = Color.Hex("#d9825b");
    private static readonly Color Sheet = Color.Hex("#fff4e0");
    private static readonly Color Blanket = Color.Hex("#9c7fd1");
    /// <summary>
    /// Colours the toy box upstairs and also the coat pegs in the hall.
    /// </summary>
    private static readonly Color Toy = Color.Hex("#ff7a59");

    /// <summary>
    /// Table height, measured from its floor, from which the space below stays open. The coffee
    /// table at 0.45 is closed off; the dining table at 0.78 and the desk at 0.72 are open.
    /// </summary>
    private const float LowestWalkUnder = 0.6f;

    public static void Build(HouseKit kit)
    {
        kit.Surface("furniture");
        LivingRoom(kit);
        Kitchen(kit);
        Hall(kit);
        Bathroom(kit);
        Upstairs(kit);
    }

    private static void LivingRoom(HouseKit kit)
    {
        // Sofa against the west wall, facing east.
        RoundBox(kit, Sofa, new Vector3(-8.85f, 0f, -4.2f), new Vector3(-7.9f, 0.85f, -1.2f), 0.08f);
        // The seat runs 0.2 into the backrest (x -8.1 against -7.9), so the rounded edges leave no
        // groove between them.
        RoundBox(kit, Sofa, new Vector3(-8.1f, 0f, -4.2f), new Vector3(-7.1f, 0.45f, -1.2f), 0.08f);
        RoundBox(kit, Sofa, new Vector3(-8.85f, 0f, -4.5f), new Vector3(-7.1f, 0.65f, -4.2f), 0.06f);
        RoundBox(kit, Sofa, new Vector3(-8.85f, 0f, -1.2f), new Vector3(-7.1f, 0.65f, -0.9f), 0.06f);
        RoundBox(kit, Cushion, new Vector3(-8.7f, 0.45f, -3.9f), new Vector3(-8.25f, 0.85f, -3.3f), 0.1f, solid: false);
        RoundBox(kit, Cushion, new Vector3(-8.7f, 0.45f, -2.1f), new Vector3(-8.25f, 0.85f, -1.5f), 0.1f, solid: false);

        // Rug and coffee table.
        kit.Box("furniture", RugEdge, new Vector3(-6.6f, 0f, -4.4f), new Vector3(-3.4f, 0.012f, -0.8f), solid: false);
        // Starts at the height where the border layer ends, so the two never share a top face and
        // flicker. It is 0.2 smaller on each side, which leaves the border showing.
        kit.Box("furniture", Rug, new Vector3(-6.4f, 0.012f, -4.2f), new Vector3(-3.6f, 0.02f, -1.0f), solid: false);
        Table(kit, Palette.Wood, -5.6f, -3.3f, -4.4f, -1.9f, 0.45f);

        // TV on a low cabinet against the kitchen wall, bookshelf in the north-west corner.
        kit.Box("furniture", Palette.DarkWood, new Vector3(-0.6f, 0f, -5.4f), new Vector3(-0.1f, 0.5f, -3.2f));
        kit.Box("furniture", Dark, new Vector3(-0.4f, 0.5f, -5.1f), new Vector3(-0.2f, 1.35f, -3.5f), solid: false);
        // The screen stands 0.02 proud of the set's west face, towards the sofa, and is inset 0.08
        // on its other sides to leave a frame.
        kit.Box("furniture", Color.Hex("#27406b"), new Vector3(-0.42f, 0.58f, -5.02f), new Vector3(-0.4f, 1.27f, -3.58f), solid: false);
        Shelf(kit, new Vector3(-8.9f, 0f, 0.2f), new Vector3(-8.4f, 2.1f, 0.95f));
        Plant(kit, new Vector3(-0.7f, 0f, 0.4f));
        Plant(kit, new Vector3(-6.3f, 0f, -5.68f));
    }

    private static void Kitchen(HouseKit kit)
    {
        // Counters along the south wall, with sink and hob.
        kit.Box("furniture", Counter, new Vector3(1.2f, 0f, -5.95f), new Vector3(6.8f, 0.9f, -5.3f));
        // Overhangs the counter by 0.05 at the front and at both ends.
        kit.Box("furniture", Worktop, new Vector3(1.15f, 0.9f, -5.95f), new Vector3(6.85f, 0.96f, -5.25f), solid: false);
        // Sink and hob start inside the worktop and rise just past its top at 0.96, to 0.97 and
        // 0.98, so only a thin plate shows and no faces coincide.
        kit.Box("furniture", Metal, new Vector3(2.6f, 0.93f, -5.8f), new Vector3(3.4f, 0.97f, -5.4f), solid: false);
        kit.Box("furniture", Dark, new Vector3(4.8f, 0.95f, -5.8f), new Vector3(5.6f, 0.98f, -5.4f), solid: false);
        // Five handles, at x = 1.5, 2.6, 3.7, 4.8 and 5.9; the next would be 7.0, past the
        // counter's end. Each is sunk 0.01 into the front and sticks out 0.03, still under the
        // worktop's overhang.
        for (var x = 1.5f; x < 6.8f; x += 1.1f)
        {
            kit.Box("furniture", Metal, new Vector3(x, 0.7f, -5.31f), new Vector3(x + 0.3f, 0.74f, -5.27f), solid: false);
        }

        // Wall cupboards.
        kit.Box("furniture", Counter, new Vector3(1.2f, 1.7f, -5.95f), new Vector3(6.8f, 2.5f, -5.6f), solid: false);

        // Dining table with four chairs.
        Table(kit, Palette.Wood, 3.0f, 5.0f, -2.6f, -0.8f, 0.78f);
        // One chair per side, centred 0.4 out from the table's edge. A seat reaches 0.22 from its
        // centre, so 0.18 stays free between the two.
        foreach (var (x, z) in new[] { (2.6f, -1.7f), (5.4f, -1.7f), (4.0f, -3.0f), (4.0f, -0.4f) })
        {
            Chair(kit, x, z);
        }

        Plant(kit, new Vector3(8.4f, 0f, 0.4f));
    }

    private static void Hall(HouseKit kit)
    {
        // Shoe bench and coat pegs by the stairs.
        kit.Box("furniture", Palette.DarkWood, new Vector3(-8.9f, 0f, 1.3f), new Vector3(-8.4f, 0.45f, 3.2f));
        // Four pegs, at z = 1.6, 2.1, 2.6 and 3.1, all within the length of the bench below.
        for (var z = 1.6f; z < 3.2f; z += 0.5f)
        {
            kit.Box("furniture", Toy, new Vector3(-8.9f, 1.6f, z), new Vector3(-8.8f, 1.66f, z + 0.06f), solid: false);
        }

        kit.Box("furniture", RugEdge, new Vector3(-4.5f, 0f, 2f), new Vector3(0.5f, 0.012f, 3.6f), solid: false);
        Plant(kit, new Vector3(2.5f, 0f, 5.5f));
    }

    private static void Bathroom(HouseKit kit)
    {
        // A hollow tub (its water is its own object), the shower over it, toilet, basin.
        RoundBox(kit, Palette.White, new Vector3(6.4f, 0f, 4.1f), new Vector3(8.9f, 0.22f, 5.9f), 0.1f);
        // Four walls 0.22 thick stand on the outline of the base slab, each with its own collision
        // box. A single box around the tub would fill the hollow, which is 2.06 by 1.36 and 0.4
        // deep above the slab.
        RoundBox(kit, Palette.White, new Vector3(6.4f, 0f, 4.1f), new Vector3(8.9f, 0.62f, 4.32f), 0.08f);
        RoundBox(kit, Palette.White, new Vector3(6.4f, 0f, 5.68f), new Vector3(8.9f, 0.62f, 5.9f), 0.08f);
        RoundBox(kit, Palette.White, new Vector3(6.4f, 0f, 4.1f), new Vector3(6.62f, 0.62f, 5.9f), 0.08f);
        RoundBox(kit, Palette.White, new Vector3(8.68f, 0f, 4.1f), new Vector3(8.9f, 0.62f, 5.9f), 0.08f);
        var chrome = Color.Hex("#c9d3da");
        kit.Box("furniture", chrome, new Vector3(8.2f, 0.6f, 5.84f), new Vector3(8.26f, 1.95f, 5.9f), solid: false);
        kit.Box("furniture", chrome, new Vector3(8.2f, 1.9f, 5.55f), new Vector3(8.26f, 1.95f, 5.9f), solid: false);
        // Drawn straight through the builder because the head is round; that adds no collision, in
        // line with the pipe and arm, which are not solid either.
        kit.Builder("furniture").Paint(chrome).Cylinder(0.12f, 0.05f, 0.08f, MeshBuilder.At(8.23f, 1.86f, 5.5f), 12);
        RoundBox(kit, Palette.White, new Vector3(8.3f, 0f, 1.4f), new Vector3(8.9f, 0.45f, 1.9f), 0.1f);
        RoundBox(kit, Palette.White, new Vector3(8.7f, 0.4f, 1.35f), new Vector3(8.9f, 0.95f, 1.95f), 0.05f);
        kit.Box("furniture", Palette.White, new Vector3(3.3f, 0.75f, 5.4f), new Vector3(4.3f, 0.9f, 5.9f));
        // The basin's foot is drawn only; just the basin above it, from 0.75 up, blocks.
        kit.Box("furniture", Palette.White, new Vector3(3.7f, 0f, 5.6f), new Vector3(3.9f, 0.75f, 5.8f), solid: false);
        kit.Box("furniture", Color.Hex("#8fd3c9"), new Vector3(4.8f, 0f, 2.2f), new Vector3(6.0f, 0.015f, 3.4f), solid: false);
    }

    private static void Upstairs(HouseKit kit)
    {
        // Heights up here are measured from the upper floor, so each y must include this offset;
        // leaving it out would put the piece on the ground floor.
        var y = House.Storey;

        // Bedroom: big bed, wardrobe, nightstand.
        kit.Box("furniture", Palette.DarkWood, new Vector3(-8.9f, y, -3.2f), new Vector3(-6.6f, y + 0.45f, -0.8f));
        kit.Box("furniture", Sheet, new Vector3(-8.85f, y + 0.45f, -3.15f), new Vector3(-6.65f, y + 0.6f, -0.85f), solid: false);
        // Begins inside the sheet layer and ends 0.03 above it, and hangs 0.05 past it on both
        // long sides. It stops at x -7.9, so the sheet shows at the headboard end.
        kit.Box("furniture", Blanket, new Vector3(-7.9f, y + 0.5f, -3.2f), new Vector3(-6.6f, y + 0.63f, -0.8f), solid: false);
        kit.Box("furniture", Palette.DarkWood, new Vector3(-8.95f, y, -3.2f), new Vector3(-8.85f, y + 1.1f, -0.8f));
        kit.Box("furniture", Palette.Wood, new Vector3(-8.9f, y, -0.6f), new Vector3(-8.4f, y + 0.55f, -0.1f));
        kit.Box("furniture", Palette.Wood, new Vector3(-4f, y, -5.95f), new Vector3(-2f, y + 2.1f, -5.35f));
        kit.Box("furniture", Rug, new Vector3(-6.2f, y, -3.6f), new Vector3(-3.8f, y + 0.015f, -0.4f), solid: false);

        // The boy's room: small bed, toy box, desk.
        kit.Box("furniture", Palette.Wood, new Vector3(7.1f, y, -5.9f), new Vector3(8.9f, y + 0.4f, -4.7f));
        kit.Box("furniture", Color.Hex("#7ec8f2"), new Vector3(7.15f, y + 0.4f, -5.85f), new Vector3(8.85f, y + 0.55f, -4.75f), solid: false);
        kit.Box("furniture", Toy, new Vector3(4.2f, y, -5.9f), new Vector3(5.2f, y + 0.5f, -5.3f));
        // The last argument lifts the desk to this floor; without it Table builds from height 0.
        Table(kit, Palette.Wood, 6.6f, 8.2f, 4.6f, 5.8f, 0.72f, y);
        Plant(kit, new Vector3(1.6f, y, 5.5f));
    }

    /// <summary>
    /// Takes opposite corners, and min must be the smaller on every axis or the size turns
    /// negative. The sofa's seat, (-8.1, 0, -4.2) to (-7.1, 0.45, -1.2), gives size (1, 0.45, 3)
    /// and centre (-7.6, 0.225, -2.7). The collision box keeps square corners. Keep the radius
    /// under half the thinnest side, as the calls here do.
    /// </summary>
    private static void RoundBox(HouseKit kit, Color color, Vector3 min, Vector3 max, float radius, bool solid = true)
    {
        var size = max - min;
        kit.Builder("furniture").Paint(color).RoundedBox(size, radius, MeshBuilder.At((min + max) / 2f));
        if (solid)
        {
            kit.Solid((min + max) / 2f, size);
        }
    }

    private static void Table(HouseKit kit, Color color, float x0, float x1, float z0, float z1, float height, float y = 0f)
    {
        kit.Box("furniture", color, new Vector3(x0, y + height - 0.06f, z0), new Vector3(x1, y + height, z1), solid: false);

        // The cat may walk under a tall table, but not into the gap under a low one, where no camera fits.
        var bottom = height < LowestWalkUnder ? y : y + height - 0.06f;
        // The box reaches from bottom to the table's top. At height 0.45 on the ground floor it is
        // 0.45 tall, centred at 0.225; at 0.78 it covers only the 0.06 top, from 0.72 to 0.78.
        kit.Solid(new Vector3((x0 + x1) / 2f, (bottom + y + height) / 2f, (z0 + z1) / 2f), new Vector3(x1 - x0, y + height - bottom, z1 - z0));
        foreach (var (x, z) in new[] { (x0 + 0.1f, z0 + 0.1f), (x1 - 0.1f, z0 + 0.1f), (x0 + 0.1f, z1 - 0.1f), (x1 - 0.1f, z1 - 0.1f) })
        {
            // The legs are solid on their own, so under a tall table the cat has to go round them.
            kit.Box("furniture", Palette.DarkWood, new Vector3(x - 0.05f, y, z - 0.05f), new Vector3(x + 0.05f, y + height - 0.06f, z + 0.05f));
        }
    }

    /// <summary>
    /// Has no floor height parameter, so it suits the ground floor only.
    /// </summary>
    private static void Chair(HouseKit kit, float x, float z)
    {
        kit.Box("furniture", Palette.DarkWood, new Vector3(x - 0.22f, 0.42f, z - 0.22f), new Vector3(x + 0.22f, 0.47f, z + 0.22f), solid: false);
        // One block from the floor to the seat's top (0.235 is half of 0.47), which shuts the low
        // gap between the legs.
        kit.Solid(new Vector3(x, 0.235f, z), new Vector3(0.44f, 0.47f, 0.44f));
        foreach (var (dx, dz) in new[] { (-0.18f, -0.18f), (0.18f, -0.18f), (-0.18f, 0.18f), (0.18f, 0.18f) })
        {
            kit.Box("furniture", Palette.DarkWood, new Vector3(x + dx - 0.03f, 0f, z + dz - 0.03f), new Vector3(x + dx + 0.03f, 0.42f, z + dz + 0.03f));
        }
    }

    private static void Shelf(HouseKit kit, Vector3 min, Vector3 max)
    {
        kit.Box("furniture", Palette.DarkWood, min, max);
        var books = new[] { Color.Hex("#e36a5d"), Color.Hex("#5d8fe3"), Color.Hex("#f2c14e"), Color.Hex("#6cc08b") };
        for (var level = 0; level < 3; level++)
        {
            // Rows start at 0.35, 0.95 and 1.55 above the base and books are 0.3 tall, so the case
            // must be at least 1.85 high; this one is 2.1.
            var y = min.Y + 0.35f + (level * 0.6f);
            for (var i = 0; i < 5; i++)
            {
                // Five books take up 0.08 + 4 * 0.13 + 0.1 = 0.7 of the case's 0.75 along z; a
                // shorter case would leave them hanging past its end.
                var z = min.Z + 0.08f + (i * 0.13f);
                // The books are thin plates on the max.X face, so the shelf can only face east.
                // Adding level shifts the colours by one per row, so equal colours do not line up
                // in columns.
                kit.Box("furniture", books[(i + level) % books.Length], new Vector3(max.X, y, z), new Vector3(max.X + 0.02f, y + 0.3f, z + 0.1f), solid: false);
            }
        }
    }

    /// <summary>
    /// The given point is the middle of the pot's foot and must lie at floor level, as every part
    /// is offset upwards from it.
    /// </summary>
    private static void Plant(HouseKit kit, Vector3 at)
    {
        var b = kit.Builder("furniture");
        b.Paint(Pot).Cylinder(0.16f, 0.12f, 0.3f, MeshBuilder.At(at + new Vector3(0f, 0.15f, 0f)));
        b.Paint(Green).Sphere(0.3f, MeshBuilder.At(at + new Vector3(0f, 0.6f, 0f)));
        b.Paint(Green).Sphere(0.2f, MeshBuilder.At(at + new Vector3(0.15f, 0.85f, 0.05f)));
        kit.Solid(at + new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 1f, 0.6f)); // leaves included: the camera keeps out
    }
}
