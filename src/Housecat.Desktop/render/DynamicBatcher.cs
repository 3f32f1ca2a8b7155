using System.Numerics;
using Raylib_cs;
using EngineColor = Housecat.Engine.Rendering.Color;
using EngineMaterial = Housecat.Engine.Rendering.Material;
using EngineMesh = Housecat.Engine.Rendering.Mesh;
using EngineTexture = Housecat.Engine.Rendering.Texture;

namespace Housecat.Desktop.Render;

/// <summary>
/// Small moving meshes that look alike (the parts of a character, a herd of the same prop) drawn as one:
/// each frame their vertices are placed on the CPU into one buffer per look and drawn with one call. On
/// software GL a draw call costs about as much as placing a couple of thousand vertices, so a cat of ten
/// parts or a room of loose props is one call instead of dozens. A part that has not moved since the last
/// frame keeps its placed vertices; a buffer whose parts all stayed is not uploaded again.
/// </summary>
internal sealed unsafe class DynamicBatcher : IDisposable
{
    /// <summary>Meshes up to this size are merged; bigger ones are cheaper drawn on their own.</summary>
    public const int MaxPartVertices = 2000;

    private const int MaxVertices = 60000;
    private const int UnusedFramesBeforeFree = 600;

    private readonly Dictionary<Look, Group> groups = new();
    private readonly List<Group> active = new();
    private int frame;

    /// <summary>What decides a draw's look besides its vertices: parts with equal looks share a buffer.</summary>
    private readonly record struct Look(EngineColor Color, EngineTexture? Texture, Vector2 Offset, Vector2 Scale, bool Unlit);

    /// <summary>Adds an opaque part to this frame's draw.</summary>
    public void Add(EngineMesh mesh, EngineMaterial material, Matrix4x4 world)
    {
        var look = new Look(material.Color, material.MainTexture, material.TextureOffset, material.TextureScale, material.Unlit);
        if (!groups.TryGetValue(look, out var group))
        {
            groups[look] = group = new Group();
        }

        if (group.Parts.Count == 0)
        {
            active.Add(group);
            group.Material = material;
        }

        group.Parts.Add((mesh, world));
    }

    /// <summary>
    /// Draws this frame's parts: a look with a single part as it is (<paramref name="single"/>), several
    /// merged into their buffers (<paramref name="merged"/>, placed in world space already).
    /// </summary>
    public void Draw(Action<EngineMesh, EngineMaterial, Matrix4x4> single, Action<Mesh, EngineMaterial> merged)
    {
        frame++;
        foreach (var g in active)
        {
            if (g.Parts.Count == 1)
            {
                single(g.Parts[0].Mesh, g.Material, g.Parts[0].World);
            }
            else
            {
                g.Build(merged);
            }

            g.LastUsed = frame;
            g.Parts.Clear();
        }

        active.Clear();
        if (frame % 120 == 0)
        {
            foreach (var (look, g) in groups.Where(kv => frame - kv.Value.LastUsed > UnusedFramesBeforeFree).ToList())
            {
                g.Dispose();
                groups.Remove(look);
            }
        }
    }

    public void Dispose()
    {
        foreach (var g in groups.Values)
        {
            g.Dispose();
        }

        groups.Clear();
    }

    /// <summary>The parts of one look this frame, the meshes they had last frame, and the buffers they are merged into.</summary>
    private sealed class Group : IDisposable
    {
        private readonly List<Chunk> chunks = new();
        private readonly List<(EngineMesh Mesh, int Version, bool Mirrored)> laidOut = new();

        public List<(EngineMesh Mesh, Matrix4x4 World)> Parts { get; } = new();

        public EngineMaterial Material { get; set; } = null!;

        public int LastUsed { get; set; }

        public void Build(Action<Mesh, EngineMaterial> merged)
        {
            var same = SameMeshes();
            if (!same)
            {
                Split();
            }

            var first = 0;
            foreach (var chunk in chunks)
            {
                chunk.Parts.Clear();
                for (var i = 0; i < chunk.Count; i++)
                {
                    chunk.Parts.Add(Parts[first + i]);
                }

                first += chunk.Count;
                chunk.Upload(laidAgain: !same);
                merged(chunk.Gpu, Material);
            }
        }

        // The same meshes in the same order as when last laid out, each turned the same way round: only the placements may differ.
        private bool SameMeshes()
        {
            if (Parts.Count != laidOut.Count)
            {
                return false;
            }

            for (var i = 0; i < Parts.Count; i++)
            {
                var (mesh, world) = Parts[i];
                if (laidOut[i] != (mesh, mesh.Version, world.GetDeterminant() < 0f))
                {
                    return false;
                }
            }

            return true;
        }

