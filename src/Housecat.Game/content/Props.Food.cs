/*
 * Draws fruit, fish, bowls and hand tools into a MeshBuilder supplied by the caller, one switch
 * case per kind. Round things are mostly lathed from profiles of radius and height, and the rest
 * is put together from simple solids that overlap slightly to hide the joins. Paint stays in force
 * until the next Paint call, so the order of calls decides the colours. Round, Stalk and Handle
 * hold the shapes that several kinds share, and the fruit bowl reuses finished fruit meshes.
 */
using System.Numerics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>Fruit, fish, eggs, bowls and the five farm tools.</summary>
public static partial class Props
{
    /// <summary>
    /// Adds one model to the builder, resting near y = 0 around the origin so that a caller can
    /// place it by its foot.
    /// </summary>
    private static void FoodAndTools(PropKind kind, MeshBuilder b)
    {
        switch (kind)
        {
            case PropKind.Apple:
                b.Paint(Color.Hex("#e0393b")).Lathe(Round(0.045f, 0.09f), Matrix4x4.Identity, 10);
                Stalk(b, 0.09f);
                b.Paint(Leaf).Sphere(0.018f, MeshBuilder.At(V(0.015f, 0.095f, 0f), V(0f, 0f, -40f), V(1.4f, 0.3f, 0.8f)), 5, 3);
                break;
            case PropKind.Orange:
                b.Paint(Color.Hex("#f39a1e")).Sphere(0.045f, At(0f, 0.045f, 0f), 10, 7);
                b.Paint(Leaf).Sphere(0.008f, At(0f, 0.09f, 0f), 5, 3);
                break;
            case PropKind.Pear:
                // Lathe profiles here run from the top down, as pairs of radius and height;
                // starting and ending at radius 0 closes the skin on the axis.
                b.Paint(Color.Hex("#b9d04a")).Lathe([V2(0f, 0.12f), V2(0.018f, 0.115f), V2(0.025f, 0.09f), V2(0.045f, 0.05f), V2(0.045f, 0.02f), V2(0.03f, 0.002f), V2(0f, 0f)], Matrix4x4.Identity, 10);
                Stalk(b, 0.12f);
                break;
            case PropKind.Banana:
                b.Paint(Color.Hex("#f7d640"));
                for (var i = 0; i < 5; i++)
                {
                    // Five beads lie on an arc of radius 0.06, at angles from -0.64 to 0.64
                    // radians. The middle bead is lowest with radius 0.022; the end ones have
                    // 0.014 and sit about 0.012 higher.
                    var a = (i - 2) * 0.32f;
                    var r = 0.022f - (MathF.Abs(i - 2) * 0.004f);
                    // The factor 57.3 turns radians into the degrees At expects, tilting each bead
                    // along the curve; the 1.9 stretch makes neighbours merge into one body.
                    b.Sphere(r, MeshBuilder.At(V(MathF.Sin(a) * 0.06f, 0.025f + ((1f - MathF.Cos(a)) * 0.06f), 0f), V(0f, 0f, a * 57.3f), V(1.9f, 1f, 1f)), 7, 4);
                }

                b.Paint(Color.Hex("#6b4a2a")).Sphere(0.008f, At(0.13f, 0.05f, 0f), 4, 3).Sphere(0.008f, At(-0.13f, 0.05f, 0f), 4, 3);
                break;
            case PropKind.Fish:
                var scales = Color.Hex("#7fa8c9");
                // The scale turns the ball into a body 0.24 long along Z, with its belly just
                // above the ground at 0.003.
                b.Paint(scales).Sphere(0.06f, MeshBuilder.At(V(0f, 0.045f, 0f), default, V(0.55f, 0.7f, 2f)), 10, 6);
                b.Extrude([new(0f, 0f), new(-0.07f, 0.05f), new(-0.07f, -0.05f)], 0.01f, MeshBuilder.At(V(0f, 0.055f, -0.11f), V(0f, 90f, 0f)));
                b.Paint(Color.Hex("#1d1b22")).Sphere(0.008f, At(0.025f, 0.055f, 0.085f), 4, 3).Sphere(0.008f, At(-0.025f, 0.055f, 0.085f), 4, 3);
                break;
            case PropKind.Egg:
                b.Paint(Color.Hex("#fbf4e4")).Lathe(Round(0.028f, 0.075f, pointed: true), Matrix4x4.Identity, 10);
                break;
            case PropKind.Basket:
                // The profile goes down the outside, over the base to the axis and back up the
                // inside to its first point. This gives a real wall, 0.015 thick at the rim, and a
                // floor 0.02 thick. The fruit bowl, cat bowl and bucket follow the same path.
                b.Paint(Color.Hex("#c8944e")).Lathe([V2(0.2f, 0.2f), V2(0.16f, 0f), V2(0f, 0f), V2(0f, 0.02f), V2(0.15f, 0.02f), V2(0.185f, 0.2f), V2(0.2f, 0.2f)], Matrix4x4.Identity, 14);
                b.Paint(Color.Hex("#a8743a")).Torus(0.195f, 0.012f, At(0f, 0.2f, 0f), 14, 4);
                // The handle is a whole upright ring centred on the rim: its upper half arches
                // over the basket and its lower half runs down inside.
                b.Torus(0.19f, 0.012f, At(0f, 0.2f, 0f, 90f, 90f), 14, 4);
                break;
            case PropKind.FruitBowl:
                b.Paint(Color.Hex("#5aa0d8")).Lathe([V2(0.2f, 0.1f), V2(0.12f, 0f), V2(0f, 0f), V2(0f, 0.015f), V2(0.11f, 0.015f), V2(0.185f, 0.1f), V2(0.2f, 0.1f)], Matrix4x4.Identity, 14);
                // The fruit are the finished models of their own kinds, so changing one of those
                // changes the bowl too. Never append the bowl itself here, as it would need its
                // own mesh to build.
                b.Append(Mesh(PropKind.Apple), At(-0.06f, 0.03f, 0.02f)).Append(Mesh(PropKind.Orange), At(0.06f, 0.03f, 0.01f)).Append(Mesh(PropKind.Pear), At(0f, 0.04f, -0.07f));
                break;
            case PropKind.CatBowl:
                b.Paint(Color.Hex("#f06a8a")).Lathe([V2(0.11f, 0.05f), V2(0.13f, 0f), V2(0f, 0f), V2(0f, 0.015f), V2(0.08f, 0.015f), V2(0.095f, 0.05f), V2(0.11f, 0.05f)], Matrix4x4.Identity, 14);
                b.Paint(Color.Hex("#a5693a")).Cylinder(0.085f, 0.085f, 0.02f, At(0f, 0.03f, 0f), 12);
                break;
            case PropKind.Rake:
                Handle(b);
                b.Paint(Steel).Box(V(0.4f, 0.03f, 0.03f), At(0f, 0.075f, 0f));
                for (var i = 0; i < 8; i++)
                {
                    // The half turn points the cones down: centred at 0.035 and 0.07 long, they
                    // reach from the ground into the bar, whose underside is at 0.06.
                    b.Cone(0.008f, 0.07f, At(-0.18f + (i * 0.05f), 0.035f, 0.02f, 180f), 4);
                }

                break;
            case PropKind.Shovel:
                Handle(b);
                b.Paint(Steel).RoundedBox(V(0.22f, 0.28f, 0.02f), 0.04f, At(0f, 0.14f, 0f), 1);
                break;
            case PropKind.Pitchfork:
                Handle(b);
                b.Paint(Steel).Box(V(0.22f, 0.03f, 0.03f), At(0f, 0.2f, 0f));
                for (var i = 0; i < 4; i++)
                {
                    b.Cylinder(0.008f, 0.004f, 0.2f, At(-0.09f + (i * 0.06f), 0.09f, 0f, 180f), 4);
                }

                break;
            case PropKind.WateringCan:
                var green = Color.Hex("#4fa86a");
                b.Paint(green).Cylinder(0.12f, 0.13f, 0.24f, At(0f, 0.12f, 0f), 12);
                b.Rod(V(0f, 0.08f, 0.1f), V(0f, 0.26f, 0.3f), 0.018f);
                b.Cone(0.04f, 0.05f, At(0f, 0.27f, 0.31f, 45f), 8);
                b.Torus(0.08f, 0.013f, MeshBuilder.At(V(0f, 0.26f, -0.05f), V(0f, 90f, 90f)), 12, 4);
                break;
            // A kind with no case of its own also ends up here and is drawn as a bucket.
            default: // Bucket
                b.Paint(Color.Hex("#d8453a")).Lathe([V2(0.15f, 0.28f), V2(0.12f, 0f), V2(0f, 0f), V2(0f, 0.015f), V2(0.11f, 0.015f), V2(0.14f, 0.28f), V2(0.15f, 0.28f)], Matrix4x4.Identity, 14);
                b.Paint(Steel).Torus(0.15f, 0.008f, MeshBuilder.At(V(0f, 0.28f, 0f), V(90f, 90f, 0f), V(1f, 1f, 0.8f)), 14, 4);
                break;
        }
    }

