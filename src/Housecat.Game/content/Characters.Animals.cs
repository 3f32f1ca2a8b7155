/*
 * Builds the four-legged models out of simple painted shapes. A factory such as Dog or Rabbit
 * fills in a Quad, and Quadruped turns its measurements into a body, head, four legs and tail
 * through the kit that Begin returns, derives the poser's gait from the same numbers and hands
 * back the root. Some factories then work on that root: Rat adds clips to its first child, while
 * Squirrel and Rabbit switch the poser to hopping. The animals face +Z with left at -X, so a
 * paired part is mirrored by multiplying its X offset by side.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Rendering;
using static Housecat.ModelKit;

namespace Housecat;

/// <summary>Four-legged animals: the dog, rats and the furry prey.</summary>
public static partial class Characters
{
    private enum Ears
    {
        Floppy,
        Round,
        Pointy,
        Long,
    }

    /// <summary>Body length and radius, leg length, head radius, snout length, colours, ears and tail (segments × length, radius).</summary>
    private sealed record Quad(string Key, float Length, float Radius, float Leg, float HeadR, float Snout, Color Fur, Color Belly, Color Nose, Ears Ears,
        int TailSegments, float TailStep, float TailR, float TailLift = 20f, Color? TailColor = null);

    /// <summary>
    /// The extras are drawn into the head mesh, so the red collar, yellow tag and pink tongue turn
    /// with the head. Their offsets are fixed lengths chosen for a head radius of 0.13 and do not
    /// scale if that radius changes.
    /// </summary>
    public static SceneObject Dog(Transform? parent) =>
        Quadruped(parent, "Dog", new Quad("dog", 0.55f, 0.14f, 0.26f, 0.13f, 0.1f, Color.Hex("#d9a25a"), Color.Hex("#f2d8a8"), Color.Hex("#2a2228"), Ears.Floppy, 3, 0.09f, 0.03f, 35f), extras: (b, head) =>
        {
            b.Paint(Color.Hex("#e23b3b")).Torus(0.1f, 0.018f, MeshBuilder.At(head + new Vector3(0f, -0.1f, -0.07f), new Vector3(-60f, 0f, 0f)), 12, 4);
            b.Paint(Color.Hex("#f3c531")).Sphere(0.022f, MeshBuilder.At(head + new Vector3(0f, -0.19f, -0.02f)), 6, 4);
            b.Paint(Color.Hex("#ef7f95")).RoundedBox(new Vector3(0.04f, 0.008f, 0.05f), 0.004f, MeshBuilder.At(head + new Vector3(0f, -0.06f, 0.17f), new Vector3(25f, 0f, 0f)), 1);
        });

    /// <summary>A brown horse with a dark mane, about 1.6 tall at the head, for the farm's horse wash.</summary>
    public static SceneObject Horse(Transform? parent) =>
        Quadruped(parent, "Horse", new Quad("horse", 1.1f, 0.3f, 0.78f, 0.17f, 0.3f, Color.Hex("#9a5b34"), Color.Hex("#b9794d"), Color.Hex("#3a2a22"), Ears.Pointy, 3, 0.16f, 0.05f, -30f, Color.Hex("#3a2a22")), extras: (b, head) =>
        {
            var mane = Color.Hex("#3a2a22");
            // Each step goes 0.06 down and 0.06 back, from (0.12, -0.1) in Y and Z to (-0.18,
            // -0.4) at i = 5. That is about 0.085 between centres, short enough for spheres of
            // radius 0.07 to overlap into one strip.
            for (var i = 0; i < 6; i++)
            {
                b.Paint(mane).Sphere(0.07f, MeshBuilder.At(head + new Vector3(0f, 0.12f - (i * 0.06f), -0.1f - (i * 0.06f)), default, new Vector3(0.6f, 1f, 1.2f)), 6, 4);
            }

            b.Paint(Color.Hex("#f2efe6")).RoundedBox(new Vector3(0.05f, 0.01f, 0.16f), 0.004f, MeshBuilder.At(head + new Vector3(0f, 0.1f, 0.12f), new Vector3(-20f, 0f, 0f)), 1);
        });

    /// <summary>Names of the rat's clips (on its first child, the rig): walking, idling and dying.</summary>
    public static readonly string[] RatWalkClips = ["walk", "run"];
    public static readonly string[] RatIdleClips = ["idle", "sniff"];
    public const string RatDeathClip = "death";

    /// <summary>The rat's default clip, first in its list: resting in place, looped, until it wakes.</summary>
    public const string RatRestClip = "rest";

    /// <summary>
    /// A rat. Its first child (the rig) carries a clip player with the keyless clips above; the poser animates
    /// whichever of them plays, so a behaviour may drive the rat by clip names instead of animator parameters.
    /// </summary>
    public static SceneObject Rat(Transform? parent, string name = "Rat")
    {
        var root = Quadruped(parent, name, new Quad("rat", 0.2f, 0.06f, 0.05f, 0.05f, 0.05f, Color.Hex("#8b8790"), Color.Hex("#c9c4cc"), Color.Hex("#f0a0b0"), Ears.Round, 5, 0.045f, 0.008f, -8f, Color.Hex("#e8aab0")));
        // Relies on the rig being the root's first child, so nothing may be inserted ahead of it.
        var clips = root.Transform.GetChild(0).SceneObject.AddComponent<ClipPlayer>();
        clips.AddClip(new AnimationClip(RatRestClip, 3f, WrapMode.Loop));
        // These names repeat the strings in RatWalkClips and RatIdleClips, so a rename has to be
        // made in both places.
        clips.AddClip(new AnimationClip("walk", 1f, WrapMode.Loop));
        clips.AddClip(new AnimationClip("run", 0.6f, WrapMode.Loop));
        // The idle clips play once and end, unlike the looping gaits, while the death clip clamps
        // so that the last pose is held.
        clips.AddClip(new AnimationClip("idle", 2f, WrapMode.Once));
        clips.AddClip(new AnimationClip("sniff", 1.5f, WrapMode.Once));
        clips.AddClip(new AnimationClip(RatDeathClip, 1.5f, WrapMode.ClampForever));
        return root;
    }

    private static SceneObject Mouse(Transform? parent, string name) =>
        Quadruped(parent, name, new Quad("mouse", 0.11f, 0.038f, 0.03f, 0.035f, 0.03f, Color.Hex("#b8a996"), Color.Hex("#eee4d6"), Color.Hex("#f0a0b0"), Ears.Round, 4, 0.03f, 0.005f, -5f, Color.Hex("#e8aab0")), PreySlots);

    private static SceneObject Squirrel(Transform? parent, string name)
    {
        var root = Quadruped(parent, name, new Quad("squirrel", 0.16f, 0.055f, 0.06f, 0.05f, 0.03f, Color.Hex("#b5642e"), Color.Hex("#f1d9b5"), Color.Hex("#3a2a22"), Ears.Pointy, 4, 0.06f, 0.04f, 70f), PreySlots);
        // Set after the build because Quadruped returns only the root, which leaves the poser to
        // be looked up as a component on it.
        root.GetComponent<CreaturePoser>()!.Hops = true;
        return root;
    }

    private static SceneObject Rabbit(Transform? parent, string name)
    {
        var root = Quadruped(parent, name, new Quad("rabbit", 0.2f, 0.085f, 0.05f, 0.065f, 0.03f, Color.Hex("#ddd6cc"), Color.Hex("#fbf8f2"), Color.Hex("#f0a0b0"), Ears.Long, 1, 0.02f, 0.035f, 0f, Color.White), PreySlots);
        root.GetComponent<CreaturePoser>()!.Hops = true;
        return root;
    }

    /// <summary>
    /// Sizes every part from the Quad. Parts are placed relative to a rig origin at the centre of
    /// the body, rigHeight above the soles; leading goes straight to Begin, and extras may add
    /// shapes to the head.
    /// </summary>
    private static SceneObject Quadruped(Transform? parent, string name, Quad q, string[]? leading = null, Action<MeshBuilder, Vector3>? extras = null)
    {
        // The body centre sits 0.7 of a radius above leg length, so the underside dips 0.3 of a
        // radius below the leg tops and hides the joints. For the dog this is 0.26 + 0.098 =
        // 0.358.
        var rigHeight = q.Leg + (q.Radius * 0.7f);
        var k = Begin(parent, name, q.Key, rigHeight, leading: leading);
        // Shorter legs step faster, by the square root of leg length: about 1.13 for the horse
        // (0.78) and 1.96 for the dog (0.26). The 0.03 floor prevents division by zero and caps
        // the rate near 5.8, which the mouse just reaches.
        k.Poser.WalkRate = 2f * MathF.Sqrt(0.25f / MathF.Max(0.03f, q.Leg));
        k.Poser.RunRate = k.Poser.WalkRate * 1.6f;
        k.Poser.Bob = q.Leg * 0.04f;
        // The distance from the body centre down to where the capsule's underside meets the
        // ground, 0.358 - 0.14 = 0.218 for the dog.
        k.Poser.FallDrop = rigHeight - q.Radius;
        k.Body("body", b =>
        {
            b.Paint(q.Fur).Capsule(q.Radius, q.Length, MeshBuilder.At(Vector3.Zero, new Vector3(90f, 0f, 0f)), 10, 3);
            b.Paint(q.Belly).Sphere(q.Radius * 0.85f, MeshBuilder.At(new Vector3(0f, -q.Radius * 0.2f, q.Length * 0.25f), default, new Vector3(0.95f, 1f, 1.1f)), 8, 5);
        });

        var headAt = new Vector3(0f, q.Radius * 0.9f, (q.Length * 0.5f) - (q.Radius * 0.2f));
        k.Head(headAt, b =>
        {
            // Centre of the skull, above and ahead of the neck pivot so that the head turns about
            // its lower back. All face parts, and the extras, are offset from here.
            var c = new Vector3(0f, q.HeadR * 0.8f, q.HeadR * 0.6f);
            b.Paint(q.Fur).Sphere(q.HeadR, MeshBuilder.At(c), 10, 7);
            // Snout length enters both the offset and the stretch, so the muzzle's back stays in
            // the skull while its tip moves out. The nose below uses the same length and therefore
            // stays at the tip.
            b.Paint(q.Belly).Sphere(q.HeadR * 0.6f, MeshBuilder.At(c + new Vector3(0f, -q.HeadR * 0.35f, q.HeadR * 0.55f + (q.Snout * 0.5f)), default, new Vector3(1f, 0.8f, 1f + (q.Snout / q.HeadR))), 8, 5);
            b.Paint(q.Nose).Sphere(q.HeadR * 0.18f, MeshBuilder.At(c + new Vector3(0f, -q.HeadR * 0.15f, q.HeadR * 1.1f + q.Snout)), 6, 4);
            Eyes(b, c + new Vector3(0f, q.HeadR * 0.25f, q.HeadR * 0.82f), q.HeadR * 0.42f, q.HeadR * 0.17f);
            foreach (var side in new[] { -1f, 1f })
            {
                var ear = c + new Vector3(q.HeadR * 0.6f * side, q.HeadR * 0.75f, -q.HeadR * 0.1f);
                switch (q.Ears)
                {
                    case Ears.Floppy:
                        b.Paint(Color.Lerp(q.Fur, Color.Black, 0.25f)).Sphere(q.HeadR * 0.45f, MeshBuilder.At(ear + new Vector3(q.HeadR * 0.35f * side, -q.HeadR * 0.6f, 0f), new Vector3(0f, 0f, 15f * side), new Vector3(0.35f, 1.2f, 0.8f)), 8, 5);
                        break;
                    case Ears.Round:
                        // Round ears take the nose colour, as do the inner strips of long ears, so
                        // changing Nose recolours them too.
                        b.Paint(q.Nose).Sphere(q.HeadR * 0.5f, MeshBuilder.At(ear, default, new Vector3(1f, 1f, 0.25f)), 8, 4);
                        break;
                    case Ears.Pointy:
                        b.Paint(q.Fur).Cone(q.HeadR * 0.3f, q.HeadR * 0.6f, MeshBuilder.At(ear, new Vector3(0f, 0f, -15f * side), new Vector3(1f, 1f, 0.6f)), 6);
                        break;
                    // Handles Long, and would also catch a new Ears member that has no case of its
                    // own.
                    default:
                        b.Paint(q.Fur).Capsule(q.HeadR * 0.22f, q.HeadR * 1.8f, MeshBuilder.At(ear + new Vector3(0f, q.HeadR * 0.7f, -q.HeadR * 0.1f), new Vector3(-10f, 0f, -8f * side), new Vector3(1f, 1f, 0.5f)), 6, 2);
                        b.Paint(q.Nose).Capsule(q.HeadR * 0.12f, q.HeadR * 1.3f, MeshBuilder.At(ear + new Vector3(0f, q.HeadR * 0.7f, -q.HeadR * 0.04f), new Vector3(-10f, 0f, -8f * side), new Vector3(1f, 1f, 0.3f)), 5, 2);
                        break;
                }
            }

            extras?.Invoke(b, c);
        });

        // The floor only matters for a body radius below about 0.029; the mouse, at 0.038, still
        // gets its own 0.0106.
        var legR = MathF.Max(q.Radius * 0.28f, 0.008f);
        var legAction = (MeshBuilder b) =>
        {
            b.Paint(q.Fur).Bone(Vector3.Zero, new Vector3(0f, -rigHeight + (legR * 1.2f), 0f), legR, 7);
            b.Paint(Color.Lerp(q.Fur, q.Belly, 0.5f)).Sphere(legR * 1.3f, MeshBuilder.At(new Vector3(0f, -rigHeight + (legR * 0.7f), legR * 0.4f), default, new Vector3(1f, 0.6f, 1.3f)), 6, 4);
        };
        string[] names = ["LegFL", "LegFR", "LegBL", "LegBR"];
        // Matches the order of names: front left moves with back right, and front right with back
        // left, half a cycle apart. The side and front tests in the loop depend on this order as
        // well.
        float[] phases = [0f, 0.5f, 0.5f, 0f];
        for (var i = 0; i < 4; i++)
        {
            var side = i % 2 == 0 ? -1f : 1f;
            var front = i < 2;
            k.Limb(names[i], new Vector3(q.Radius * 0.55f * side, 0f, (front ? 1f : -1f) * q.Length * 0.3f), "leg", legAction, LimbKind.Leg, phases[i], side, front);
        }

        var tailColor = q.TailColor ?? q.Fur;
        // Each segment gets a smaller share of the lift, so the dog's 35 degrees becomes 35, 17.5
        // and about 11.7.
        var pitches = Enumerable.Range(0, q.TailSegments).Select(i => q.TailLift / (i + 1f)).ToArray();
        k.Tail(new Vector3(0f, q.Radius * 0.3f, -q.Length * 0.5f), q.TailStep, pitches, i => b =>
        {
            // Thins by 12 percent of the base radius per segment, which stays positive up to nine
            // segments (0.04 at i = 8) and turns negative at a tenth.
            var r = q.TailR * (1f - (0.12f * i));
            // A single segment, as on the rabbit, is drawn as a round puff, and TailStep then
            // plays no part in its shape.
            if (q.TailSegments == 1)
            {
                b.Paint(tailColor).Sphere(r, MeshBuilder.At(0f, 0f, -r * 0.5f), 7, 5);
            }
            else
            {
                b.Paint(tailColor).Bone(Vector3.Zero, new Vector3(0f, 0f, -q.TailStep), r, 6);
            }
        });
        return k.Root;
    }
}
