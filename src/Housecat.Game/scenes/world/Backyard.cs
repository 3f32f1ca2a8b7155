/*
 * Builds the yard's fixed scenery from simple shapes and publishes the places in it that other
 * code can refer to. Build declares two named surfaces, then hands the kit to one helper per
 * group, and each helper asks for its builder by surface name. Shapes are placed as offsets from
 * an anchor point at ground level, with y up, +x east and +z north. A painted colour holds for the
 * shapes that follow on that builder, so several shapes rely on the Paint before them. Each helper
 * paints before its first shape, so none depends on a colour left by another.
 */
using System.Numerics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// The backyard behind the house (north of its back wall, z 6 to 26): the neighbour's dog's kennel with
/// its bowl and bone, a washing line, a garden shed, flower pots along the wall, a ball on the lawn and
/// a picnic blanket by the wall where a hurt cat is looked after. Its own region: merged static meshes
/// that are drawn only while in view.
/// </summary>
public static class Backyard
{
    /// <summary>The kennel's door, facing the lawn (east).</summary>
    public static readonly Vector3 Kennel = new(-12f, 0f, 20f);

    /// <summary>The middle of the picnic blanket by the back wall.</summary>
    public static readonly Vector3 Blanket = new(4.5f, 0f, 8.4f);

    /// <summary>Where a cat coming round the house into the backyard stands.</summary>
    public static readonly Vector3 Lawn = new(3f, 0f, 11.5f);

    /// <summary>The far corner behind the shed, where a beaten dog runs off to.</summary>
    public static readonly Vector3 FarCorner = new(22f, 0f, 24f);

    /// <summary>
    /// The middle of the shed's floor. Walls, roof, door and window are offsets from it, so they
    /// move together, but FarCorner is a separate value and has to be moved by hand.
    /// </summary>
    public static readonly Vector3 Shed = new(16.5f, 0f, 21.5f);

    private static readonly Color KennelWood = Color.Hex("#c98b50");
    private static readonly Color KennelRoof = Color.Hex("#c4583f");
    private static readonly Color ShedGreen = Color.Hex("#7fb38a");
    private static readonly Color Terracotta = Color.Hex("#d9784f");
    /// <summary>
    /// Taken in turn along the washing line; with seven pieces and five colours, the sixth piece
    /// starts again at the first.
    /// </summary>
    private static readonly Color[] Laundry = [Color.Hex("#f28ca8"), Color.Hex("#7cc4ea"), Color.Hex("#ffd34d"), Color.Hex("#ffffff"), Color.Hex("#9bd77c")];
    private static readonly Color[] Blooms = [Color.Hex("#ff6b8b"), Color.Hex("#ffd34d"), Color.Hex("#b48cff")];

    internal static void Build(HouseKit kit)
    {
        kit.Surface("yard");
        // The blanket has a surface of its own because it carries a checker texture, while the
        // yard pieces get their colours from Paint. Both names are declared before a helper asks
        // for their builders.
        kit.Surface("blanket", TextureFactory.Checker(Color.Hex("#e8505b"), Color.Hex("#fff6e6"), 6));
        KennelAndBowl(kit);
        WashingLine(kit, new Vector3(-2f, 0f, 23.5f), new Vector3(6f, 0f, 23.5f));
        GardenShed(kit);
        Pots(kit);
        Picnic(kit);

        // A ball left on the lawn.
        var y = kit.Builder("yard");
        // The centre height equals the radius, 0.12, so the ball rests on the grass. The stripe's
        // ring has the same radius, so half of its thin tube shows outside the ball.
        y.Paint(Color.Hex("#e23b3b")).Sphere(0.12f, MeshBuilder.At(9f, 0.12f, 15.5f), 12, 8);
        y.Paint(Color.White).Torus(0.12f, 0.012f, MeshBuilder.At(new Vector3(9f, 0.12f, 15.5f), new Vector3(0f, 0f, 90f)), 16, 4);
    }

