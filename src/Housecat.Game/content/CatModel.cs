/*
 * Assembles a cat from separately movable parts and hands its joints to CatPoser. Build is the way
 * in: it creates the root, material and rig, adds body, head, legs and tail as child parts,
 * registers the limbs and tail with the poser, and fills the model's properties last. The four
 * mesh methods draw a part round its own joint, so turning the part's transform swings it from
 * there. Meshes come from MeshCache under fixed names and carry only coat atlas regions, so cats
 * of different coats can use the same shapes while each has its own material.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Rendering;
using static Housecat.ModelKit;

namespace Housecat;

/// <summary>
/// The posable cat: root (animator, <see cref="CatPoser"/>) → Rig → Body, Head (with the hat, glasses and
/// bow tie points), four legs (each with a shoe point; the front right one also holds the "CatHand" paw)
/// and a four-segment tail. All fur parts share <see cref="Coat"/>, a per-cat material whose texture is
/// the coat: the body's renderer is the first in the hierarchy, so re-skinning it re-skins the whole cat.
/// The root's pivot is on the ground between the paws; the cat faces +Z and is about 0.5 long.
/// </summary>
public sealed class CatModel
{
    /// <summary>
    /// Height of the rig above the ground. The legs start 0.01 below it and the paw centres lie
    /// 0.145 lower still, which leaves those centres 0.015 above the ground; a change to leg length
    /// has to be matched here.
    /// </summary>
    private const float Height = 0.17f;

    /// <summary>
    /// Private, so a model comes only from Build, which fills the properties that start as null or
    /// empty before it returns.
    /// </summary>
    private CatModel(SceneObject root, Material coat)
    {
        Root = root;
        Coat = coat;
    }

    public SceneObject Root { get; }

    public Material Coat { get; }

    public CatPoser Poser { get; private set; } = null!;

    public Transform Rig { get; private set; } = null!;

    public Transform Head { get; private set; } = null!;

    /// <summary>Front left, front right, back left, back right.</summary>
    public Transform[] Legs { get; private set; } = [];

    /// <summary>The paw object tagged "CatHand", at the tip of the front right leg.</summary>
    public SceneObject Paw { get; private set; } = null!;

    public Transform HatPoint { get; private set; } = null!;

    public Transform GlassesPoint { get; private set; } = null!;

    public Transform BowTiePoint { get; private set; } = null!;

    /// <summary>Shoe points in the shop's slot order: front left, front right, back left, back right.</summary>
    public Transform[] ShoePoints { get; private set; } = [];

    public static CatModel Build(Transform? parent, CatCoat coat, string name = "Cat")
    {
        var root = new SceneObject(name, parent);
        var model = new CatModel(root, ToyMaterial("cat coat", TextureFactory.Coat(coat)));
        root.AddComponent<Animator>();
        var mat = model.Coat;
        var rig = Part(root.Transform, "Rig", V(0f, Height, 0f));
        // Must stay ahead of the other rendered parts: re-skinning takes the first renderer it
        // meets, and a part with another material placed earlier would get the coat instead.
        var body = Part(rig, "Body", Vector3.Zero, MeshCache.Get("cat.body", BodyMesh), mat);
        body.SceneObject.GetComponent<MeshRenderer>()!.CastsBlobShadow = true;
        var neck = Part(rig, "Head", V(0f, 0.06f, 0.15f), MeshCache.Get("cat.head", HeadMesh), mat);
        // The three points are children of the head, so worn items turn with it. The hat point
        // lies about 0.015 below the top of the skull, which lets a hat sink on rather than float.
        model.HatPoint = Part(neck, "Hat", V(0f, 0.145f, 0.045f));
        model.GlassesPoint = Part(neck, "Glasses", V(0f, 0.078f, 0.14f));
        model.BowTiePoint = Part(neck, "BowTie", V(0f, -0.03f, 0.06f));

        var legs = new Transform[4];
        var shoes = new Transform[4];
        string[] names = ["LegFL", "LegFR", "LegBL", "LegBR"];
        for (var i = 0; i < 4; i++)
        {
            // Even indexes are left (-X) and odd ones right, and the first two are front legs: i =
            // 2 gives the back left leg at x = -0.055, z = -0.12. Shoe slots and limbs rely on
            // this order.
            var side = i % 2 == 0 ? -1f : 1f;
            var front = i < 2;
            var mesh = MeshCache.Get(front ? "cat.leg.front" : "cat.leg.back", b => LegMesh(b, front));
            legs[i] = Part(rig, names[i], V(0.055f * side, -0.01f, front ? 0.12f : -0.12f), mesh, mat);
            // Dropping the first three letters turns "LegFL" into "ShoeFL". The offset is the
            // paw's centre in LegMesh, so shoes are modelled round the paw.
            shoes[i] = Part(legs[i], "Shoe" + names[i][3..], V(0f, -0.145f, 0.012f));
        }

        var paw = new SceneObject("CatHand", legs[1]) { Tag = "CatHand" };
        paw.Transform.LocalPosition = V(0f, -0.145f, 0.02f);

        var tail = new List<Transform>();
        var at = rig;
        float[] pitches = [22f, 14f, 10f, -16f];
        for (var i = 0; i < 4; i++)
        {
            // A lambda shares the loop's single variable and would see its later values; the copy
            // pins this segment's number.
            var seg = i;
            var mesh = MeshCache.Get("cat.tail" + i, b => TailMesh(b, seg));
            // Moving on to the new part makes the next segment its child, so the pitches add up:
            // 22, 36, 46, then 30 degrees. The step of -0.07 is the segment length in TailMesh,
            // and the two must agree or the tail breaks apart.
            at = Part(at, "Tail" + i, i == 0 ? V(0f, 0.04f, -0.17f) : V(0f, 0f, -0.07f), mesh, mat, V(pitches[i], 0f, 0f));
            tail.Add(at);
        }

        var poser = root.AddComponent<CatPoser>();
        poser.Rig = rig;
        poser.Body = body;
        poser.Head = neck;
        poser.Striker = legs[1];
        // Diagonal legs share the third argument: 0 for front left and back right, 0.5 for the
        // other pair. The fourth is the leg's side, as in the loop above.
        poser.Limbs.Add(new PoseLimb(legs[0], LimbKind.Leg, 0f, -1f));
        poser.Limbs.Add(new PoseLimb(legs[1], LimbKind.Leg, 0.5f, 1f));
        poser.Limbs.Add(new PoseLimb(legs[2], LimbKind.Leg, 0.5f, -1f, front: false));
        poser.Limbs.Add(new PoseLimb(legs[3], LimbKind.Leg, 0f, 1f, front: false));
        poser.Tail.AddRange(tail);
        model.Poser = poser;
        model.Rig = rig;
        model.Head = neck;
        model.Legs = legs;
        model.Paw = paw;
        model.ShoePoints = shoes;
        return model;
    }

    private static void BodyMesh(MeshBuilder b)
    {
        b.Paint(Color.White, CoatAtlas.Body).Capsule(0.095f, 0.38f, MeshBuilder.At(V(0f, 0f, -0.01f), V(90f, 0f, 0f), V(1.05f, 1f, 0.97f)), 9, 3);
        b.Paint(Color.White, CoatAtlas.Light).Sphere(0.075f, MeshBuilder.At(V(0f, 0.0f, 0.125f), default, V(0.95f, 1.05f, 0.8f)), 7, 4);
        b.Paint(Color.White, CoatAtlas.Slice(CoatAtlas.Body, 0.7f, 1f));
        foreach (var side in new[] { -1f, 1f })
        {
            b.Sphere(0.07f, MeshBuilder.At(V(0.045f * side, -0.01f, -0.11f), default, V(0.9f, 1f, 1.1f)), 7, 4);
        }
    }

    private static void HeadMesh(MeshBuilder b)
    {
        // Centre of the skull, from which the features below are offset; the attachment points in
        // Build are separate numbers and do not follow it.
        var c = V(0f, 0.06f, 0.05f);
        b.Paint(Color.White, CoatAtlas.Head).Sphere(0.108f, MeshBuilder.At(c, default, V(1.12f, 0.93f, 0.95f)), 11, 7);
        b.Paint(Color.White, CoatAtlas.Light);
        foreach (var side in new[] { -1f, 1f })
        {
            b.Sphere(0.036f, MeshBuilder.At(c + V(0.027f * side, -0.03f, 0.072f), default, V(1f, 0.85f, 0.9f)), 7, 4);
        }

        b.Sphere(0.026f, MeshBuilder.At(c + V(0f, -0.056f, 0.06f)), 6, 4);
        // Parts with a colour of their own use the atlas's plain white spot, so the coat does not
        // tint them; fur is painted white so the coat shows unchanged.
        b.Paint(Color.Hex("#ec8595"), CoatAtlas.Plain).Sphere(0.015f, MeshBuilder.At(c + V(0f, -0.006f, 0.1f), default, V(1.35f, 0.8f, 0.8f)), 5, 4);
        foreach (var side in new[] { -1f, 1f })
        {
            var eye = c + V(0.045f * side, 0.02f, 0.084f);
            b.Paint(Color.Hex("#9ad14b"), CoatAtlas.Plain).Sphere(0.024f, MeshBuilder.At(eye, V(0f, 22f * side, 0f), V(1f, 1.15f, 0.42f)), 7, 4);
            // Pupil and highlight are each set further forward than the layer beneath. The fronts
            // reach roughly 0.010, 0.013 and 0.017 from the eye's centre, and without those steps
            // the eyeball would cover them.
            b.Paint(Color.Hex("#1c1a21")).Sphere(0.016f, MeshBuilder.At(eye + V(0.002f * side, 0f, 0.006f), V(0f, 22f * side, 0f), V(0.62f, 1.1f, 0.42f)), 6, 4);
            b.Paint(Color.White).Sphere(0.006f, MeshBuilder.At(eye + V(0.005f * side, 0.009f, 0.011f)), 4, 3);

            var ear = c + V(0.06f * side, 0.085f, -0.01f);
            b.Paint(Color.White, CoatAtlas.Ear).Cone(0.05f, 0.09f, MeshBuilder.At(ear, V(-8f, 0f, -22f * side), V(1f, 1f, 0.6f)), 7);
            b.Paint(Color.Hex("#f2a7b3"), CoatAtlas.Plain).Cone(0.034f, 0.065f, MeshBuilder.At(ear + V(0.002f * side, -0.006f, 0.014f), V(-8f, 0f, -22f * side), V(1f, 1f, 0.35f)), 7);

            b.Paint(Color.Hex("#f5f1ea"), CoatAtlas.Plain);
            for (var k = 0; k < 3; k++)
            {
                var root = c + V(0.045f * side, -0.04f + (k * 0.011f), 0.088f);
                // The three whiskers fan out at -9, 0 and 9 degrees, and the side factor mirrors
                // the fan on the other cheek.
                b.Box(V(0.075f, 0.0025f, 0.0025f), MeshBuilder.At(root + V(0.035f * side, 0f, -0.008f), V(0f, 12f * side, (k - 1) * 9f * side)));
            }
        }
    }

    private static void LegMesh(MeshBuilder b, bool front)
    {
        b.Paint(Color.White, CoatAtlas.Slice(CoatAtlas.Leg, 0f, 0.85f)).Bone(V(0f, 0.01f, 0f), V(0f, -0.125f, front ? 0.004f : -0.006f), 0.033f, 7);
        if (!front)
        {
            b.Paint(Color.White, CoatAtlas.Slice(CoatAtlas.Leg, 0f, 0.4f)).Sphere(0.048f, MeshBuilder.At(V(0f, -0.01f, -0.01f), default, V(0.85f, 1.1f, 1.1f)), 6, 4);
        }

        // The paw takes the last 15% of the leg's coat strip, where the shaft's share stops, so a
        // coat can colour it separately.
        b.Paint(Color.White, CoatAtlas.Slice(CoatAtlas.Leg, 0.85f, 1f)).Sphere(0.04f, MeshBuilder.At(V(0f, -0.145f, 0.012f), default, V(1f, 0.55f, 1.25f)), 7, 4);
    }

    private static void TailMesh(MeshBuilder b, int segment)
    {
        // The radius shrinks from 0.027 to 0.021 over the four segments, and each takes its own
        // quarter of the tail strip: segment 1 covers 0.25 to 0.5, so the pattern carries on from
        // one to the next.
        var r0 = 0.027f - (segment * 0.002f);
        b.Paint(Color.White, CoatAtlas.Slice(CoatAtlas.Tail, segment / 4f, (segment + 1) / 4f))
            .Bone(Vector3.Zero, V(0f, 0f, -0.07f), r0, 6);
    }
}
