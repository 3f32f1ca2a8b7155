/*
 * Draws glassware, garden pieces, toys, markers and cat houses into a MeshBuilder supplied by the
 * caller, one switch case per kind. Cat houses go on to a second switch, chosen by their position
 * in the PropKind enum. See-through parts carry their alpha in the paint, so they also rely on the
 * material flags that Prefabs.Prop sets. Paint and the builder's Flat setting both affect only the
 * shapes added after them, so the order of the calls matters.
 */
using System.Numerics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>Glassware, garden pieces, toys, pickups, markers and the four cat houses.</summary>
public static partial class Props
{
    /// <summary>
    /// Adds one model to the builder. Most kinds rest on y = 0, but the guide arrow and flight ring
    /// are centred on the origin and need their height from whoever places them.
    /// </summary>
    private static void Outdoors(PropKind kind, MeshBuilder b)
    {
        switch (kind)
        {
            case PropKind.Glass:
                b.Paint(GlassTint).Lathe([V2(0.04f, 0.14f), V2(0.035f, 0f), V2(0f, 0f), V2(0f, 0.01f), V2(0.03f, 0.01f), V2(0.036f, 0.14f), V2(0.04f, 0.14f)], Matrix4x4.Identity, 12);
                break;
            case PropKind.Vase:
                // Unlike the drinking glass, the vases and the bottle have no inner wall: the
                // profile starts on the axis at the top and closes there as a solid body.
                b.Paint(new Color(0.55f, 0.8f, 0.95f, 0.55f)).Lathe([V2(0f, 0.3f), V2(0.06f, 0.3f), V2(0.05f, 0.24f), V2(0.13f, 0.12f), V2(0.09f, 0.01f), V2(0.07f, 0f), V2(0f, 0f)], Matrix4x4.Identity, 14);
                b.Paint(Color.Hex("#f06aa8")).Sphere(0.04f, At(0f, 0.36f, 0f), 6, 4);
                b.Paint(Leaf).Rod(V(0f, 0.24f, 0f), V(0f, 0.34f, 0f), 0.006f, 4);
                break;
            case PropKind.TallVase:
                b.Paint(new Color(0.6f, 0.95f, 0.75f, 0.55f)).Lathe([V2(0f, 0.55f), V2(0.08f, 0.55f), V2(0.06f, 0.45f), V2(0.1f, 0.2f), V2(0.07f, 0f), V2(0f, 0f)], Matrix4x4.Identity, 14);
                break;
            case PropKind.Bottle:
                b.Paint(new Color(0.35f, 0.7f, 0.4f, 0.6f)).Lathe([V2(0f, 0.3f), V2(0.015f, 0.3f), V2(0.015f, 0.24f), V2(0.045f, 0.18f), V2(0.045f, 0.01f), V2(0.04f, 0f), V2(0f, 0f)], Matrix4x4.Identity, 10);
                // The label's radius is 0.001 more than the bottle's, just enough to lie over the
                // glass.
                b.Paint(Color.Hex("#f3ead8")).Cylinder(0.046f, 0.046f, 0.06f, At(0f, 0.09f, 0f), 10);
                break;
            case PropKind.Tree:
                b.Paint(DarkWood).Cylinder(0.12f, 0.18f, 1.6f, At(0f, 0.8f, 0f), 8);
                // Set after the trunk so that it applies to the foliage only. It is not set back,
                // so anything smooth must be added before this point.
                b.Flat = true;
                b.Paint(Leaf).Sphere(0.9f, At(0f, 2.1f, 0f), 9, 6);
                b.Paint(Color.Hex("#72bf55")).Sphere(0.6f, At(0.55f, 1.8f, 0.2f), 7, 5).Sphere(0.65f, At(-0.45f, 2.5f, -0.2f), 7, 5);
                break;
            case PropKind.PineTree:
                b.Paint(DarkWood).Cylinder(0.1f, 0.14f, 0.8f, At(0f, 0.4f, 0f), 7);
                b.Flat = true;
                // The tiers span 0.6 to 1.8, 1.3 to 2.3 and 2.0 to 2.8. They overlap each other
                // and the top of the trunk at 0.8, so no gap shows.
                b.Paint(Color.Hex("#3f8f4f")).Cone(0.9f, 1.2f, At(0f, 1.2f, 0f), 9).Cone(0.7f, 1f, At(0f, 1.8f, 0f), 9).Cone(0.45f, 0.8f, At(0f, 2.4f, 0f), 9);
                break;
            case PropKind.Hedge:
                b.Paint(Color.Hex("#4f9a42")).RoundedBox(V(2f, 0.9f, 0.6f), 0.22f, At(0f, 0.45f, 0f));
                b.Flat = true;
                b.Paint(Color.Hex("#5aa84a"));
                for (var i = 0; i < 4; i++)
                {
                    // Four balls, from x -0.72 to 0.72, are mostly sunk in the box; they rise to
                    // 1.13 over its top at 0.9 and make the outline uneven.
                    b.Sphere(0.28f, At(-0.72f + (i * 0.48f), 0.85f, 0f), 6, 4);
                }

                break;
            case PropKind.Fence:
                b.Paint(Color.Hex("#f6f1e6"));
                for (var i = 0; i < 9; i++)
                {
                    b.Box(V(0.09f, 0.8f, 0.03f), At(-0.9f + (i * 0.225f), 0.4f, 0f));
                    // The tip is centred at 0.84 and 0.08 high, so it begins exactly where the 0.8
                    // pale ends.
                    b.Cone(0.065f, 0.08f, MeshBuilder.At(V(-0.9f + (i * 0.225f), 0.84f, 0f), V(0f, 45f, 0f), V(1f, 1f, 0.33f)), 4);
                }

                // The rails lie behind the pales: both meet at z -0.015, so the front stays clear.
                b.Box(V(2f, 0.07f, 0.03f), At(0f, 0.25f, -0.03f)).Box(V(2f, 0.07f, 0.03f), At(0f, 0.6f, -0.03f));
                break;
            case PropKind.Crate:
                b.Paint(Color.Hex("#c99a5c")).Box(V(0.6f, 0.6f, 0.6f), At(0f, 0.3f, 0f));
                b.Paint(Color.Hex("#a8773f"));
                foreach (var y in new[] { 0.03f, 0.57f })
                {
                    // The bands are 0.02 wider than the crate and so stand out 0.01 on each side;
                    // they are flush with its bottom and top.
                    b.Box(V(0.62f, 0.06f, 0.62f), At(0f, y, 0f));
                }

                b.Box(V(0.62f, 0.06f, 0.62f), MeshBuilder.At(V(0f, 0.3f, 0f), V(45f, 0f, 0f), V(1f, 1.3f, 0.06f)));
                break;
            case PropKind.Ball:
                b.Paint(Color.Hex("#e8423a")).Sphere(0.11f, At(0f, 0.11f, 0f), 12, 8);
                // The stripe's outer radius is 0.096 + 0.016 = 0.112, so it shows 0.002 above the
                // ball's 0.11.
                b.Paint(Color.White).Torus(0.096f, 0.016f, At(0f, 0.11f, 0f), 16, 4);
                b.Paint(Color.Hex("#3d8ee0")).Torus(0.096f, 0.016f, At(0f, 0.11f, 0f, 90f), 16, 4);
                break;
            case PropKind.Coin:
                b.Paint(Color.Hex("#f5c542")).Cylinder(0.15f, 0.15f, 0.04f, At(0f, 0.15f, 0f, 90f), 16);
                // The star is 0.05 thick in a 0.04 coin, so one shape stands out 0.005 on both
                // faces.
                b.Paint(Color.Hex("#ffe38a")).Extrude(Shapes2D.Star(5, 0.08f, 0.035f), 0.05f, At(0f, 0.15f, 0f));
                break;
            case PropKind.Star:
                // A five-pointed star with one point up has its lowest tips 0.3 × sin 54° = 0.243
                // below the centre, so 0.245 rests it on the ground.
                b.Paint(Color.Hex("#ffd93b")).Extrude(Shapes2D.Star(5, 0.3f, 0.13f), 0.08f, At(0f, 0.245f, 0f));
                break;
            case PropKind.PawPrint:
                b.Paint(Color.Hex("#7b4b2a")).Extrude(Shapes2D.Circle(0.06f, 10), 0.01f, MeshBuilder.At(V(0f, 0.005f, 0f), V(90f, 0f, 0f), V(1.1f, 0.9f, 1f)));
                for (var i = 0; i < 4; i++)
                {
                    // Subtracting 1.5 centres the four toes: the angles are -0.9, -0.3, 0.3 and
                    // 0.9 radians. The outer toes land at x ±0.067 and z 0.077, the inner ones at
                    // x ±0.025 and further forward at z 0.088.
                    var a = (i - 1.5f) * 0.6f;
                    b.Extrude(Shapes2D.Circle(0.025f, 8), 0.01f, At(MathF.Sin(a) * 0.085f, 0.005f, 0.055f + (MathF.Cos(a) * 0.035f), 90f));
                }

                break;
            case PropKind.GlowRing:
                b.Paint(Color.Hex("#ffe066")).Torus(0.6f, 0.04f, At(0f, 0.03f, 0f), 28, 5);
                // The faint disc reaches 0.58, past the ring's inner edge at 0.56, so no gap shows
                // between them.
                b.Paint(new Color(1f, 0.88f, 0.4f, 0.35f)).Cylinder(0.58f, 0.58f, 0.005f, At(0f, 0.01f, 0f), 28);
                break;
            case PropKind.GuideArrow:
                b.Paint(Color.Hex("#42c26b")).Rod(V(0f, 0f, -0.3f), V(0f, 0f, 0.1f), 0.06f, 8);
                // The quarter turn points the cone along +Z. Its base at 0.095 takes in the end of
                // the shaft at 0.1.
                b.Cone(0.16f, 0.25f, At(0f, 0f, 0.22f, 90f), 10);
                break;
            case PropKind.FlightRing:
                // The ring stands upright, so the way through is along Z; the clear opening has
                // radius 2.5 - 0.18 = 2.32.
                b.Paint(Color.Hex("#ff9a3c")).Torus(2.5f, 0.18f, At(0f, 0f, 0f, 90f), 32, 6);
                break;
            default:
                // Subtracting the enum values gives a style number, so CatHouse2 becomes 2. This
                // holds only while the four cat houses stay consecutive and in order in PropKind.
                CatHouse(kind - PropKind.CatHouse0, b);
                break;
        }
    }

