/*
 * Builds the toy people, each described by a Person record that Human turns into a torso, head,
 * two arms and two legs. Nearly every length is a fraction of Height, so one set of proportions
 * serves the boy and the adults, while the sitting flag swaps in a lower hip, bigger head and
 * shorter arms for the baby. Human draws through the kit from Begin, calls HairOn while the head
 * mesh is being built, and tunes the kit's poser before returning the root. Paint sets a colour
 * that stays in force for later shapes, so the order of drawing calls matters.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using static Housecat.ModelKit;

namespace Housecat;

/// <summary>The family and the babysitter: round-headed toy people.</summary>
public static partial class Characters
{
    /// <summary>
    /// HairOn picks the shape from this; Tuft has no case there and is drawn by the default branch.
    /// </summary>
    private enum Hair
    {
        Cap,
        Bun,
        Ponytail,
        Tuft,
    }

    /// <summary>
    /// Skirt decides two things in Human: the shape of the lower body, and whether the legs are
    /// painted as bare skin or in the Bottom colour.
    /// </summary>
    private sealed record Person(string Key, float Height, Color Skin, Color HairColor, Hair Hair, Color Top, Color Bottom, bool Skirt, Color Shoes, bool Glasses);

    public static SceneObject Boy(Transform? parent) =>
        Human(parent, "Boy", new Person("boy", 1.25f, Color.Hex("#f2c49b"), Color.Hex("#6b3f22"), Hair.Cap, Color.Hex("#3d8ee0"), Color.Hex("#3a4a6b"), false, Color.Hex("#e8423a"), false));

    public static SceneObject Grandmother(Transform? parent) =>
        Human(parent, "Grandmother", new Person("granny", 1.5f, Color.Hex("#f0c7a5"), Color.Hex("#e6e3e8"), Hair.Bun, Color.Hex("#b05a8c"), Color.Hex("#7a4c78"), true, Color.Hex("#5a3b2a"), true));

    public static SceneObject Babysitter(Transform? parent) =>
        Human(parent, "Babysitter", new Person("sitter", 1.62f, Color.Hex("#c98e66"), Color.Hex("#2d1f1a"), Hair.Ponytail, Color.Hex("#5cc08a"), Color.Hex("#f2d35c"), true, Color.Hex("#ffffff"), false));

    /// <summary>A baby sitting on the floor (legs forward), waving its arms when it is excited (moving).</summary>
    public static SceneObject Baby(Transform? parent)
    {
        var baby = Human(parent, "Baby", new Person("baby", 0.62f, Color.Hex("#f7d2b5"), Color.Hex("#e0b060"), Hair.Tuft, Color.Hex("#f7b6c8"), Color.Hex("#f7b6c8"), false, Color.Hex("#f7b6c8"), false), sitting: true);
        return baby;
    }

    /// <summary>
    /// For a standing figure the parts add up to Height without hair: hip 0.48, neck 0.315 above
    /// it, head 0.205 above that. The boy gets 0.6 + 0.394 + 0.256 = 1.25. A sitting one reaches
    /// only 0.763 of Height, so the baby's 0.62 gives about 0.47.
    /// </summary>
    private static SceneObject Human(Transform? parent, string name, Person p, bool sitting = false)
    {
        var h = p.Height;
        var hip = h * (sitting ? 0.12f : 0.48f);
        var k = Begin(parent, name, p.Key, hip);
        k.Poser.WalkRate = 1.6f;
        k.Poser.RunRate = 2.6f;
        k.Poser.Bob = 0.02f * h;
        k.Poser.FallDrop = hip * 0.6f;
        var torso = h * 0.3f;
        var width = h * (sitting ? 0.17f : 0.14f);
        k.Body("body", b =>
        {
            // The box runs from 0.05 to 1.05 of the torso length above the hip, so its top ends
            // exactly at the neck pivot and its bottom sinks into the skirt or hip block.
            b.Paint(p.Top).RoundedBox(new Vector3(width * 2f, torso, width * 1.3f), width * 0.6f, MeshBuilder.At(0f, torso * 0.55f, 0f), 2);
            if (p.Skirt)
            {
                b.Paint(p.Bottom).Cylinder(width * 0.95f, width * 1.45f, h * 0.2f, MeshBuilder.At(0f, -h * 0.06f, 0f), 12);
            }
            else
            {
                b.Paint(p.Bottom).RoundedBox(new Vector3(width * 2f, h * 0.08f, width * 1.3f), width * 0.3f, MeshBuilder.At(0f, 0f, 0f), 1);
            }
        });

        var headR = h * (sitting ? 0.16f : 0.1f);
        var neck = new Vector3(0f, torso * 1.05f, 0f);
        k.Head(neck, b =>
        {
            var c = new Vector3(0f, headR * 1.05f, 0f);
            b.Paint(p.Skin).Sphere(headR, MeshBuilder.At(c), 12, 8);
            // The nose has no Paint of its own and takes the skin colour from the line above.
            b.Sphere(headR * 0.2f, MeshBuilder.At(c + new Vector3(0f, -headR * 0.1f, headR * 0.97f)), 6, 4);
            foreach (var side in new[] { -1f, 1f })
            {
                b.Paint(p.Skin).Sphere(headR * 0.22f, MeshBuilder.At(c + new Vector3(headR * 0.98f * side, 0f, 0f), default, new Vector3(0.5f, 1f, 1f)), 6, 4);
                b.Paint(Color.Hex("#f59a9a")).Sphere(headR * 0.16f, MeshBuilder.At(c + new Vector3(headR * 0.55f * side, -headR * 0.3f, headR * 0.78f), default, new Vector3(1f, 0.7f, 0.4f)), 6, 3);
            }

            Eyes(b, c + new Vector3(0f, headR * 0.15f, headR * 0.9f), headR * 0.36f, headR * 0.11f);
            b.Paint(Color.Hex("#9a3b3b")).Box(new Vector3(headR * 0.4f, headR * 0.06f, headR * 0.05f), MeshBuilder.At(c + new Vector3(0f, -headR * 0.42f, headR * 0.9f)));
            // Leaves the builder on whatever colour the hair style used last, so shapes added
            // after it must call Paint first.
            HairOn(b, p, c, headR);
            if (p.Glasses)
            {
                foreach (var side in new[] { -1f, 1f })
                {
                    // Uses the same 0.36 and 0.15 offsets as the eyes and sits slightly further
                    // forward, so moving the eyes means moving the rims. The 90 degree turn makes
                    // the rings face front.
                    b.Paint(Color.Hex("#c9a23a")).Torus(headR * 0.2f, headR * 0.03f, MeshBuilder.At(c + new Vector3(headR * 0.36f * side, headR * 0.15f, headR * 0.98f), new Vector3(90f, 0f, 0f)), 10, 3);
                }
            }
        });

        var shoulder = new Vector3(width * 1.15f, torso * 0.95f, 0f);
        var arm = h * (sitting ? 0.22f : 0.32f);
        var armR = h * (sitting ? 0.05f : 0.04f);
        foreach (var side in new[] { -1f, 1f })
        {
            var limb = k.Limb(side < 0 ? "ArmL" : "ArmR", new Vector3(shoulder.X * side, shoulder.Y, 0f), "arm", b =>
            {
                b.Paint(p.Top).Bone(Vector3.Zero, new Vector3(0f, -arm * 0.45f, 0f), armR);
                b.Paint(p.Skin).Bone(new Vector3(0f, -arm * 0.45f, 0f), new Vector3(0f, -arm * 0.85f, 0f), armR * 0.85f);
                // The hand keeps the skin colour of the forearm and is centred at the full arm
                // length.
                b.Sphere(armR * 1.25f, MeshBuilder.At(0f, -arm, 0f), 6, 4);
            }, LimbKind.Arm, side < 0 ? 0f : 0.5f, side, euler: new Vector3(0f, 0f, side * -8f));
            // Only the right arm strikes. A pitch of -80 swings the hanging arm forward to just
            // below shoulder height.
            if (side > 0)
            {
                k.Poser.Striker = limb;
                k.Poser.StrikeEuler = new Vector3(-80f, 0f, 0f);
            }
        }

        // Just under the standing hip height of 0.48, so the soles end 0.01 of Height above the
        // root's level; a leg longer than the hip height would push the shoes through the floor.
        var leg = h * 0.47f;
        var legR = h * (sitting ? 0.055f : 0.045f);
        foreach (var side in new[] { -1f, 1f })
        {
            k.Limb(side < 0 ? "LegL" : "LegR", new Vector3(width * 0.5f * side, 0f, 0f), "leg", b =>
            {
                b.Paint(p.Skirt ? p.Skin : p.Bottom).Bone(Vector3.Zero, new Vector3(0f, -leg * 0.9f, 0f), legR);
                // The box centre is raised by half its height, which puts the sole exactly at
                // -leg.
                b.Paint(p.Shoes).RoundedBox(new Vector3(legR * 2.4f, legR * 1.4f, legR * 3.6f), legR * 0.6f, MeshBuilder.At(0f, -leg + (legR * 0.7f), legR * 0.7f), 1);
            }, LimbKind.Leg, side < 0 ? 0f : 0.5f, side, euler: sitting ? new Vector3(-85f, side * 10f, 0f) : default);
        }

        // Standing figures keep the poser's own values for these two settings.
        if (sitting)
        {
            k.Poser.WalkSwing = 20f;
            k.Poser.MovingSpeed = 100f;
        }

        return k.Root;
    }

    /// <summary>
    /// Adds hair around a head of radius r centred at c, in the head's own space. Sizes are
    /// multiples of r, so a style fits any head size.
    /// </summary>
    private static void HairOn(MeshBuilder b, Person p, Vector3 c, float r)
    {
        b.Paint(p.HairColor);
        switch (p.Hair)
        {
            case Hair.Cap:
                b.Sphere(r * 1.05f, MeshBuilder.At(c + new Vector3(0f, r * 0.2f, -r * 0.08f), default, new Vector3(1.02f, 0.85f, 1.02f)), 12, 6);
                // The profile pairs are radius and height. The last point returns to the axis at
                // the brim's height and closes the crown from below; the brim that follows shares
                // this red.
                b.Paint(Color.Hex("#e8423a")).Lathe([new(0f, r * 1.08f), new(r * 0.7f, r * 0.95f), new(r * 1.02f, r * 0.35f), new(0f, r * 0.35f)], MeshBuilder.At(c + new Vector3(0f, 0.0f, 0f)), 12);
                b.RoundedBox(new Vector3(r * 1.3f, r * 0.08f, r * 0.8f), r * 0.04f, MeshBuilder.At(c + new Vector3(0f, r * 0.4f, r * 1.05f)), 1);
                break;
            case Hair.Bun:
                // The shell is shifted up and back so that the face stays bare: its front reaches
                // 0.97 r at its middle height, where the skin is at about 0.98 r.
                b.Sphere(r * 1.06f, MeshBuilder.At(c + new Vector3(0f, r * 0.2f, -r * 0.12f), default, new Vector3(1.03f, 0.85f, 1.03f)), 12, 6);
                b.Sphere(r * 0.45f, MeshBuilder.At(c + new Vector3(0f, r * 0.95f, -r * 0.35f)), 8, 5);
                break;
            case Hair.Ponytail:
                b.Sphere(r * 1.07f, MeshBuilder.At(c + new Vector3(0f, r * 0.2f, -r * 0.12f), default, new Vector3(1.03f, 0.86f, 1.03f)), 12, 6);
                b.Bone(c + new Vector3(0f, r * 0.5f, -r * 1.05f), c + new Vector3(0f, -r * 0.9f, -r * 1.25f), r * 0.28f);
                break;
            default:
                b.Cone(r * 0.25f, r * 0.5f, MeshBuilder.At(c + new Vector3(0f, r * 1.1f, 0f), new Vector3(-20f, 0f, 0f)), 6);
                break;
        }
    }
}
