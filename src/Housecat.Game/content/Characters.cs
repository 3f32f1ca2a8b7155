using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Rendering;
using static Housecat.ModelKit;

namespace Housecat;

/// <summary>
/// Posable characters other than the cat. Each is a root (animator, <see cref="CreaturePoser"/>) with a Rig
/// at body height holding Body, Head, limbs and tail segments; pivots stand on the ground, facing +Z.
/// Meshes are cached per character part and shared by every instance.
/// </summary>
public static partial class Characters
{
    /// <summary>The parts of a freshly started character.</summary>
    private sealed record Kit(SceneObject Root, CreaturePoser Poser, Transform Rig, Material Material, string Key)
    {
        public Mesh Mesh(string part, Action<MeshBuilder> build) => MeshCache.Get(Key + "." + part, build);

        public Transform Body(string part, Action<MeshBuilder> build)
        {
            var t = Part(Rig, "Body", Vector3.Zero, Mesh(part, build), Material);
            t.SceneObject.GetComponent<MeshRenderer>()!.CastsBlobShadow = true;
            Poser.Body = t;
            return t;
        }

        public Transform Head(Vector3 at, Action<MeshBuilder> build, Transform? parent = null)
        {
            var t = Part(parent ?? Rig, "Head", at, Mesh("head", build), Material);
            Poser.Head = t;
            return t;
        }

        public Transform Limb(string name, Vector3 at, string mesh, Action<MeshBuilder> build, LimbKind kind, float phase, float side, bool front = true, Vector3 euler = default)
        {
            var t = Part(Rig, name, at, Mesh(mesh, build), Material, euler);
            Poser.Limbs.Add(new PoseLimb(t, kind, phase, side, front));
            return t;
        }

        /// <summary>A chain of tail segments, each pitched by its entry in <paramref name="pitches"/>.</summary>
        public void Tail(Vector3 at, float step, float[] pitches, Func<int, Action<MeshBuilder>> segment, Transform? parent = null)
        {
            var t = parent ?? Rig;
            for (var i = 0; i < pitches.Length; i++)
            {
                t = Part(t, "Tail" + i, i == 0 ? at : new Vector3(0f, 0f, -step), Mesh("tail" + i, segment(i)), Material, new Vector3(pitches[i], 0f, 0f));
                Poser.Tail.Add(t);
            }
        }
    }

    /// <summary>
    /// Empty first children of every prey model, before its rig: child 0 takes the body's box collider and child 1
    /// holds the health bar (as its first child), where the hunting rules look for them.
    /// </summary>
    private static readonly string[] PreySlots = ["Hitbox", "HealthBar"];

    private static Kit Begin(Transform? parent, string name, string key, float rigHeight, string? tag = null, string[]? leading = null)
    {
        var root = new SceneObject(name, parent);
        if (tag is not null)
        {
            root.Tag = tag;
        }

        foreach (var slot in leading ?? [])
        {
            _ = new SceneObject(slot, root.Transform);
        }

        root.AddComponent<Animator>();
        var rig = Part(root.Transform, "Rig", new Vector3(0f, rigHeight, 0f));
        var poser = root.AddComponent<CreaturePoser>();
        poser.Rig = rig;
        poser.FallDrop = rigHeight * 0.5f;
        return new Kit(root, poser, rig, ToyMaterial(name), key);
    }

    /// <summary>Two eyes with a glint, looking along +Z from <paramref name="centre"/> ± <paramref name="spread"/> on X.</summary>
    private static void Eyes(MeshBuilder b, Vector3 centre, float spread, float radius, Color? iris = null)
    {
        foreach (var side in new[] { -1f, 1f })
        {
            var at = centre + new Vector3(spread * side, 0f, 0f);
            if (iris is { } c)
            {
                b.Paint(c).Sphere(radius * 1.35f, MeshBuilder.At(at + new Vector3(0f, 0f, -radius * 0.2f), default, new Vector3(1f, 1f, 0.5f)), 7, 4);
            }

            b.Paint(Color.Hex("#1d1b22")).Sphere(radius, MeshBuilder.At(at), 6, 4);
            b.Paint(Color.White).Sphere(radius * 0.35f, MeshBuilder.At(at + new Vector3(radius * 0.3f, radius * 0.4f, radius * 0.7f)), 4, 3);
        }
    }

    /// <summary>A prey animal of <paramref name="kind"/>, its root tagged with the kind's tag.</summary>
    public static SceneObject Prey(Transform? parent, PreyKind kind)
    {
        var tag = kind.ToString().ToLowerInvariant();
        var name = kind.ToString();
        var root = kind switch
        {
            PreyKind.Squirrel => Squirrel(parent, name),
            PreyKind.Spider => Spider(parent, name),
            PreyKind.Snake => Snake(parent, name),
            PreyKind.Lobster => Lobster(parent, name),
            PreyKind.Mouse => Mouse(parent, name),
            PreyKind.Frog => Frog(parent, name),
            PreyKind.Turtle => Turtle(parent, name),
            PreyKind.Duck => BirdModel(parent, name, new Bird("duck", 0.4f, Color.Hex("#f4f1e6"), Color.Hex("#3f9b5a"), Color.Hex("#f29a2e"), Color.Hex("#f29a2e"), false, 0.22f), tag),
            PreyKind.Eagle => BirdModel(parent, name, new Bird("eagle", 0.55f, Color.Hex("#5a3d24"), Color.Hex("#f6f3ea"), Color.Hex("#f2c230"), Color.Hex("#f2c230"), false, 0.6f), tag),
            PreyKind.Chicken => BirdModel(parent, name, new Bird("chicken", 0.4f, Color.Hex("#f1ede2"), Color.Hex("#f1ede2"), Color.Hex("#f2c230"), Color.Hex("#f2c230"), true, 0.2f), tag),
            _ => Rabbit(parent, name),
        };
        root.Tag = tag;
        return root;
    }
}