    private static void KennelAndBowl(HouseKit kit)
    {
        var y = kit.Builder("yard");
        // Used as the middle of the kennel's floor: the walls reach 0.55 east and west of it, and
        // the door shapes sit 0.56 to the east.
        var k = Kennel;

        // Facing +X: walls, a pitched roof over them and a dark round door.
        kit.Box("yard", KennelWood, k + new Vector3(-0.55f, 0f, -0.5f), k + new Vector3(0.55f, 0.8f, 0.5f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Each slab slopes down and outwards from the ridge. Half its depth is 0.36, which at
            // 35 degrees covers about 0.29 sideways, so the two meet over the middle near height
            // 1.19 and overhang the side walls by about 0.08.
            y.Paint(KennelRoof).Box(new Vector3(1.35f, 0.07f, 0.72f), MeshBuilder.At(k + new Vector3(0f, 0.98f, side * 0.29f), new Vector3(side * 35f, 0f, 0f)));
        }

        // Fills the triangle between wall tops and roof. The quarter turn runs the extrusion along
        // x, and starting at -0.53 centres its length of 1.06; the tip at 0.8 + 0.38 = 1.18 stays
        // just under the ridge.
        y.Paint(KennelWood).Extrude([new(-0.5f, 0f), new(0.5f, 0f), new(0f, 0.38f)], 1.06f, MeshBuilder.At(k + new Vector3(-0.53f, 0.8f, 0f), new Vector3(0f, 90f, 0f)));
        // A disc on edge makes the door's round top, and the box below it, as wide as the disc and
        // reaching up to its centre, makes the straight part. Both start at the wall's face, x
        // 0.55, and stand 0.02 out from it.
        y.Paint(Color.Hex("#3a2a22")).Cylinder(0.24f, 0.24f, 0.02f, MeshBuilder.At(k + new Vector3(0.56f, 0.34f, 0f), new Vector3(0f, 0f, 90f)), 16);
        y.Paint(Color.Hex("#3a2a22")).Box(new Vector3(0.02f, 0.34f, 0.48f), MeshBuilder.At(k + new Vector3(0.56f, 0.17f, 0f)));
        y.Paint(Color.Hex("#fff6e6")).Box(new Vector3(0.02f, 0.12f, 0.36f), MeshBuilder.At(k + new Vector3(0.56f, 0.66f, 0f)));

        // The bowl and a bone.
        var bowl = k + new Vector3(1.1f, 0f, -0.7f);
        y.Paint(Color.Hex("#4a8fdc")).Cylinder(0.16f, 0.12f, 0.08f, MeshBuilder.At(bowl + new Vector3(0f, 0.04f, 0f)), 16);
        y.Paint(Color.Hex("#9a5b33")).Cylinder(0.13f, 0.13f, 0.01f, MeshBuilder.At(bowl + new Vector3(0f, 0.08f, 0f)), 16);
        var bone = k + new Vector3(1.6f, 0.035f, 0.7f);
        y.Paint(Color.Hex("#f6f0e0")).Bone(bone - new Vector3(0.12f, 0f, 0.04f), bone + new Vector3(0.12f, 0f, 0.04f), 0.025f, 8);
        foreach (var end in new[] { -1f, 1f })
        {
            foreach (var side in new[] { -1f, 1f })
            {
                // Two knobs at each end, in the bone's colour. The end * 0.045 term follows the
                // shaft's slant: the east pair lies at z 0.01 and 0.08, the west pair at -0.08 and
                // -0.01.
                y.Sphere(0.035f, MeshBuilder.At(bone + new Vector3(end * 0.14f, 0f, (end * 0.045f) + (side * 0.035f))), 6, 4);
            }
        }
    }

    /// <summary>
    /// Expects posts that differ only in x: the clothes are thin along z and are not turned to
    /// follow the line.
    /// </summary>
    private static void WashingLine(HouseKit kit, Vector3 a, Vector3 b)
    {
        var y = kit.Builder("yard");
        foreach (var post in new[] { a, b })
        {
            kit.Box("yard", Palette.DarkWood, post + new Vector3(-0.05f, 0f, -0.05f), post + new Vector3(0.05f, 1.9f, 0.05f));
            y.Paint(Palette.DarkWood).Box(new Vector3(0.06f, 0.06f, 0.6f), MeshBuilder.At(post + new Vector3(0f, 1.82f, 0f)));
        }

        y.Paint(Color.Hex("#f6f0e0")).Rod(a + new Vector3(0f, 1.8f, 0f), b + new Vector3(0f, 1.8f, 0f), 0.008f, 4);
        var count = 7;
        for (var i = 0; i < count; i++)
        {
            // Dividing by count + 1 keeps clothes off both posts. On the 8 long line from x -2 to
            // 6, the seven pieces hang 1 apart at x -1 to 5, which leaves room for sleeves 0.7
            // wide.
            var t = (i + 1f) / (count + 1f);
            var at = Vector3.Lerp(a, b, t) + new Vector3(0f, 1.8f, 0f);
            var cloth = Laundry[i % Laundry.Length];
            // Pieces 1 and 4 are socks, the other five are shirts.
            if (i % 3 == 1)
            {
                // A sock.
                y.Paint(cloth).Box(new Vector3(0.1f, 0.28f, 0.02f), MeshBuilder.At(at + new Vector3(0f, -0.14f, 0f)));
                y.Box(new Vector3(0.16f, 0.08f, 0.02f), MeshBuilder.At(at + new Vector3(0.04f, -0.3f, 0f)));
            }
            else
            {
                // A shirt: body and sleeves.
                y.Paint(cloth).Box(new Vector3(0.42f, 0.5f, 0.02f), MeshBuilder.At(at + new Vector3(0f, -0.27f, 0f)));
                y.Box(new Vector3(0.7f, 0.14f, 0.02f), MeshBuilder.At(at + new Vector3(0f, -0.09f, 0f)));
            }

            y.Paint(Color.Hex("#8a5a36")).Box(new Vector3(0.02f, 0.07f, 0.03f), MeshBuilder.At(at + new Vector3(-0.1f, 0f, 0f)));
        }
    }

    private static void GardenShed(HouseKit kit)
    {
        var y = kit.Builder("yard");
        var s = Shed;
        kit.Box("yard", ShedGreen, s + new Vector3(-1.5f, 0f, -1.2f), s + new Vector3(1.5f, 2.1f, 1.2f));
        foreach (var side in new[] { -1f, 1f })
        {
            // Same construction as the kennel's roof, at 30 degrees. The slabs are 3.3 long over
            // walls 3 long, so they overhang each end by 0.15.
            y.Paint(Color.Hex("#5a4a42")).Box(new Vector3(3.3f, 0.1f, 1.55f), MeshBuilder.At(s + new Vector3(0f, 2.45f, side * 0.66f), new Vector3(side * 30f, 0f, 0f)));
        }

        y.Paint(ShedGreen).Extrude([new(-1.2f, 0f), new(1.2f, 0f), new(0f, 0.68f)], 2.98f, MeshBuilder.At(s + new Vector3(-1.49f, 2.1f, 0f), new Vector3(0f, 90f, 0f)));

        // Door and window on the side that faces the lawn (south), with white trim.
        y.Paint(Palette.DarkWood).Box(new Vector3(0.9f, 1.75f, 0.04f), MeshBuilder.At(s + new Vector3(-0.5f, 0.875f, -1.21f)));
        y.Paint(Palette.Glow).Sphere(0.04f, MeshBuilder.At(s + new Vector3(-0.15f, 0.9f, -1.24f)), 6, 4);
        y.Paint(Palette.Glass).Box(new Vector3(0.7f, 0.55f, 0.03f), MeshBuilder.At(s + new Vector3(0.75f, 1.3f, -1.21f)));
        // The window bars and sill sit slightly further out than the glass, so they show in front
        // of it. The next two boxes keep this white.
        y.Paint(Color.White).Box(new Vector3(0.8f, 0.06f, 0.05f), MeshBuilder.At(s + new Vector3(0.75f, 1.3f, -1.22f)));
        y.Box(new Vector3(0.06f, 0.65f, 0.05f), MeshBuilder.At(s + new Vector3(0.75f, 1.3f, -1.22f)));
        y.Box(new Vector3(0.86f, 0.07f, 0.06f), MeshBuilder.At(s + new Vector3(0.75f, 1.0f, -1.23f)));
    }

    private static void Pots(HouseKit kit)
    {
        var y = kit.Builder("yard");
        for (var i = 0; i < 6; i++)
        {
            // Pots stand 2.2 apart from x -7.5 to 3.5, with z 6.55 keeping them clear of the house
            // wall at z 6.
            var at = new Vector3(-7.5f + (i * 2.2f), 0f, 6.55f);
            // Only the last pot is dropped: x 3.5 is 1 from the blanket's middle at 4.5, while the
            // one at 1.3 is 3.2 away. Moving Blanket can change which pots appear.
            if (MathF.Abs(at.X - Blanket.X) < 1.2f)
            {
                continue; // the blanket lies there
            }

            y.Paint(Terracotta).Cylinder(0.2f, 0.15f, 0.32f, MeshBuilder.At(at + new Vector3(0f, 0.16f, 0f)), 12);
            y.Paint(Color.Hex("#c4663f")).Torus(0.2f, 0.025f, MeshBuilder.At(at + new Vector3(0f, 0.32f, 0f)), 12, 4);
            y.Paint(Color.Hex("#4fa35a")).Sphere(0.22f, MeshBuilder.At(at + new Vector3(0f, 0.45f, 0f), default, new Vector3(1f, 0.8f, 1f)), 9, 6);
            for (var f = 0; f < 3; f++)
            {
                // In radians: 2.1 is about a third of a turn, which spreads the three blooms
                // evenly, and adding i turns each plant differently from its neighbour.
                var a = (f * 2.1f) + i;
                y.Paint(Blooms[(i + f) % Blooms.Length]).Sphere(0.06f, MeshBuilder.At(at + new Vector3(MathF.Sin(a) * 0.13f, 0.58f, MathF.Cos(a) * 0.13f)), 6, 4);
            }

            // One block from the ground to height 0.6 stands in for the pot and most of its plant.
            kit.Solid(at + new Vector3(0f, 0.3f, 0f), new Vector3(0.4f, 0.6f, 0.4f));
        }
    }

    private static void Picnic(HouseKit kit)
    {
        var b = Blanket;
        // Raised 0.012 so the flat sheet does not flicker against the ground at the same height.
        kit.Builder("blanket").Paint(Color.White).Plane(new Vector2(1.7f, 1.2f), MeshBuilder.At(b + new Vector3(0f, 0.012f, 0f)), 1f);
        // A first-aid box beside it.
        var y = kit.Builder("yard");
        y.Paint(Color.White).RoundedBox(new Vector3(0.34f, 0.2f, 0.24f), 0.02f, MeshBuilder.At(b + new Vector3(1.15f, 0.1f, 0.25f)), 2);
        // The two red bars form a cross on the box's south face, which lies at z offset 0.25 -
        // 0.12 = 0.13; centred at 0.125, they stand just proud of it.
        y.Paint(Color.Hex("#e23b3b")).Box(new Vector3(0.16f, 0.05f, 0.01f), MeshBuilder.At(b + new Vector3(1.15f, 0.12f, 0.125f)));
        y.Box(new Vector3(0.05f, 0.16f, 0.01f), MeshBuilder.At(b + new Vector3(1.15f, 0.12f, 0.125f)));
    }
}
