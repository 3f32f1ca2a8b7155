/*
 * Builds the shark and the non-furry prey, each in its own method because their body plans share
 * little. Every method starts a kit with Begin, tunes its poser, adds a body and whichever head,
 * limbs and tail the animal has, and returns the root. Movement follows from that setup: limbs
 * carry a phase that sets who steps together, the limbless shark and snake set a tail wave, and
 * the frog hops. The animals face +Z with left at -X, and the rig height given to Begin is the
 * distance from the body's origin down to the ground.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using static Housecat.ModelKit;

namespace Housecat;

/// <summary>The shark and the prey that is not furry: birds, frog, turtle, snake, spider and lobster.</summary>
public static partial class Characters
{
    /// <summary>A shark about 2 long; its root is its centre, so it swims wherever it is placed. The jaw opens on "Attack".</summary>
    public static SceneObject Shark(Transform? parent)
    {
        // A rig height of zero keeps the body centred on the root, and the zero FallDrop further
        // down fits that, as there are no legs to sink from.
        var k = Begin(parent, "Shark", "shark", 0f);
        var grey = Color.Hex("#6f8fa8");
        var belly = Color.Hex("#eef2f4");
        k.Poser.TailWave = 16f;
        k.Poser.TailSway = 5f;
        k.Poser.FallDrop = 0f;
        k.Poser.WalkRate = 1.2f;
        k.Poser.RunRate = 2f;
        k.Poser.StrikeSeconds = 0.6f;
        k.Body("body", b =>
        {
            b.Paint(grey).Sphere(0.32f, MeshBuilder.At(new Vector3(0f, 0f, 0.35f), default, new Vector3(1f, 0.95f, 2.2f)), 12, 8);
            b.Paint(belly).Sphere(0.27f, MeshBuilder.At(new Vector3(0f, -0.1f, 0.4f), default, new Vector3(1f, 0.7f, 2.2f)), 10, 6);
            b.Paint(grey).Extrude([new(0f, 0f), new(0.35f, 0f), new(-0.05f, 0.4f)], 0.06f, MeshBuilder.At(new Vector3(0f, 0.25f, 0.2f), new Vector3(0f, 90f, 0f)));
            foreach (var side in new[] { -1f, 1f })
            {
                b.Paint(grey).Extrude([new(0f, 0f), new(0.35f, -0.12f), new(0.12f, 0.08f)], 0.04f, MeshBuilder.At(new Vector3(0.25f * side, -0.15f, 0.45f), new Vector3(90f, side > 0 ? 0f : 180f, 0f)));
            }

            // There is no separate head part, so the eyes belong to the body mesh.
            Eyes(b, new Vector3(0f, 0.1f, 0.95f), 0.18f, 0.04f);
        });
        // The jaw is added as a plain part and given to the poser only as the Striker, not as a
        // limb with a gait phase. Its pivot is 0.15 behind the middle of its shape, so it swings
        // like a hinge.
        var jaw = Part(k.Rig, "Jaw", new Vector3(0f, -0.12f, 0.75f), k.Mesh("jaw", b =>
        {
            b.Paint(belly).Sphere(0.2f, MeshBuilder.At(new Vector3(0f, 0f, 0.15f), default, new Vector3(1f, 0.35f, 1.3f)), 10, 5);
            b.Paint(Color.White);
            for (var i = -2; i <= 2; i++)
            {
                // The outer teeth sit further back, at Z 0.3, 0.27 and 0.24 from the middle
                // outwards, which follows the curve of the jaw.
                b.Cone(0.02f, 0.05f, MeshBuilder.At(new Vector3(i * 0.05f, 0.07f, 0.3f - (MathF.Abs(i) * 0.03f))), 4);
            }
        }), k.Material);
        k.Poser.Striker = jaw;
        // A positive pitch lowers the front: at 30 degrees the jaw's tip, 0.41 ahead of the pivot,
        // drops by about 0.2.
        k.Poser.StrikeEuler = new Vector3(30f, 0f, 0f);
        k.Tail(new Vector3(0f, 0f, -0.3f), 0.32f, [0f, 0f, 0f], i => b =>
        {
            // Gives radii of 0.25, 0.175 and 0.1. Stretched 1.6 times in length, the spheres
            // overlap across the 0.32 step, so no gap opens when the tail bends.
            var r = 0.25f * (1f - (0.3f * i));
            b.Paint(grey).Sphere(r, MeshBuilder.At(new Vector3(0f, 0f, -0.17f), default, new Vector3(0.8f, 0.9f, 1.6f)), 10, 6);
            // The fin belongs on the last segment, so this index has to change together with the
            // number of pitches passed above.
            if (i == 2)
            {
                b.Extrude([new(0f, 0f), new(-0.45f, 0.42f), new(-0.3f, 0f), new(-0.35f, -0.3f)], 0.04f, MeshBuilder.At(new Vector3(0f, 0f, -0.3f), new Vector3(0f, 90f, 0f)));
            }
        });
        return k.Root;
    }

    /// <summary>
    /// Has no limbs; everything behind the small body is one long tail, and the movement comes from
    /// TailWave and TailSway.
    /// </summary>
    private static SceneObject Snake(Transform? parent, string name)
    {
        var k = Begin(parent, name, "snake", 0.03f, "snake", PreySlots);
        var green = Color.Hex("#5caa4a");
        k.Poser.TailWave = 22f;
        k.Poser.TailSway = 8f;
        k.Poser.FallDrop = 0f;
        k.Body("body", b => b.Paint(green).Sphere(0.035f, MeshBuilder.At(Vector3.Zero, default, new Vector3(1f, 0.8f, 1.6f)), 8, 5));
        k.Head(new Vector3(0f, 0f, 0.05f), b =>
        {
            b.Paint(green).Sphere(0.04f, MeshBuilder.At(new Vector3(0f, 0.005f, 0.03f), default, new Vector3(1f, 0.7f, 1.4f)), 8, 5);
            Eyes(b, new Vector3(0f, 0.02f, 0.06f), 0.025f, 0.008f, Color.Hex("#f2d03b"));
            b.Paint(Color.Hex("#d8343c")).Box(new Vector3(0.004f, 0.002f, 0.04f), MeshBuilder.At(0f, -0.005f, 0.1f));
        });
        // Eight zero pitches make eight segments lying flat. The 0.1 step equals the length of
        // each bone drawn below, so the segments join end to end.
        k.Tail(new Vector3(0f, 0f, -0.04f), 0.1f, new float[8], i => b =>
        {
            // Tapers from 0.032 to about 0.01 at i = 7; an eleventh segment would have no
            // thickness left.
            var r = 0.032f * (1f - (0.1f * i));
            b.Paint(i % 2 == 0 ? green : Color.Hex("#d8c444")).Bone(Vector3.Zero, new Vector3(0f, 0f, -0.1f), r, 6, 1);
        });
        return k.Root;
    }

    /// <summary>
    /// The rig height of 0.07 equals the drop of each foot below its hip, so the legs just reach
    /// the ground.
    /// </summary>
    private static SceneObject Spider(Transform? parent, string name)
    {
        var k = Begin(parent, name, "spider", 0.07f, "spider", PreySlots);
        var body = Color.Hex("#3a2f45");
        k.Poser.WalkRate = 3.5f;
        k.Poser.WalkSwing = 20f;
        k.Body("body", b =>
        {
            b.Paint(body).Sphere(0.07f, MeshBuilder.At(new Vector3(0f, 0.02f, -0.07f), default, new Vector3(1f, 0.85f, 1.15f)), 10, 6);
            b.Paint(Color.Hex("#e0463a")).Sphere(0.03f, MeshBuilder.At(new Vector3(0f, 0.08f, -0.08f), default, new Vector3(1f, 0.3f, 1.2f)), 6, 3);
            b.Paint(body).Sphere(0.045f, MeshBuilder.At(new Vector3(0f, 0f, 0.03f)), 8, 5);
        });
        k.Head(new Vector3(0f, 0f, 0.06f), b => Eyes(b, new Vector3(0f, 0.01f, 0.015f), 0.018f, 0.012f, Color.Hex("#ffffff")));
        for (var i = 0; i < 8; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            // Legs are made in left and right pairs, so i = 0 and 1 are row 0 at the front and i =
            // 6 and 7 are row 3 at the back.
            var row = i / 2;
            // The mesh name depends on side because the knee and foot are mirrored inside the mesh
            // itself.
            k.Limb($"Leg{i}", new Vector3(0.035f * side, 0f, 0.045f - (row * 0.028f)), side < 0 ? "legL" : "legR", b =>
            {
                var knee = new Vector3(0.08f * side, 0.05f, 0f);
                b.Paint(body).Bone(Vector3.Zero, knee, 0.008f, 5, 1);
                b.Bone(knee, new Vector3(0.13f * side, -0.07f, 0f), 0.007f, 5, 1);
            }, LimbKind.Leg, ((row % 2) + (side > 0 ? 1 : 0)) % 2 * 0.5f, side, euler: new Vector3(0f, (row - 1.5f) * -20f * side, 0f));
        }

        return k.Root;
    }

    /// <summary>
    /// Has no head part, so eyes and feelers are fixed to the body mesh. The claws are arms and the
    /// six short limbs are legs, which lets the poser treat them differently.
    /// </summary>
    private static SceneObject Lobster(Transform? parent, string name)
    {
        var k = Begin(parent, name, "lobster", 0.06f, "lobster", PreySlots);
        var red = Color.Hex("#d8452f");
        k.Poser.WalkRate = 3f;
        k.Poser.WalkSwing = 18f;
        k.Body("body", b =>
        {
            b.Paint(red).Capsule(0.05f, 0.18f, MeshBuilder.At(new Vector3(0f, 0f, 0.04f), new Vector3(90f, 0f, 0f), new Vector3(1f, 1f, 0.8f)), 10, 3);
            Eyes(b, new Vector3(0f, 0.05f, 0.13f), 0.025f, 0.01f);
            foreach (var side in new[] { -1f, 1f })
            {
                b.Paint(red).Rod(new Vector3(0.015f * side, 0.03f, 0.14f), new Vector3(0.08f * side, 0.06f, 0.32f), 0.003f, 4);
            }
        });
        k.Tail(new Vector3(0f, 0f, -0.05f), 0.045f, [5f, 5f, 5f], i => b =>
        {
            b.Paint(red).Sphere(0.04f - (i * 0.006f), MeshBuilder.At(new Vector3(0f, 0f, -0.025f), default, new Vector3(1.1f, 0.6f, 0.8f)), 8, 4);
            // Puts the fan on the last of the three segments; it keeps the red already set, and
            // the index must follow the length of the pitch array.
            if (i == 2)
            {
                b.Extrude([new(0f, 0f), new(0.05f, -0.06f), new(-0.05f, -0.06f)], 0.01f, MeshBuilder.At(new Vector3(0f, 0f, -0.045f), new Vector3(90f, 0f, 0f)));
            }
        });
        foreach (var side in new[] { -1f, 1f })
        {
            // One claw shape serves both sides, as nothing in it uses side. The yaw of 25 degrees
            // turns each claw outwards, and the equal phase of 0 keeps the pair in step.
            k.Limb(side < 0 ? "ClawL" : "ClawR", new Vector3(0.045f * side, 0f, 0.1f), "claw", b =>
            {
                b.Paint(red).Bone(Vector3.Zero, new Vector3(0f, 0f, 0.08f), 0.012f, 6, 1);
                b.Sphere(0.035f, MeshBuilder.At(new Vector3(0f, 0f, 0.12f), default, new Vector3(0.9f, 0.6f, 1.4f)), 8, 5);
                b.Cone(0.015f, 0.05f, MeshBuilder.At(new Vector3(0.012f, 0f, 0.17f), new Vector3(90f, 0f, 0f)), 5);
            }, LimbKind.Arm, 0f, side, euler: new Vector3(0f, side * 25f, 0f));
            for (var row = 0; row < 3; row++)
            {
                // Phases alternate along each side and across the body, so row 0 has left 0 and
                // right 0.5 while row 1 is the reverse.
                k.Limb($"Leg{row}{(side < 0 ? "L" : "R")}", new Vector3(0.035f * side, 0f, 0.05f - (row * 0.035f)), side < 0 ? "legL" : "legR",
                    b => b.Paint(red).Bone(Vector3.Zero, new Vector3(0.06f * side, -0.055f, 0f), 0.006f, 4, 1), LimbKind.Leg, (row + (side > 0 ? 1 : 0)) % 2 * 0.5f, side);
            }
        }

        return k.Root;
    }

    /// <summary>
    /// The flippers are one plain sphere with no mirrored offset, so all four use the same mesh
    /// name.
    /// </summary>
    private static SceneObject Turtle(Transform? parent, string name)
    {
        var k = Begin(parent, name, "turtle", 0.07f, "turtle", PreySlots);
        var skin = Color.Hex("#8fbf5a");
        k.Poser.WalkRate = 1.1f;
        k.Poser.WalkSwing = 22f;
        k.Poser.FallDrop = 0.02f;
        k.Body("shell", b =>
        {
            // Profile pairs are radius and height, running from the top of the dome to the rim at
            // 0.17 and back to the axis for a flat underside. The 1.2 scale makes the shell longer
            // than it is wide.
            b.Paint(Color.Hex("#5f8f3e")).Lathe([new(0f, 0.1f), new(0.1f, 0.085f), new(0.16f, 0.03f), new(0.17f, 0f), new(0f, 0f)], MeshBuilder.At(new Vector3(0f, -0.01f, 0f), default, new Vector3(1f, 1f, 1.2f)), 12);
            b.Paint(Color.Hex("#b7944a"));
            for (var i = 0; i < 6; i++)
            {
                // Steps of 60 degrees, with i = 0 at the front. The larger Z radius, 0.095 against
                // 0.08, keeps the ring in line with the stretched shell.
                var a = i * MathF.PI / 3f;
                b.Sphere(0.035f, MeshBuilder.At(new Vector3(0.08f * MathF.Sin(a), 0.065f, 0.095f * MathF.Cos(a)), default, new Vector3(1f, 0.35f, 1f)), 6, 3);
            }
        });
        // The neck pivot at 0.19 lies just inside the rim, which reaches 0.17 * 1.2 = 0.204, so
        // the joint stays hidden.
        k.Head(new Vector3(0f, 0.01f, 0.19f), b =>
        {
            b.Paint(skin).Sphere(0.045f, MeshBuilder.At(new Vector3(0f, 0.01f, 0.03f), default, new Vector3(0.9f, 0.8f, 1.1f)), 8, 5);
            Eyes(b, new Vector3(0f, 0.025f, 0.06f), 0.025f, 0.008f);
        });
        string[] names = ["LegFL", "LegFR", "LegBL", "LegBR"];
        for (var i = 0; i < 4; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            k.Limb(names[i], new Vector3(0.12f * side, -0.02f, i < 2 ? 0.11f : -0.11f), "flipper",
                b => b.Paint(skin).Sphere(0.04f, MeshBuilder.At(new Vector3(0f, -0.025f, 0f), default, new Vector3(1.1f, 0.9f, 1.2f)), 6, 4),
                LimbKind.Leg, i is 0 or 3 ? 0f : 0.5f, side, i < 2);
        }

        return k.Root;
    }

    /// <summary>
    /// Hops instead of walking, so all four legs are given phase 0 and move as one.
    /// </summary>
    private static SceneObject Frog(Transform? parent, string name)
    {
        var k = Begin(parent, name, "frog", 0.06f, "frog", PreySlots);
        var green = Color.Hex("#6cbf3c");
        k.Poser.Hops = true;
        k.Poser.Bob = 0.02f;
        k.Poser.FallDrop = 0.02f;
        k.Body("body", b =>
        {
            b.Paint(green).Sphere(0.07f, MeshBuilder.At(new Vector3(0f, 0.01f, 0f), new Vector3(-15f, 0f, 0f), new Vector3(1.15f, 0.8f, 1.1f)), 10, 6);
            b.Paint(Color.Hex("#e8f0b0")).Sphere(0.055f, MeshBuilder.At(new Vector3(0f, -0.02f, 0.02f), default, new Vector3(1.1f, 0.6f, 1.1f)), 8, 4);
        });
        k.Head(new Vector3(0f, 0.03f, 0.05f), b =>
        {
            foreach (var side in new[] { -1f, 1f })
            {
                b.Paint(green).Sphere(0.025f, MeshBuilder.At(new Vector3(0.035f * side, 0.025f, 0.01f)), 7, 5);
            }

            // The spread of 0.035 matches the X offset of the green bumps above, which places each
            // eye on the front of its bump.
            Eyes(b, new Vector3(0f, 0.035f, 0.028f), 0.035f, 0.012f, Color.Hex("#f2d03b"));
            b.Paint(Color.Hex("#3f7a26")).Box(new Vector3(0.07f, 0.004f, 0.004f), MeshBuilder.At(0f, -0.008f, 0.055f));
        });
        foreach (var side in new[] { -1f, 1f })
        {
            k.Limb(side < 0 ? "LegFL" : "LegFR", new Vector3(0.045f * side, -0.02f, 0.04f), "front",
                b => b.Paint(green).Bone(Vector3.Zero, new Vector3(0.01f * side, -0.035f, 0.01f), 0.01f, 5, 1), LimbKind.Leg, 0f, side);
            // The back pair passes front as false, while the front pair leaves it at its default.
            // The foot's underside lands at -0.02 - 0.036 - 0.004 = -0.06, exactly the rig height.
            k.Limb(side < 0 ? "LegBL" : "LegBR", new Vector3(0.06f * side, -0.02f, -0.04f), "back", b =>
            {
                b.Paint(green).Sphere(0.03f, MeshBuilder.At(new Vector3(0.01f * side, 0f, 0f), default, new Vector3(0.8f, 0.8f, 1.5f)), 7, 4);
                b.Paint(green).RoundedBox(new Vector3(0.04f, 0.008f, 0.06f), 0.003f, MeshBuilder.At(new Vector3(0.015f * side, -0.036f, 0.02f)), 1);
            }, LimbKind.Leg, 0f, side, front: false);
        }

        return k.Root;
    }

    /// <summary>
    /// Size scales every part except the wings' length, which comes from WingSpan in absolute units
    /// and is the length of one wing.
    /// </summary>
    private sealed record Bird(string Key, float Size, Color Feather, Color Head, Color Beak, Color Legs, bool Comb, float WingSpan);

    /// <summary>
    /// Shared by all birds: lengths are multiples of Size, so one set of proportions fits small and
    /// large species. Size must not be zero, because the wing scale divides by it.
    /// </summary>
    private static SceneObject BirdModel(Transform? parent, string name, Bird p, string tag)
    {
        var s = p.Size;
        var k = Begin(parent, name, p.Key, s * 0.45f, tag, PreySlots);
        k.Poser.WalkRate = 2.6f;
        k.Poser.WalkSwing = 30f;
        k.Poser.Bob = s * 0.03f;
        k.Body("body", b =>
        {
            b.Paint(p.Feather).Sphere(s * 0.22f, MeshBuilder.At(Vector3.Zero, new Vector3(-10f, 0f, 0f), new Vector3(1f, 0.95f, 1.35f)), 10, 7);
            b.Extrude([new(0f, 0f), new(-s * 0.12f, s * 0.2f), new(s * 0.12f, s * 0.2f)], s * 0.04f, MeshBuilder.At(new Vector3(0f, s * 0.08f, -s * 0.26f), new Vector3(-60f, 0f, 0f)));
        });
        k.Head(new Vector3(0f, s * 0.15f, s * 0.2f), b =>
        {
            var c = new Vector3(0f, s * 0.12f, s * 0.04f);
            b.Paint(p.Head).Sphere(s * 0.12f, MeshBuilder.At(c), 9, 6);
            // The neck has no Paint call and so takes the head colour; its upper end is the head's
            // centre, which leaves no gap between them.
            b.Bone(new Vector3(0f, -s * 0.04f, -s * 0.02f), c, s * 0.07f, 7, 1);
            b.Paint(p.Beak).Cone(s * 0.04f, s * 0.1f, MeshBuilder.At(c + new Vector3(0f, -s * 0.01f, s * 0.14f), new Vector3(90f, 0f, 0f), new Vector3(1f, 1f, 0.6f)), 6);
            Eyes(b, c + new Vector3(0f, s * 0.03f, s * 0.08f), s * 0.07f, s * 0.02f);
            if (p.Comb)
            {
                b.Paint(Color.Hex("#e0302c")).RoundedBox(new Vector3(s * 0.02f, s * 0.07f, s * 0.1f), s * 0.01f, MeshBuilder.At(c + new Vector3(0f, s * 0.12f, 0f)), 1);
                // Hangs below the beak in the red set for the comb, so both appear or vanish
                // together.
                b.Sphere(s * 0.025f, MeshBuilder.At(c + new Vector3(0f, -s * 0.08f, s * 0.1f)), 5, 3);
            }
        });
        foreach (var side in new[] { -1f, 1f })
        {
            k.Limb(side < 0 ? "WingL" : "WingR", new Vector3(s * 0.18f * side, s * 0.05f, 0f), side < 0 ? "wingL" : "wingR",
                b => b.Paint(Color.Lerp(p.Feather, Color.Black, 0.12f)).Sphere(s * 0.5f, MeshBuilder.At(new Vector3(p.WingSpan * 0.45f * side, 0f, -s * 0.05f), default, new Vector3(p.WingSpan / s, 0.08f, 0.4f)), 8, 4),
                LimbKind.Wing, 0f, side, euler: new Vector3(0f, 0f, -65f * side));
            k.Limb(side < 0 ? "LegL" : "LegR", new Vector3(s * 0.07f * side, -s * 0.12f, 0f), "leg", b =>
            {
                b.Paint(p.Legs).Rod(Vector3.Zero, new Vector3(0f, -s * 0.32f, 0f), s * 0.018f, 5);
                // The foot lies 0.33 s below a hip that is itself 0.12 s below the rig, which adds
                // up to the rig height of 0.45 s and puts it on the ground.
                b.Extrude([new(0f, 0f), new(s * 0.06f, -s * 0.1f), new(-s * 0.06f, -s * 0.1f)], s * 0.01f, MeshBuilder.At(new Vector3(0f, -s * 0.33f, s * 0.02f), new Vector3(90f, 180f, 0f)));
            }, LimbKind.Leg, side < 0 ? 0f : 0.5f, side);
        }

        return k.Root;
    }
}
