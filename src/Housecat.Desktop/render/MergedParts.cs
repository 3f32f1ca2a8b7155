using System.Numerics;
using EngineColor = Housecat.Engine.Rendering.Color;
using EngineMesh = Housecat.Engine.Rendering.Mesh;

namespace Housecat.Desktop.Render;

/// <summary>
/// The CPU side of one merged buffer of moving parts: vertex arrays in world space, laid out once for a
/// set of meshes (colours, texture coordinates and triangles stay) and placed again each frame only for
/// the parts that moved.
/// </summary>
internal sealed class MergedParts
{
    private int[] starts = [];

    public float[] Positions { get; private set; } = [];

    public float[] Normals { get; private set; } = [];

    public float[] UVs { get; private set; } = [];

    public byte[] Colors { get; private set; } = [];

    public ushort[] Indices { get; private set; } = [];

    public int VertexCount { get; private set; }

    public int IndexCount { get; private set; }

    /// <summary>Array length in vertices; it only grows (doubling), so a set that gains a part rarely reallocates.</summary>
    public int Capacity { get; private set; }

    public int IndexCapacity { get; private set; }

    /// <summary>Lays out the parts' meshes; every part is placed at the next <see cref="Place"/>.</summary>
    public void Lay(IReadOnlyList<(EngineMesh Mesh, Matrix4x4 World)> parts)
    {
        var n = 0;
        var t = 0;
        foreach (var (mesh, _) in parts)
        {
            n += mesh.Positions.Length;
            t += mesh.Indices.Length;
        }

        Grow(n, t);
        starts = new int[parts.Count];
        VertexCount = n;
        var v = 0;
        var k = 0;
        for (var p = 0; p < parts.Count; p++)
        {
            var (mesh, world) = parts[p];
            starts[p] = v;
            var m = mesh.Positions.Length;
            var whole = mesh.Colors.Length == m;
            for (var i = 0; i < m; i++)
            {
                var c = whole ? mesh.Colors[i] : EngineColor.White;
                Colors[((v + i) * 4) + 0] = GpuCache.ToByte(c.R);
                Colors[((v + i) * 4) + 1] = GpuCache.ToByte(c.G);
                Colors[((v + i) * 4) + 2] = GpuCache.ToByte(c.B);
                Colors[((v + i) * 4) + 3] = GpuCache.ToByte(c.A);
                var uv = i < mesh.UVs.Length ? mesh.UVs[i] : default;
                UVs[((v + i) * 2) + 0] = uv.X;
                UVs[((v + i) * 2) + 1] = uv.Y;
            }

            // A mirroring placement turns the triangles inside out; swap two corners to keep the front side.
            var mirrored = world.GetDeterminant() < 0f;
            var source = mesh.Indices;
            for (var i = 0; i + 2 < source.Length; i += 3)
            {
                Indices[k++] = (ushort)(v + source[i]);
                Indices[k++] = (ushort)(v + source[mirrored ? i + 2 : i + 1]);
                Indices[k++] = (ushort)(v + source[mirrored ? i + 1 : i + 2]);
            }

            v += m;
        }

        IndexCount = k;
    }

    /// <summary>
    /// Places each part whose placement differs from <paramref name="before"/> (the placements of the last
    /// call, or null right after <see cref="Lay"/>); returns how many it placed.
    /// </summary>
    public int Place(IReadOnlyList<(EngineMesh Mesh, Matrix4x4 World)> parts, IReadOnlyList<Matrix4x4>? before)
    {
        var placed = 0;
        for (var p = 0; p < parts.Count; p++)
        {
            var (mesh, world) = parts[p];
            if (before is not null && before[p] == world)
            {
                continue;
            }

            placed++;
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var v = starts[p];
            for (var i = 0; i < mesh.Positions.Length; i++)
            {
                var pos = Vector3.Transform(mesh.Positions[i], world);
                Positions[((v + i) * 3) + 0] = pos.X;
                Positions[((v + i) * 3) + 1] = pos.Y;
                Positions[((v + i) * 3) + 2] = pos.Z;
                var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
                n = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
                Normals[((v + i) * 3) + 0] = n.X;
                Normals[((v + i) * 3) + 1] = n.Y;
                Normals[((v + i) * 3) + 2] = n.Z;
            }
        }

        return placed;
    }

    private void Grow(int vertices, int indexCount)
    {
        if (vertices <= Capacity && indexCount <= IndexCapacity)
        {
            return;
        }

        Capacity = Math.Max(Capacity, Math.Max(256, (int)BitOperations.RoundUpToPowerOf2((uint)vertices)));
        IndexCapacity = Math.Max(IndexCapacity, Math.Max(768, (int)BitOperations.RoundUpToPowerOf2((uint)indexCount)));
        Positions = new float[Capacity * 3];
        Normals = new float[Capacity * 3];
        UVs = new float[Capacity * 2];
        Colors = new byte[Capacity * 4];
        Indices = new ushort[IndexCapacity];
    }
}
