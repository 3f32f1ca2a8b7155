/*
 * Draws the house furniture into a MeshBuilder supplied by the caller, one switch case per kind,
 * from boxes, cylinders and lathed profiles. Pieces stand on y = 0 with their backs towards -Z,
 * and parts are sunk a little into each other so that no gaps show. Paint carries over from call
 * to call, which matters for the helpers: Feet sets its own colour, while Legs takes whatever was
 * painted last. V2 makes the profile points for the other prop groups as well.
 */
using System.Numerics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>Furniture for the house: soft, rounded and brightly upholstered.</summary>
public static partial class Props
{
    /// <summary>
    /// Adds one model to the builder. The y of a part is its centre, so a part of height h that
    /// rests on the ground is placed at h / 2.
    /// </summary>
    private static void Furniture(PropKind kind, MeshBuilder b)
    {
        switch (kind)
        {
            case PropKind.Sofa:
                var fabric = Color.Hex("#e07a5f");
                // Height 0.42 centred at 0.29 puts the underside at 0.08, exactly the height of
                // the feet added below.
                b.Paint(fabric).RoundedBox(V(2f, 0.42f, 0.9f), 0.1f, At(0f, 0.29f, 0f));
                b.RoundedBox(V(2f, 0.55f, 0.22f), 0.1f, At(0f, 0.7f, -0.34f));
                b.Paint(Color.Hex("#f2a58e"));
                // The step of 2 visits only -1 and 1, mirroring one arm and one cushion to each
                // side.
                for (var i = -1; i <= 1; i += 2)
                {
                    b.RoundedBox(V(0.22f, 0.35f, 0.9f), 0.1f, At(i * 0.95f, 0.6f, 0f));
                    b.RoundedBox(V(0.86f, 0.16f, 0.66f), 0.07f, At(i * 0.44f, 0.56f, 0.08f));
                }

                Feet(b, 0.9f, 0.35f, 0.08f);
                break;
            case PropKind.Bed:
                b.Paint(Wood).RoundedBox(V(1.5f, 0.3f, 2.1f), 0.05f, At(0f, 0.25f, 0f));
                b.RoundedBox(V(1.5f, 0.9f, 0.08f), 0.04f, At(0f, 0.45f, -1.05f));
                // Frame, mattress, blanket and pillows overlap in height. The blanket is 0.04
                // wider than the mattress, so it hangs 0.02 over each side, and it ends at z -0.3,
                // clear of the pillows at the head.
                b.Paint(Color.White).RoundedBox(V(1.42f, 0.2f, 2f), 0.08f, At(0f, 0.48f, 0f));
                b.Paint(Color.Hex("#6aa8e0")).RoundedBox(V(1.46f, 0.08f, 1.3f), 0.04f, At(0f, 0.6f, 0.35f));
                b.Paint(Cream).RoundedBox(V(0.6f, 0.14f, 0.35f), 0.07f, At(-0.35f, 0.64f, -0.75f)).RoundedBox(V(0.6f, 0.14f, 0.35f), 0.07f, At(0.35f, 0.64f, -0.75f));
                Feet(b, 0.7f, 1f, 0.1f);
                break;
            case PropKind.Table:
                b.Paint(Wood).RoundedBox(V(1.4f, 0.06f, 0.9f), 0.03f, At(0f, 0.75f, 0f));
                Legs(b, 0.62f, 0.37f, 0.72f, 0.035f);
                break;
            case PropKind.Chair:
                b.Paint(Wood).RoundedBox(V(0.45f, 0.05f, 0.45f), 0.02f, At(0f, 0.45f, 0f));
                b.RoundedBox(V(0.45f, 0.45f, 0.05f), 0.02f, At(0f, 0.7f, -0.2f));
                b.Paint(Color.Hex("#f2c14e")).RoundedBox(V(0.4f, 0.05f, 0.4f), 0.02f, At(0f, 0.49f, 0.01f));
                // Legs does not set a colour, so without this the legs would take the cushion's
                // yellow.
                b.Paint(Wood);
                Legs(b, 0.19f, 0.19f, 0.44f, 0.025f);
                break;
            case PropKind.Shelf:
                b.Paint(DarkWood).Box(V(1f, 1.8f, 0.04f), At(0f, 0.9f, -0.16f));
                b.Box(V(0.04f, 1.8f, 0.35f), At(-0.48f, 0.9f, 0f)).Box(V(0.04f, 1.8f, 0.35f), At(0.48f, 0.9f, 0f));
                // Boards lie 0.42 apart, at 0.05, 0.47, 0.89, 1.31 and 1.73.
                for (var i = 0; i < 5; i++)
                {
                    b.Paint(Wood).Box(V(0.96f, 0.03f, 0.34f), At(0f, 0.05f + (i * 0.42f), 0f));
                }

                // A few books for colour.
                Color[] books = [Color.Hex("#d64545"), Color.Hex("#3d8ee0"), Color.Hex("#f2c14e"), Color.Hex("#5cc08a")];
                for (var i = 0; i < 7; i++)
                {
                    // The centre drops by half of what the height loses, so all the books stand at
                    // 0.47, inside the second board. For i = 1 the height is 0.23 and the centre
                    // 0.585, and 0.585 - 0.115 = 0.47.
                    b.Paint(books[i % 4]).Box(V(0.06f, 0.26f - (i % 3 * 0.03f), 0.22f), At(-0.35f + (i * 0.07f), 0.6f - (i % 3 * 0.015f), 0f));
                }

                break;
            case PropKind.KitchenCounter:
                b.Paint(Cream).Box(V(2f, 0.86f, 0.6f), At(0f, 0.43f, 0f));
                b.Paint(Color.Hex("#8a8f98")).RoundedBox(V(2.04f, 0.05f, 0.64f), 0.015f, At(0f, 0.885f, 0.01f), 1);
                b.Paint(Color.Hex("#7fb7d8"));
                for (var i = 0; i < 3; i++)
                {
                    b.RoundedBox(V(0.6f, 0.7f, 0.03f), 0.02f, At(-0.66f + (i * 0.66f), 0.43f, 0.3f), 1);
                    // The handle switches the paint to steel, so the blue has to be set again for
                    // the next door.
                    b.Paint(Steel).Box(V(0.14f, 0.02f, 0.03f), At(-0.66f + (i * 0.66f), 0.7f, 0.33f)).Paint(Color.Hex("#7fb7d8"));
                }

                break;
            case PropKind.Bathtub:
                // The profile is lathed round and then halved along Z, giving an oval 1.56 long
                // and 0.78 deep.
                b.Paint(Porcelain).Lathe([V2(0.78f, 0.55f), V2(0.72f, 0.12f), V2(0.62f, 0f), V2(0f, 0f), V2(0f, 0.1f), V2(0.62f, 0.1f), V2(0.7f, 0.52f), V2(0.78f, 0.55f)], MeshBuilder.At(V(0f, 0f, 0f), default, V(1f, 1f, 0.5f)), 20);
                // On the oval the rim runs from 0.35 to 0.39 along Z, so a tap at -0.36 stands on
                // it and its spout reaches over the water side.
                b.Paint(Steel).Bone(V(0f, 0.55f, -0.36f), V(0f, 0.7f, -0.36f), 0.02f).Bone(V(0f, 0.7f, -0.36f), V(0f, 0.7f, -0.26f), 0.02f);
                break;
            case PropKind.Sink:
                b.Paint(Porcelain).Cylinder(0.08f, 0.12f, 0.75f, At(0f, 0.375f, 0f), 10);
                b.Lathe([V2(0.3f, 0.9f), V2(0.25f, 0.76f), V2(0f, 0.76f), V2(0f, 0.8f), V2(0.25f, 0.8f), V2(0.27f, 0.88f), V2(0.3f, 0.9f)], MeshBuilder.At(V(0f, 0f, 0f), default, V(1f, 1f, 0.7f)), 16);
                b.Paint(Steel).Bone(V(0f, 0.9f, -0.17f), V(0f, 1f, -0.17f), 0.015f).Bone(V(0f, 1f, -0.17f), V(0f, 1f, -0.08f), 0.015f);
                break;
            case PropKind.Toilet:
                b.Paint(Porcelain).Cylinder(0.17f, 0.13f, 0.38f, At(0f, 0.19f, 0.05f), 12);
                b.Torus(0.17f, 0.035f, MeshBuilder.At(V(0f, 0.4f, 0.07f), default, V(1f, 1f, 1.25f)), 14, 5);
                b.RoundedBox(V(0.4f, 0.4f, 0.18f), 0.04f, At(0f, 0.6f, -0.2f), 1);
                b.Paint(Steel).Box(V(0.06f, 0.02f, 0.02f), At(0.12f, 0.75f, -0.1f));
                break;
            case PropKind.Lamp:
                b.Paint(DarkWood).Cylinder(0.16f, 0.18f, 0.04f, At(0f, 0.02f, 0f), 12).Rod(V(0f, 0f, 0f), V(0f, 1.4f, 0f), 0.02f);
                // The shade is closed on top and open below. Its lower edge at 1.3 is just beneath
                // the bulb, which spans 1.31 to 1.45.
                b.Paint(Color.Hex("#fbe3a0")).Lathe([V2(0f, 1.62f), V2(0.16f, 1.62f), V2(0.26f, 1.3f), V2(0.24f, 1.3f), V2(0.14f, 1.6f), V2(0f, 1.6f)], Matrix4x4.Identity, 14);
                b.Paint(Color.Hex("#fff6c8")).Sphere(0.07f, At(0f, 1.38f, 0f), 8, 5);
                break;
            case PropKind.Rug:
                b.Paint(Color.Hex("#d9a441")).Cylinder(1f, 1f, 0.02f, MeshBuilder.At(V(0f, 0.01f, 0f), default, V(1.3f, 1f, 0.9f)), 20);
                // Each disc is 0.002 thicker than the one around it while all the undersides stay
                // at 0. The tops at 0.02, 0.022 and 0.024 therefore never share a plane, which
                // would flicker.
                b.Paint(Color.Hex("#c4563f")).Cylinder(0.75f, 0.75f, 0.022f, MeshBuilder.At(V(0f, 0.011f, 0f), default, V(1.3f, 1f, 0.9f)), 20);
                b.Paint(Color.Hex("#f3ead8")).Cylinder(0.4f, 0.4f, 0.024f, MeshBuilder.At(V(0f, 0.012f, 0f), default, V(1.3f, 1f, 0.9f)), 16);
                break;
            case PropKind.Tv:
                b.Paint(DarkWood).RoundedBox(V(1.3f, 0.5f, 0.45f), 0.04f, At(0f, 0.25f, 0f), 1);
                b.Paint(Color.Hex("#2a2d34")).RoundedBox(V(1.1f, 0.65f, 0.06f), 0.03f, At(0f, 0.9f, 0f), 1).Box(V(0.2f, 0.1f, 0.1f), At(0f, 0.54f, 0f));
                // The picture's front is at 0.036 and the casing's at 0.03, so the picture is not
                // hidden.
                b.Paint(Color.Hex("#4a78b5")).Box(V(1f, 0.55f, 0.01f), At(0f, 0.9f, 0.031f));
                break;
            default: // Stairs: ten steps up +Z, 1 wide, 1.8 high
                for (var i = 0; i < 10; i++)
                {
                    // Steps are solid blocks down to the ground, because the centre is half the
                    // height. The first covers z 0 to 0.28, and the last is 1.8 high and ends at z
                    // 2.8; the origin is thus at the foot of the flight, not its middle.
                    b.Paint(i % 2 == 0 ? Wood : Color.Hex("#c7935e")).Box(V(1f, 0.18f * (i + 1), 0.28f), At(0f, 0.09f * (i + 1), 0.14f + (i * 0.28f)));
                }

                break;
        }
    }

    /// <summary>
    /// A lathe profile point: distance from the axis, then height.
    /// </summary>
    private static Vector2 V2(float r, float y) => new(r, y);

    /// <summary>
    /// Puts four feet at (±x, ±z), so x and z are half the spacing. Height should match the
    /// underside of the piece they carry. Dark wood stays as the current paint afterwards.
    /// </summary>
    private static void Feet(MeshBuilder b, float x, float z, float height)
    {
        b.Paint(DarkWood);
        foreach (var sx in new[] { -1f, 1f })
        {
            foreach (var sz in new[] { -1f, 1f })
            {
                b.Cylinder(0.04f, 0.03f, height, At(sx * x, height / 2f, sz * z), 6);
            }
        }
    }

    /// <summary>
    /// Like Feet, but with a chosen thickness and in the builder's current paint, so set the colour
    /// first. The legs narrow to 0.8 of their radius.
    /// </summary>
    private static void Legs(MeshBuilder b, float x, float z, float height, float radius)
    {
        foreach (var sx in new[] { -1f, 1f })
        {
            foreach (var sz in new[] { -1f, 1f })
            {
                b.Cylinder(radius, radius * 0.8f, height, At(sx * x, height / 2f, sz * z), 6);
            }
        }
    }
}
