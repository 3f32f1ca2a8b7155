/*
 * Builds placed scene objects from cached meshes: single-mesh props, doors and a fridge that open,
 * and ground patches. Prop joins the mesh for a kind to material flags that suit its paint, while
 * Door and Fridge assemble a root, a fixed part and a hinge pivot that carries the moving leaf.
 * Meshes are fetched from MeshCache by string key, so a key has to tell apart shapes that differ.
 * Vehicles are handed straight on to the Vehicles class.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Rendering;
using static Housecat.ModelKit;

namespace Housecat;

/// <summary>Props, doors, the fridge, vehicles and markers.</summary>
public static partial class Prefabs
{
    /// <summary>
    /// A prop at a place and heading (degrees about Y). Static props are merged into the world by the front end and must
    /// not move; pickups, breakables and anything a behaviour moves stay dynamic.
    /// </summary>
    public static SceneObject Prop(Transform? parent, PropKind kind, Vector3 position, float yaw = 0f, bool isStatic = false)
    {
        var material = ToyMaterial(kind.ToString());
        // Alpha in the paint needs blending to show: the glow ring's disc, for example, is painted
        // with alpha 0.35.
        material.Transparent = Props.IsGlass(kind) || kind == PropKind.GlowRing;
        // Markers keep their full paint colour whatever the scene's lighting, so they stay
        // readable in shade.
        material.Unlit = kind is PropKind.GlowRing or PropKind.GuideArrow or PropKind.FlightRing;
        var o = ModelKit.Prop(parent, kind.ToString(), Props.Mesh(kind), isStatic, material);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        return o;
    }

    /// <summary>
    /// A door: a frame (the root), and "Hinge", a pivot on the left edge of the opening holding the "Leaf". The root
    /// has an animator and a <see cref="DoorPoser"/> swinging the hinge, so setting "Open" (or "DoorInside"/"DoorOutside") opens it.
    /// </summary>
    public static SceneObject Door(Transform? parent, Vector3 position, float yaw = 0f, float width = 0.9f, float height = 2f, Color? color = null)
    {
        var paint = color ?? Color.Hex("#c98a4e");
        // Size and paint are baked into the mesh, so they belong in the key. They are rounded to
        // two decimals: widths 0.901 and 0.904 both give "0.90" and so share one mesh.
        var key = $"door.{width:0.00}x{height:0.00}.{paint.R:0.00}-{paint.G:0.00}-{paint.B:0.00}";
        var material = ToyMaterial("door");
        var root = new SceneObject("Door", parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        Part(root.Transform, "Frame", Vector3.Zero, MeshCache.Get(key + ".frame", b =>
        {
            b.Paint(Color.Hex("#f3ead8"));
            // The jambs stand outside the opening. At width 0.9 the left one is centred at -0.49
            // and spans -0.53 to -0.45, so its inner face lies exactly on the opening's edge.
            b.Box(new Vector3(0.08f, height + 0.08f, 0.14f), MeshBuilder.At(-(width / 2f) - 0.04f, (height + 0.08f) / 2f, 0f));
            b.Box(new Vector3(0.08f, height + 0.08f, 0.14f), MeshBuilder.At((width / 2f) + 0.04f, (height + 0.08f) / 2f, 0f));
            // The extra 0.16 covers both 0.08 jambs, and the underside sits exactly at the
            // opening's height.
            b.Box(new Vector3(width + 0.16f, 0.08f, 0.14f), MeshBuilder.At(0f, height + 0.04f, 0f));
        }), material);
        // The pivot is on the opening's left edge, and the leaf mesh is drawn from there towards
        // +X, so turning the pivot swings the door about its edge and not its middle.
        var hinge = Part(root.Transform, "Hinge", new Vector3(-width / 2f, 0f, 0f));
        Part(hinge, "Leaf", Vector3.Zero, MeshCache.Get(key + ".leaf", b =>
        {
            // Taking 0.02 off leaves a gap of 0.01 at each edge; at width 0.9 the leaf spans 0.01
            // to 0.89 from the hinge.
            b.Paint(paint).RoundedBox(new Vector3(width - 0.02f, height - 0.02f, 0.05f), 0.015f, MeshBuilder.At(width / 2f, height / 2f, 0f), 1);
            b.Paint(Color.Lerp(paint, Color.White, 0.25f));
            // The panels are 0.06 thick on a 0.05 leaf, so one box shows 0.005 proud on both
            // faces.
            b.RoundedBox(new Vector3(width * 0.6f, height * 0.3f, 0.06f), 0.02f, MeshBuilder.At(width / 2f, height * 0.72f, 0f), 1);
            b.RoundedBox(new Vector3(width * 0.6f, height * 0.3f, 0.06f), 0.02f, MeshBuilder.At(width / 2f, height * 0.3f, 0f), 1);
            b.Paint(Color.Hex("#f2c14e")).Sphere(0.035f, MeshBuilder.At(width - 0.1f, height * 0.48f, 0.05f), 6, 4).Sphere(0.035f, MeshBuilder.At(width - 0.1f, height * 0.48f, -0.05f), 6, 4);
        }), material);
        root.AddComponent<Animator>();
        // The poser is given the pivot, not the "Leaf" part; the mesh follows as its child.
        root.AddComponent<DoorPoser>().leaf = hinge;
        return root;
    }

    /// <summary>A fridge whose door ("Hinge" → "Leaf") swings like <see cref="Door"/>'s; the shelves inside hold food.</summary>
    public static SceneObject Fridge(Transform? parent, Vector3 position, float yaw = 0f)
    {
        var material = ToyMaterial("fridge");
        var root = new SceneObject("Fridge", parent);
        root.Transform.LocalPosition = position;
        root.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var white = Color.Hex("#eef4f7");
        Part(root.Transform, "Cabinet", Vector3.Zero, MeshCache.Get("fridge.cabinet", b =>
        {
            b.Paint(white);
            // Back, sides, top and base leave the +Z side open, which the door covers.
            b.Box(new Vector3(0.8f, 1.8f, 0.05f), MeshBuilder.At(0f, 0.9f, -0.33f));
            b.Box(new Vector3(0.05f, 1.8f, 0.7f), MeshBuilder.At(-0.375f, 0.9f, 0f)).Box(new Vector3(0.05f, 1.8f, 0.7f), MeshBuilder.At(0.375f, 0.9f, 0f));
            b.Box(new Vector3(0.8f, 0.05f, 0.7f), MeshBuilder.At(0f, 1.775f, 0f)).Box(new Vector3(0.8f, 0.1f, 0.7f), MeshBuilder.At(0f, 0.05f, 0f));
            b.Paint(Color.Hex("#cfe6f2"));
            foreach (var y in new[] { 0.5f, 0.9f, 1.3f })
            {
                b.Box(new Vector3(0.7f, 0.02f, 0.6f), MeshBuilder.At(0f, y, 0f));
            }
        }), material);
        // The pivot sits at the cabinet's left edge, x -0.4, and the 0.8 wide leaf is centred 0.4
        // from it, so the closed door spans the full front.
        var hinge = Part(root.Transform, "Hinge", new Vector3(-0.4f, 0f, 0.36f));
        Part(hinge, "Leaf", Vector3.Zero, MeshCache.Get("fridge.door", b =>
        {
            b.Paint(white).RoundedBox(new Vector3(0.8f, 1.78f, 0.06f), 0.03f, MeshBuilder.At(0.4f, 0.9f, 0f), 1);
            b.Paint(Props.Steel).Rod(new Vector3(0.72f, 0.9f, 0.06f), new Vector3(0.72f, 1.3f, 0.06f), 0.02f);
            b.Paint(Color.Hex("#f06a8a")).Extrude(Shapes2D.Heart(0.05f), 0.01f, MeshBuilder.At(0.3f, 1.4f, 0.035f));
        }), material);
        root.AddComponent<Animator>();
        root.AddComponent<DoorPoser>().leaf = hinge;
        return root;
    }

    public static SceneObject Car(Transform? parent, int kind) => Vehicles.Car(parent, kind);

    public static SceneObject Van(Transform? parent) => Vehicles.Van(parent);

    public static SceneObject Tractor(Transform? parent) => Vehicles.Tractor(parent);

    public static SceneObject Helicopter(Transform? parent) => Vehicles.Helicopter(parent);

    public static SceneObject Airplane(Transform? parent) => Vehicles.Airplane(parent);

    public static SceneObject FairgroundRide(Transform? parent) => Vehicles.FairgroundRide(parent);

    /// <summary>A flat ground patch from a height function, in grass vertex colours with the grass texture.</summary>
    public static SceneObject Ground(Transform? parent, string name, Vector2 size, int cells, Func<float, float, float> height)
    {
        // Only the name is in the key, so one name must stand for one size, cell count and height
        // function. The tint goes from white at height 0 or below to pale green at 5 and above,
        // halfway at 2.5.
        var mesh = MeshCache.Get($"ground.{name}", b => b.Terrain(size, cells, height, Matrix4x4.Identity,
            (x, y, z) => Color.Lerp(Color.White, Color.Hex("#e8f0c8"), MathX.Clamp01(y * 0.2f))));
        return ModelKit.Prop(parent, name, mesh, isStatic: true, ToyMaterial(name, TextureFactory.Grass()));
    }
}
