/*
 * Assembles a door as nested objects: a root at the hinge with animator, sound and trigger, a leaf
 * handed to DoorPoser, and a panel with the mesh and solid collider. Hinged builds all of it.
 * Sliding calls Hinged with no swing, then swaps in a glass mesh and sets a slide. The root is
 * left unturned, so directions and volume sizes run along the parent's axes.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>Builds hinged and sliding doors: a root at the hinge with the animator, the leaf as its child, a trigger volume round the doorway.</summary>
internal static class Doors
{
    public const float Width = 1.2f;
    public const float Height = 2.05f;

    private static readonly Color Leaf = Color.Hex("#b7784a");
    private static readonly Color Knob = Color.Hex("#f2cf63");

    /// <summary>A door whose leaf runs from the hinge along <paramref name="along"/> (a unit world axis).</summary>
    public static SceneObject Hinged(Transform parent, string name, Vector3 hinge, Vector3 along, float openAngle, Vector3 volumeSize)
    {
        var root = new SceneObject(name, parent);
        root.Transform.Position = hinge;
        root.AddComponent<Animator>();
        root.AddComponent<AudioSource>().PlayOnAwake = false;
        var volume = root.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        // Half a leaf along and 1 up centres the volume on the doorway, not the hinge: for a door
        // along +X that is (0.6, 1, 0).
        volume.Center = (along * (Width / 2f)) + new Vector3(0f, 1f, 0f);
        volume.Size = volumeSize;

        var leaf = new SceneObject(name + " leaf", root.Transform);
        // The mesh runs along +Z, so this yaw turns it onto the door's axis: +X gives 90 degrees.
        // It goes on the panel, which keeps the leaf's own rotation at zero when closed.
        var yaw = MathF.Atan2(along.X, along.Z) * MathX.Rad2Deg;
        var panel = new SceneObject("Panel", leaf.Transform);
        panel.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        // One key serves all hinged doors, so the shape may use constants but not this door's
        // arguments.
        var mesh = MeshCache.Get("door.leaf", b =>
        {
            b.Paint(Leaf).RoundedBox(new Vector3(0.07f, Height, Width - 0.04f), 0.02f, MeshBuilder.At(0f, Height / 2f, Width / 2f));
            b.Paint(Color.Hex("#c98d5d")).Box(new Vector3(0.09f, 0.7f, 0.8f), MeshBuilder.At(0f, 1.45f, Width / 2f));
            b.Paint(Color.Hex("#c98d5d")).Box(new Vector3(0.09f, 0.7f, 0.8f), MeshBuilder.At(0f, 0.55f, Width / 2f));
            b.Paint(Knob).Sphere(0.05f, MeshBuilder.At(0.07f, 1f, Width - 0.15f));
            b.Paint(Knob).Sphere(0.05f, MeshBuilder.At(-0.07f, 1f, Width - 0.15f));
        });
        var r = panel.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = new Material("door");
        var solid = panel.AddComponent<BoxCollider>();
        solid.Size = new Vector3(0.07f, Height, Width - 0.04f);
        solid.Center = new Vector3(0f, Height / 2f, Width / 2f);

        var poser = root.AddComponent<DoorPoser>();
        poser.leaf = leaf.Transform;
        poser.OpenAngle = openAngle;
        return root;
    }

    /// <summary>An automatic glass door that slides along <paramref name="along"/> into the wall.</summary>
    public static SceneObject Sliding(Transform parent, string name, Vector3 start, Vector3 along, Vector3 volumeSize)
    {
        var root = Hinged(parent, name, start, along, 0f, volumeSize);
        var poser = root.GetComponent<DoorPoser>()!;
        // Moves the leaf 1.1 of the 1.2 width, so about 0.08 of its edge still shows in the
        // doorway.
        poser.Slide = along * (Width - 0.1f);
        // Relies on Hinged making the panel the leaf's first child. The collider and material from
        // Hinged stay in use.
        var panel = poser.leaf!.GetChild(0).SceneObject.GetComponent<MeshRenderer>()!;
        panel.Mesh = MeshCache.Get("door.glass", b =>
        {
            b.Paint(Palette.White).Box(new Vector3(0.06f, Height, Width - 0.04f), MeshBuilder.At(0f, Height / 2f, Width / 2f));
            b.Paint(Palette.Glass).Box(new Vector3(0.08f, Height - 0.2f, Width - 0.24f), MeshBuilder.At(0f, Height / 2f, Width / 2f));
        });
        root.AddComponent<doorHandler>().anim = root.GetComponent<Animator>();
        return root;
    }
}
