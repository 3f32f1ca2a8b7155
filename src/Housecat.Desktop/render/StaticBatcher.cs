using System.Numerics;
using Housecat.Engine.Rendering;
using EngineColor = Housecat.Engine.Rendering.Color;

namespace Housecat.Desktop.Render;

/// <summary>
/// Merges the static world geometry into one mesh per material and region, so a whole house is a
/// handful of draw calls. Regions keep frustum culling useful on a large map; a merged mesh is split
/// before it reaches the 16-bit index limit.
/// </summary>
internal static class StaticBatcher
{
    public const float RegionSize = 40f;
    private const int MaxVertices = 60000;

    public sealed record Batch(Mesh Mesh, Material Material, Bounds Bounds);

    public static List<Batch> Merge(IEnumerable<(MeshRenderer Renderer, Mesh Mesh, Matrix4x4 World)> statics)
    {
        var groups = new Dictionary<(Material, int, int), List<(Mesh Mesh, Matrix4x4 World)>>();
        foreach (var (renderer, mesh, world) in statics)
        {
            var center = Vector3.Transform((mesh.BoundsMin + mesh.BoundsMax) * 0.5f, world);
            var key = (renderer.Material, (int)MathF.Floor(center.X / RegionSize), (int)MathF.Floor(center.Z / RegionSize));
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = new();
            }

            list.Add((mesh, world));
        }

        var batches = new List<Batch>();
        foreach (var ((material, _, _), parts) in groups)
        {
            var builder = new Builder();
            foreach (var (mesh, world) in parts)
            {
                if (builder.Count + mesh.Positions.Length > MaxVertices && builder.Count > 0)
                {
                    batches.Add(builder.Finish(material, batches.Count));
                    builder = new Builder();
                }

                builder.Add(mesh, world);
            }

            if (builder.Count > 0)
            {
                batches.Add(builder.Finish(material, batches.Count));
            }
        }

        return batches;
    }

    private sealed class Builder
    {
        private readonly List<Vector3> positions = new();
        private readonly List<Vector3> normals = new();
        private readonly List<EngineColor> colors = new();
        private readonly List<Vector2> uvs = new();
        private readonly List<ushort> indices = new();

        public int Count => positions.Count;

        public void Add(Mesh mesh, Matrix4x4 world)
        {
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var first = positions.Count;
            for (var i = 0; i < mesh.Positions.Length; i++)
            {
                positions.Add(Vector3.Transform(mesh.Positions[i], world));
                var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
                normals.Add(n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY);
                colors.Add(mesh.Colors.Length == mesh.Positions.Length ? mesh.Colors[i] : EngineColor.White);
                uvs.Add(i < mesh.UVs.Length ? mesh.UVs[i] : default);
            }

            // A mirroring placement turns the triangles inside out; swap two corners to keep the front side.
            var mirrored = world.GetDeterminant() < 0f;
            for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
            {
                indices.Add((ushort)(first + mesh.Indices[i]));
                indices.Add((ushort)(first + mesh.Indices[mirrored ? i + 2 : i + 1]));
                indices.Add((ushort)(first + mesh.Indices[mirrored ? i + 1 : i + 2]));
            }
        }

        public Batch Finish(Material material, int index)
        {
            var mesh = new Mesh($"static-{material.Name}-{index}");
            mesh.Set(positions.ToArray(), normals.ToArray(), colors.ToArray(), uvs.ToArray(), indices.ToArray());
            return new Batch(mesh, material, new Bounds(mesh.BoundsMin, mesh.BoundsMax));
        }
    }
}
