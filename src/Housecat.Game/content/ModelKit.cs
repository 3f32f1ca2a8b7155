using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>Small helpers shared by the character and prop builders.</summary>
public static class ModelKit
{
    /// <summary>One material per model instance, shared by its parts: tinting or re-skinning one model leaves the others alone.</summary>
    public static Material ToyMaterial(string name, Texture? texture = null) => new(name) { MainTexture = texture };

    /// <summary>An (optionally drawn) child object at a local position and Euler rotation.</summary>
    public static Transform Part(Transform parent, string name, Vector3 position, Mesh? mesh = null, Material? material = null, Vector3 euler = default)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = position;
        o.Transform.LocalEulerAngles = euler;
        if (mesh is not null)
        {
            var r = o.AddComponent<MeshRenderer>();
            r.Mesh = mesh;
            r.Material = material ?? ToyMaterial(name);
        }

        return o.Transform;
    }

    /// <summary>A root object with one shared, cached mesh (props).</summary>
    public static SceneObject Prop(Transform? parent, string name, Mesh mesh, bool isStatic = false, Material? material = null)
    {
        var o = new SceneObject(name, parent);
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = mesh;
        r.Material = material ?? ToyMaterial(name);
        r.Static = isStatic;
        return o;
    }

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>Places a primitive between <paramref name="from"/> and <paramref name="to"/>: scaled by <paramref name="scale"/>, its +Y axis turned along the line, centred on it.</summary>
    public static Matrix4x4 Along(Vector3 from, Vector3 to, Vector3? scale = null)
    {
        var d = to - from;
        var len = d.Length();
        var axis = Vector3.Cross(Vector3.UnitY, d / len);
        var angle = MathF.Acos(Math.Clamp(Vector3.Dot(Vector3.UnitY, d / len), -1f, 1f));
        var rot = axis.LengthSquared() < 1e-10f
            ? (d.Y < 0f ? Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI) : Quaternion.Identity)
            : Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), angle);
        return Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(rot) * Matrix4x4.CreateTranslation((from + to) / 2f);
    }
}
