using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>
/// A round hill: the cap of a sphere sunk into the ground, so one sphere collider is exactly its shape.
/// <see cref="Height"/> is the top above the ground, <see cref="Radius"/> the sphere's.
/// </summary>
internal readonly record struct Dome(float X, float Z, float Height, float Radius)
{
    /// <summary>The sphere's centre, below the ground.</summary>
    public Vector3 Centre => new(X, Height - Radius, Z);

    /// <summary>How far the hill reaches from its middle along the ground.</summary>
    public float Footprint => MathF.Sqrt((Radius * Radius) - ((Radius - Height) * (Radius - Height)));

    public Vector3 Top => new(X, Height, Z);

    /// <summary>The hill's surface height over a ground point (0 off the hill).</summary>
    public float SurfaceAt(float x, float z)
    {
        var d2 = ((x - X) * (x - X)) + ((z - Z) * (z - Z));
        var r2 = Radius * Radius;
        return d2 >= r2 ? 0f : MathF.Max(0f, MathF.Sqrt(r2 - d2) - (Radius - Height));
    }

    /// <summary>The highest of several hills over a ground point.</summary>
    public static float SurfaceAt(IEnumerable<Dome> domes, float x, float z) => domes.Max(d => d.SurfaceAt(x, z));

    /// <summary>A solid sphere under <paramref name="parent"/> that the cat walks on and vehicles land on.</summary>
    public SceneObject Solid(Transform parent, string name)
    {
        var o = new SceneObject(name, parent);
        o.Transform.Position = Centre;
        o.AddComponent<SphereCollider>().Radius = Radius;
        return o;
    }
}