        // Splits the parts into buffers under the 16-bit index limit.
        private void Split()
        {
            laidOut.Clear();
            foreach (var (mesh, world) in Parts)
            {
                laidOut.Add((mesh, mesh.Version, world.GetDeterminant() < 0f));
            }

            var used = 0;
            var first = 0;
            var vertices = 0;
            for (var i = 0; i <= Parts.Count; i++)
            {
                if (i == Parts.Count || (vertices + Parts[i].Mesh.Positions.Length > MaxVertices && vertices > 0))
                {
                    if (used == chunks.Count)
                    {
                        chunks.Add(new Chunk());
                    }

                    chunks[used++].Count = i - first;
                    first = i;
                    vertices = 0;
                }

                if (i < Parts.Count)
                {
                    vertices += Parts[i].Mesh.Positions.Length;
                }
            }

            foreach (var spare in chunks.Skip(used))
            {
                spare.Dispose();
            }

            chunks.RemoveRange(used, chunks.Count - used);
        }

        public void Dispose()
        {
            foreach (var c in chunks)
            {
                c.Dispose();
            }

            chunks.Clear();
        }
    }

    /// <summary>One GPU buffer of merged parts and its CPU copy.</summary>
    private sealed class Chunk : IDisposable
    {
        private readonly MergedParts cpu = new();
        private readonly List<Matrix4x4> before = new();
        private Mesh gpu;
        private (int Vertices, int Indices) allocated;

        public List<(EngineMesh Mesh, Matrix4x4 World)> Parts { get; } = new();

        /// <summary>How many of the group's parts, in order, this buffer holds.</summary>
        public int Count { get; set; }

        public Mesh Gpu => gpu;

        /// <summary>Brings the GPU copy up to this frame's parts: all of it after a new layout, else the placements of the parts that moved.</summary>
        public void Upload(bool laidAgain)
        {
            if (laidAgain)
            {
                cpu.Lay(Parts);
                Grow();
                gpu.TriangleCount = cpu.IndexCount / 3;
                gpu.VertexCount = cpu.VertexCount;
                Raylib.UpdateMeshBuffer(gpu, 1, new ReadOnlySpan<float>(cpu.UVs, 0, cpu.VertexCount * 2), 0);
                Raylib.UpdateMeshBuffer(gpu, 3, new ReadOnlySpan<byte>(cpu.Colors, 0, cpu.VertexCount * 4), 0);
                Raylib.UpdateMeshBuffer(gpu, 6, new ReadOnlySpan<ushort>(cpu.Indices, 0, cpu.IndexCount), 0);
            }

            if (cpu.Place(Parts, laidAgain ? null : before) > 0)
            {
                Raylib.UpdateMeshBuffer(gpu, 0, new ReadOnlySpan<float>(cpu.Positions, 0, cpu.VertexCount * 3), 0);
                Raylib.UpdateMeshBuffer(gpu, 2, new ReadOnlySpan<float>(cpu.Normals, 0, cpu.VertexCount * 3), 0);
            }

            before.Clear();
            foreach (var (_, world) in Parts)
            {
                before.Add(world);
            }
        }

        // A GPU buffer as big as the CPU arrays.
        private void Grow()
        {
            if (gpu.VaoId != 0 && allocated == (cpu.Capacity, cpu.IndexCapacity))
            {
                return;
            }

            Dispose();
            allocated = (cpu.Capacity, cpu.IndexCapacity);
            gpu = new Mesh
            {
                VertexCount = cpu.Capacity,
                TriangleCount = cpu.IndexCapacity / 3,
                Vertices = (float*)Raylib.MemAlloc((uint)(cpu.Capacity * 3 * sizeof(float))),
                Normals = (float*)Raylib.MemAlloc((uint)(cpu.Capacity * 3 * sizeof(float))),
                TexCoords = (float*)Raylib.MemAlloc((uint)(cpu.Capacity * 2 * sizeof(float))),
                Colors = (byte*)Raylib.MemAlloc((uint)(cpu.Capacity * 4)),
                Indices = (ushort*)Raylib.MemAlloc((uint)(cpu.IndexCapacity * sizeof(ushort))),
            };
            Raylib.UploadMesh(ref gpu, true);

            // Raylib draws a mesh without CPU indices as a plain triangle list; the rest lives on the GPU only.
            Raylib.MemFree(gpu.Vertices);
            Raylib.MemFree(gpu.Normals);
            Raylib.MemFree(gpu.TexCoords);
            Raylib.MemFree(gpu.Colors);
            gpu.Vertices = null;
            gpu.Normals = null;
            gpu.TexCoords = null;
            gpu.Colors = null;
        }

        public void Dispose()
        {
            if (gpu.VaoId != 0)
            {
                Raylib.UnloadMesh(gpu);
                gpu = default;
                allocated = default;
            }
        }
    }
}