    /// <summary>
    /// Styles 0 to 2 have their own case, and any other number gives the block house. Doorways are
    /// thin dark shapes laid on the front wall, not holes.
    /// </summary>
    private static void CatHouse(int style, MeshBuilder b)
    {
        var dark = Color.Hex("#3a2a2a");
        switch (style)
        {
            case 0: // red wooden kennel with a gable roof
                b.Paint(Color.Hex("#d8453a")).Box(V(0.7f, 0.5f, 0.8f), At(0f, 0.25f, 0f));
                // The gable is 0.9 wide and 0.9 deep over a body of 0.7 by 0.8, so the eaves
                // overhang by 0.1 at the sides and 0.05 at front and back.
                b.Paint(Color.Hex("#7a4a2a")).Extrude([new(-0.45f, 0f), new(0.45f, 0f), new(0f, 0.35f)], 0.9f, At(0f, 0.5f, 0f));
                b.Paint(dark).Cylinder(0.17f, 0.17f, 0.02f, At(0f, 0.22f, 0.4f, 90f), 14);
                break;
            case 1: // pink dome
                b.Paint(Color.Hex("#f49ac1")).Lathe([V2(0f, 0.6f), V2(0.3f, 0.52f), V2(0.45f, 0.3f), V2(0.5f, 0f), V2(0f, 0f)], Matrix4x4.Identity, 16);
                b.Paint(dark).Cylinder(0.16f, 0.16f, 0.02f, At(0f, 0.2f, 0.46f, 90f), 14);
                b.Paint(Color.White).Sphere(0.06f, At(0f, 0.62f, 0f), 6, 4);
                break;
            case 2: // blue tower with a pointed roof
                b.Paint(Color.Hex("#4f8fe0")).Cylinder(0.35f, 0.38f, 0.8f, At(0f, 0.4f, 0f), 14);
                b.Paint(Color.Hex("#f2c14e")).Cone(0.48f, 0.45f, At(0f, 1.02f, 0f), 14);
                // The discs follow the tower's taper. The wall's radius is 0.3725 at the door's
                // height of 0.2 and 0.3575 at the window's 0.6, so z 0.37 and 0.36 keep their
                // fronts just outside it.
                b.Paint(dark).Cylinder(0.15f, 0.15f, 0.02f, At(0f, 0.2f, 0.37f, 90f), 12).Cylinder(0.08f, 0.08f, 0.02f, At(0f, 0.6f, 0.36f, 90f), 10);
                break;
            default: // yellow two-storey block house
                b.Paint(Color.Hex("#f2c14e")).RoundedBox(V(0.8f, 0.45f, 0.7f), 0.05f, At(0f, 0.225f, 0f), 1);
                b.Paint(Color.Hex("#5cc08a")).RoundedBox(V(0.55f, 0.35f, 0.55f), 0.05f, At(-0.1f, 0.63f, -0.05f), 1);
                b.Paint(Color.Hex("#e8423a")).RoundedBox(V(0.65f, 0.06f, 0.65f), 0.03f, At(-0.1f, 0.83f, -0.05f), 1);
                b.Paint(dark).RoundedBox(V(0.26f, 0.3f, 0.03f), 0.1f, At(0.1f, 0.16f, 0.35f), 2);
                break;
        }
    }
}