    /// <summary>A round profile from the top (dimpled, or narrowed to a point like an egg's) to the bottom.</summary>
    private static Vector2[] Round(float radius, float height, bool pointed = false)
    {
        // The centre of a dimpled top lies below the ring next to it. For the apple (radius 0.045,
        // height 0.09) the centre is at 0.079 and the first ring at 0.087.
        var points = new List<Vector2> { V2(0f, pointed ? height : height - (radius * 0.25f)) };
        // Steps 1 to 7 of 8 trace half an ellipse; the two ends are added apart so that they lie
        // exactly on the axis.
        for (var i = 1; i < 8; i++)
        {
            var a = MathF.PI * i / 8f;
            // Only the rings above the middle are narrowed, so an egg keeps its full radius at
            // half height and below.
            var squash = pointed && i < 4 ? 0.8f : 1f;
            points.Add(V2(radius * MathF.Sin(a) * squash, (height / 2f) + (height / 2f * MathF.Cos(a))));
        }

        points.Add(V2(0f, 0f));
        return points.ToArray();
    }

    /// <summary>
    /// Starts 0.015 below the given top so that it is rooted in the fruit: on the apple it begins
    /// at 0.075, under the dimple at 0.079.
    /// </summary>
    private static void Stalk(MeshBuilder b, float top) =>
        b.Paint(Color.Hex("#6b4a2a")).Rod(V(0f, top - 0.015f, 0f), V(0.005f, top + 0.015f, 0f), 0.004f, 4);

    /// <summary>A long wooden handle standing up from the tool's head.</summary>
    private static void Handle(MeshBuilder b) =>
        b.Paint(Wood).Rod(V(0f, 0.05f, 0f), V(0f, 1.3f, 0f), 0.018f, 6);
}
