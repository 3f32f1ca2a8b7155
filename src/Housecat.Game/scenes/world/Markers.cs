using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>The glowing rings and paw prints that show where something can be done.</summary>
internal static class Markers
{
    /// <summary>A softly pulsing ring on the floor.</summary>
    public static SceneObject Ring(Transform parent, string name, Vector3 position, float radius = 0.45f, bool active = true)
    {
        var o = new SceneObject(name, parent, active);
        o.Transform.Position = position + new Vector3(0f, 0.02f, 0f);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshCache.Get("marker.ring", b => b.Paint(Palette.White).Torus(1f, 0.07f, Matrix4x4.Identity, 28, 6));
        r.Material = new Material("glow") { Color = Palette.Glow, Unlit = true };
        o.Transform.LocalScale = new Vector3(radius);
        var pulse = o.AddComponent<ScaleHelper>();
        pulse.FinalScale = new Vector3(radius * 1.18f);
        return o;
    }

    /// <summary>One paw print of a trail: a flat pad and four toes, with its own material so it can light up alone.</summary>
    public static SceneObject Print(Transform parent, string name, Vector3 localPosition, float yaw)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = localPosition;
        o.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = MeshCache.Get("marker.paw", b =>
        {
            b.Paint(Palette.White);
            b.Cylinder(0.045f, 0.045f, 0.004f, MeshBuilder.At(new Vector3(0f, 0f, 0f), default, new Vector3(1f, 1f, 0.85f)), 10);
            foreach (var (x, z) in new[] { (-0.045f, 0.05f), (-0.016f, 0.07f), (0.016f, 0.07f), (0.045f, 0.05f) })
            {
                b.Cylinder(0.016f, 0.016f, 0.004f, MeshBuilder.At(x, 0f, z), 8);
            }
        });
        r.Material = new Material("paw print") { Color = Color.Hex("#ff9a3c"), Unlit = true, Transparent = true };
        return o;
    }
}
