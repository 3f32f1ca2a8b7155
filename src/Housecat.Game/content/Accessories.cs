/*
 * Builds the wearable meshes out of simple solids and hangs one object per mesh on a cat's
 * attachment points. FitAll is the way in: it counts through a kind, asks Hat, Glasses, BowTie or
 * Shoe for the mesh of that index, and hands it to Item, which leaves the object switched off. The
 * mesh methods go through MeshCache under a name made of a word and the index, so two cats fitted
 * with the same item ask for the same entry. Shapes are laid out round the origin of their point
 * with +Z towards the cat's front, which ties the offsets here to the head and paw shapes in
 * CatModel.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using static Housecat.ModelKit;

namespace Housecat;

/// <summary>
/// The shop's accessory models, each built round its attachment point on <see cref="CatModel"/>:
/// five hats, four glasses, four bow ties and five shoe variants (one shoe item is four objects, one per paw).
/// </summary>
public static class Accessories
{
    /// <summary>
    /// A count is how many indexes FitAll runs through, from 0. Raising it without a new branch in
    /// the mesh method gives a repeat under a new name: with six hats, Hat(5) falls into the
    /// default and builds another straw hat.
    /// </summary>
    public const int HatCount = 5;
    public const int GlassesCount = 4;
    public const int BowTieCount = 4;
    public const int ShoeCount = 5;

    private static readonly Color[] BowColors = [Color.Hex("#e23b3b"), Color.Hex("#2f6fd6"), Color.Hex("#8e4fd0"), Color.Hex("#f2b632")];
    private static readonly Color[] ShoeColors = [Color.Hex("#e8423a"), Color.Hex("#3a6fd8"), Color.Hex("#f49ac1"), Color.Hex("#f7c830"), Color.Hex("#d9a520")];

    /// <summary>Fits every accessory to the cat, inactive, and returns them by kind and index (shoes: slot × variant).</summary>
    public static CatAccessories FitAll(CatModel cat)
    {
        // ToArray makes the lazy query run here, once; left as a query, it would fit new objects
        // each time it was walked.
        var hats = Enumerable.Range(0, HatCount).Select(i => Item(cat.HatPoint, "Hat" + i, Hat(i))).ToArray();
        var glasses = Enumerable.Range(0, GlassesCount).Select(i => Item(cat.GlassesPoint, "Glasses" + i, Glasses(i))).ToArray();
        var bows = Enumerable.Range(0, BowTieCount).Select(i => Item(cat.BowTiePoint, "BowTie" + i, BowTie(i))).ToArray();
        var slots = cat.ShoePoints.Select(p =>
        {
            // The order of this loop is what makes child i of a slot variant i. Item's result is
            // dropped because the slot, not the single shoe, is what gets stored.
            for (var i = 0; i < ShoeCount; i++)
            {
                Item(p, "Shoe" + i, Shoe(i));
            }

            return p.SceneObject;
        }).ToArray();
        return new CatAccessories(hats, glasses, bows, slots);
    }

    public static Mesh Hat(int kind) => MeshCache.Get("hat" + kind, b =>
    {
        switch (kind)
        {
            case 0: // top hat
                b.Paint(Color.Hex("#2a2530")).Cylinder(0.05f, 0.055f, 0.09f, MeshBuilder.At(0f, 0.05f, 0f), 12);
                // The brim comes out dark without a Paint of its own: a colour holds for the
                // solids that follow until the next Paint.
                b.Cylinder(0.085f, 0.085f, 0.01f, MeshBuilder.At(0f, 0.006f, 0f), 14);
                b.Paint(Color.Hex("#d8343c")).Cylinder(0.056f, 0.056f, 0.018f, MeshBuilder.At(0f, 0.02f, 0f), 12);
                break;
            case 1: // party cone
                b.Paint(Color.Hex("#f06aa8")).Cone(0.05f, 0.12f, MeshBuilder.At(0f, 0.06f, 0f), 10);
                b.Paint(Color.Hex("#ffd93b")).Sphere(0.018f, MeshBuilder.At(0f, 0.125f, 0f), 6, 4);
                b.Paint(Color.Hex("#6cc6f0")).Torus(0.045f, 0.008f, MeshBuilder.At(0f, 0.008f, 0f), 12, 4);
                break;
            case 2: // beanie
                // The pairs are radius and height, turned about the upright axis. The outline
                // starts and ends at radius 0, which closes both the crown and the underside.
                b.Paint(Color.Hex("#3f8fe0")).Lathe([new(0f, 0.085f), new(0.04f, 0.077f), new(0.065f, 0.05f), new(0.075f, 0.01f), new(0f, 0.01f)], Matrix4x4.Identity, 12);
                b.Paint(Color.Hex("#f4f4f4")).Torus(0.074f, 0.014f, MeshBuilder.At(0f, 0.012f, 0f), 12, 5);
                b.Sphere(0.025f, MeshBuilder.At(0f, 0.095f, 0f), 7, 5);
                break;
            case 3: // crown
                b.Paint(Color.Hex("#f3c531")).Cylinder(0.055f, 0.052f, 0.035f, MeshBuilder.At(0f, 0.02f, 0f), 10);
                for (var i = 0; i < 5; i++)
                {
                    // Five points stand 72 degrees apart: i = 1 gives x of about 0.043 and z of
                    // about 0.014. The jewels use the same angle at 0.054, about the band's own
                    // radius, so they sit half sunk in it below the points.
                    var a = i * MathF.PI * 2f / 5f;
                    b.Paint(Color.Hex("#f3c531")).Cone(0.016f, 0.04f, MeshBuilder.At(0.045f * MathF.Sin(a), 0.056f, 0.045f * MathF.Cos(a)), 6);
                    b.Paint(Color.Hex("#d42a4a")).Sphere(0.009f, MeshBuilder.At(0.054f * MathF.Sin(a), 0.02f, 0.054f * MathF.Cos(a)), 5, 3);
                }

                break;
            default: // straw sun hat with a flower
                b.Paint(Color.Hex("#e9cf86")).Lathe([new(0f, 0.06f), new(0.045f, 0.058f), new(0.05f, 0.015f), new(0.11f, 0.01f), new(0.11f, 0.002f), new(0f, 0.002f)], Matrix4x4.Identity, 14);
                b.Paint(Color.Hex("#e85a7a")).Cylinder(0.051f, 0.051f, 0.012f, MeshBuilder.At(0f, 0.02f, 0f), 12);
                b.Paint(Color.Hex("#ffffff")).Sphere(0.016f, MeshBuilder.At(0.05f, 0.028f, 0.012f), 6, 4);
                b.Paint(Color.Hex("#ffd93b")).Sphere(0.007f, MeshBuilder.At(0.062f, 0.03f, 0.014f), 4, 3);
                break;
        }
    });

    public static Mesh Glasses(int kind) => MeshCache.Get("glasses" + kind, b =>
    {
        var frame = kind switch { 0 => Color.Hex("#7a4a2a"), 1 => Color.Hex("#1f1f24"), 2 => Color.Hex("#f06aa8"), _ => Color.Hex("#e23b3b") };
        foreach (var side in new[] { -1f, 1f })
        {
            // The 0.045 matches the sideways offset of the eyes in CatModel's head mesh; move one
            // and the lenses no longer sit over the eyes.
            var at = new Vector3(0.045f * side, 0f, 0f);
            switch (kind)
            {
                case 0:
                    // A torus lies flat, as the hat bands do, so it is turned 90 degrees to face
                    // forward.
                    b.Paint(frame).Torus(0.025f, 0.004f, MeshBuilder.At(at, new Vector3(90f, 0f, 0f)), 12, 4);
                    break;
                case 1:
                    b.Paint(frame).RoundedBox(new Vector3(0.052f, 0.036f, 0.006f), 0.01f, MeshBuilder.At(at), 1);
                    break;
                case 2:
                    b.Paint(frame).Extrude(Shapes2D.Star(5, 0.032f, 0.015f), 0.006f, MeshBuilder.At(at));
                    break;
                default:
                    b.Paint(frame).Extrude(Shapes2D.Heart(0.03f), 0.006f, MeshBuilder.At(at));
                    break;
            }

            // The arm is 0.08 long and centred at -0.04, so it runs from the lens plane back along
            // the side of the head.
            b.Paint(frame).Box(new Vector3(0.004f, 0.004f, 0.08f), MeshBuilder.At(0.07f * side, 0.005f, -0.04f));
        }

        b.Paint(frame).Box(new Vector3(0.03f, 0.005f, 0.005f), MeshBuilder.At(0f, 0.006f, 0f));
    });

    public static Mesh BowTie(int kind) => MeshCache.Get("bowtie" + kind, b =>
    {
        b.Paint(BowColors[kind % BowColors.Length]);
        // One triangle with its tip at the knot. The second copy is turned 180 degrees about the
        // upright axis, which mirrors it to the other side.
        Vector2[] wing = [new(0f, 0f), new(0.05f, -0.028f), new(0.05f, 0.028f)];
        b.Extrude(wing, 0.012f, MeshBuilder.At(0.006f, 0f, 0f));
        b.Extrude(wing, 0.012f, MeshBuilder.At(new Vector3(-0.006f, 0f, 0f), new Vector3(0f, 180f, 0f)));
        b.Sphere(0.014f, MeshBuilder.At(0f, 0f, 0.003f), 6, 4);
        if (kind == 1)
        {
            b.Paint(Color.White);
            foreach (var p in new[] { new Vector3(0.03f, 0.006f, 0.007f), new Vector3(-0.035f, -0.008f, 0.007f), new Vector3(0.04f, -0.012f, 0.007f) })
            {
                b.Sphere(0.004f, MeshBuilder.At(p), 4, 3);
            }
        }
    });

    /// <summary>Shoe variant <paramref name="kind"/>, built round a paw: sneaker, boot, slipper, rain boot, golden boot.</summary>
    public static Mesh Shoe(int kind) => MeshCache.Get("shoe" + kind, b =>
    {
        // With five colours for five shoes the remainder changes nothing; a sixth shoe would take
        // the first colour again (5 % 5 is 0) instead of running past the array.
        var color = ShoeColors[kind % ShoeColors.Length];
        b.Paint(kind == 2 ? Color.Hex("#fff0f6") : Color.Hex("#f5f2ea")).RoundedBox(new Vector3(0.092f, 0.016f, 0.118f), 0.007f, MeshBuilder.At(0f, -0.018f, 0.002f), 1);
        b.Paint(color).RoundedBox(new Vector3(0.088f, 0.032f, 0.112f), 0.014f, MeshBuilder.At(0f, -0.002f, 0.002f), 1);
        if (kind is 1 or 3 or 4)
        {
            // Both shaft heights start at about 0.005, below the upper's top edge at 0.014, so no
            // gap shows. The rain boot reaches 0.075, the other two about 0.06; height and centre
            // must change together to keep that overlap.
            b.Cylinder(0.04f, 0.04f, kind == 3 ? 0.07f : 0.055f, MeshBuilder.At(0f, kind == 3 ? 0.04f : 0.032f, -0.008f), 10);
        }

        if (kind == 0)
        {
            b.Paint(Color.White).Box(new Vector3(0.05f, 0.004f, 0.006f), MeshBuilder.At(new Vector3(0f, 0.014f, 0.03f), new Vector3(20f, 0f, 0f)));
        }
        else if (kind == 2)
        {
            b.Paint(Color.White).Sphere(0.018f, MeshBuilder.At(0f, 0.016f, 0.04f), 6, 4);
        }
    });

    private static SceneObject Item(Transform point, string name, Mesh mesh)
    {
        var o = Prop(point, name, mesh);
        o.SetActive(false);
        return o;
    }
}
