using System.Numerics;
using Housecat.Engine.Rendering;
using EngineColor = Housecat.Engine.Rendering.Color;

namespace Housecat.Desktop.Render;

/// <summary>
/// Merges the static world geometry into one mesh per material and region, so a whole house is a
/// handful of draw calls. Triangles are sorted into regions one by one, because a builder's mesh may
/// span a whole neighbourhood: regions keep frustum culling useful on a large map, and triangles go apart
/// by the rooms they touch, so a room's walls hide only what lies wholly outside it. A merged mesh is
/// split before it reaches the 16-bit index limit. A part with a coarser mesh is merged twice: its own
/// mesh into batches drawn for regions nearer than <see cref="FarDistance"/>, the coarse one into batches
/// drawn for the regions beyond. Where the coarse mesh draws a large piece more coarsely too (a ground),
/// the two forms would not meet along a region's edge, so that part turns coarse all at once, by its own
/// distance.
/// </summary>
internal static class StaticBatcher
{
    public const float RegionSize = 20f;

    /// <summary>From here on (to the nearest point of a region, across the ground) a region shows its coarse parts: their round shapes, half as finely sliced, are a few pixels across in the fog.</summary>
    public const float FarDistance = 60f;

    private const int MaxVertices = 60000;

    /// <summary>Which views a batch serves: every view, or only those from near or from far.</summary>
    public enum Reach
    {
        Always,
        Near,
        Far,
    }

    /// <summary>The most rooms merging tells apart: a batch keeps the rooms its triangles touch as bits.</summary>
    public const int MaxRooms = 64;

    /// <summary>
    /// A merged mesh; bit i of <paramref name="Rooms"/> is set when its triangles touch room i; <paramref name="Cell"/> is its
    /// region; <paramref name="Whole"/> the box of the part it comes from, when that part turns coarse all at once.
    /// </summary>
    public sealed record Batch(Mesh Mesh, Material Material, Bounds Bounds, ulong Rooms, (int X, int Z) Cell, Reach Reach, Bounds? Whole = null)
    {
        /// <summary>Whether this batch is the one to draw for its region from <paramref name="eye"/>.</summary>
        public bool Serves(Vector3 eye)
        {
            if (Reach == Reach.Always)
            {
                return true;
            }

            var min = Whole?.Min ?? new Vector3(Cell.X * RegionSize, 0f, Cell.Z * RegionSize);
            var max = Whole?.Max ?? new Vector3((Cell.X + 1) * RegionSize, 0f, (Cell.Z + 1) * RegionSize);
            var dx = MathF.Max(0f, MathF.Max(min.X - eye.X, eye.X - max.X));
            var dz = MathF.Max(0f, MathF.Max(min.Z - eye.Z, eye.Z - max.Z));
            return ((dx * dx) + (dz * dz) >= FarDistance * FarDistance) == (Reach == Reach.Far);
        }
    }

    public static List<Batch> Merge(IEnumerable<(MeshRenderer Renderer, Mesh Mesh, Matrix4x4 World)> statics, IReadOnlyList<Room>? rooms = null)
    {
        rooms ??= [];
        if (rooms.Count > MaxRooms)
        {
            throw new ArgumentException($"A batch tells at most {MaxRooms} rooms apart.", nameof(rooms));
        }

        var groups = new Dictionary<(Material, int, int, ulong, Reach, int), List<Builder>>();
        var wholes = new List<Bounds>();
        foreach (var (renderer, mesh, world) in statics)
        {
            var placed = new Placed(mesh, world);
            if (mesh.Far is { } coarse)
            {
                var far = new Placed(coarse, world);
                var whole = -1;
                if (far.LargeTriangles != placed.LargeTriangles)
                {
                    whole = wholes.Count;
                    wholes.Add(Bounds.Transform(mesh.BoundsMin, mesh.BoundsMax, world));
                }

                Sort(groups, renderer.Material, placed, rooms, Reach.Near, whole);
                Sort(groups, renderer.Material, far, rooms, Reach.Far, whole);
            }
            else
            {
                Sort(groups, renderer.Material, placed, rooms, Reach.Always, -1);
            }
        }

        var batches = new List<Batch>();
        foreach (var ((material, x, z, inRooms, reach, whole), list) in groups)
        {
            foreach (var builder in list)
            {
                batches.Add(builder.Finish(material, batches.Count, inRooms, (x, z), reach, whole >= 0 ? wholes[whole] : null));
            }
        }

        return batches;
    }

    private static void Sort(Dictionary<(Material, int, int, ulong, Reach, int), List<Builder>> groups, Material material, Placed placed, IReadOnlyList<Room> rooms, Reach reach, int whole)
    {
        var mesh = placed.Mesh;
        var pieces = placed.Pieces;
        for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
        {
            var a = placed.Positions[mesh.Indices[i]];
            var b = placed.Positions[mesh.Indices[i + 1]];
            var c = placed.Positions[mesh.Indices[i + 2]];
            var center = pieces[mesh.Indices[i]] ?? ((a + b + c) / 3f);
            var key = (material, (int)MathF.Floor(center.X / RegionSize), (int)MathF.Floor(center.Z / RegionSize), RoomsOf(rooms, a, b, c), reach, whole);
            if (!groups.TryGetValue(key, out var list))
            {
                groups[key] = list = [new Builder()];
            }

            if (list[^1].Count + 3 > MaxVertices)
            {
                list.Add(new Builder());
            }

            list[^1].Add(placed, i);
        }
    }

    // A small piece of surface (triangles joined by shared corners: a sphere, a cylinder) goes to one
    // region whole, by its middle, so its near and far forms are always drawn together; a large one, such
    // as a terrain, goes triangle by triangle. Null for the corners of large pieces.
    private static Vector3?[] PieceCenters(Mesh mesh, Vector3[] positions)
    {
        var parent = new int[positions.Length];
        for (var v = 0; v < parent.Length; v++)
        {
            parent[v] = v;
        }

        int Root(int v)
        {
            while (parent[v] != v)
            {
                v = parent[v] = parent[parent[v]];
            }

            return v;
        }

        var indices = mesh.Indices;
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            parent[Root(indices[i + 1])] = Root(indices[i]);
            parent[Root(indices[i + 2])] = Root(indices[i]);
        }

        // Each piece's box, kept at its root corner.
        var min = new Vector3[positions.Length];
        var max = new Vector3[positions.Length];
        Array.Fill(min, new Vector3(float.MaxValue));
        Array.Fill(max, new Vector3(float.MinValue));
        for (var v = 0; v < positions.Length; v++)
        {
            var r = Root(v);
            min[r] = Vector3.Min(min[r], positions[v]);
            max[r] = Vector3.Max(max[r], positions[v]);
        }

        var centers = new Vector3?[positions.Length];
        for (var v = 0; v < positions.Length; v++)
        {
            var r = Root(v);
            centers[v] = Vector3.Distance(min[r], max[r]) <= Mesh.FarPieceSize ? (min[r] + max[r]) / 2f : null;
        }

        return centers;
    }

    // A triangle belongs to every room it touches: one on a shared wall or spanning two floors to both, so
    // neither room's walls hide it.
    private static ulong RoomsOf(IReadOnlyList<Room> rooms, Vector3 a, Vector3 b, Vector3 c)
    {
        var set = 0UL;
        for (var r = 0; r < rooms.Count; r++)
        {
            if (rooms[r].Touches(a, b, c))
            {
                set |= 1UL << r;
            }
        }

        return set;
    }

    /// <summary>A mesh's vertices placed in the world once, shared by the regions its triangles go to.</summary>
    private sealed class Placed
    {
        public Placed(Mesh mesh, Matrix4x4 world)
        {
            Mesh = mesh;
            Positions = new Vector3[mesh.Positions.Length];
            Normals = new Vector3[mesh.Positions.Length];
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            for (var i = 0; i < Positions.Length; i++)
            {
                Positions[i] = Vector3.Transform(mesh.Positions[i], world);
                var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
                Normals[i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
            }

            Mirrored = world.GetDeterminant() < 0f;
            Pieces = PieceCenters(mesh, Positions);
            for (var i = 0; i + 2 < mesh.Indices.Length; i += 3)
            {
                if (Pieces[mesh.Indices[i]] is null)
                {
                    LargeTriangles++;
                }
            }
        }

        public Mesh Mesh { get; }

        public Vector3[] Positions { get; }

        public Vector3[] Normals { get; }

        // A mirroring placement turns the triangles inside out; two corners are swapped to keep the front side.
        public bool Mirrored { get; }

        /// <summary>The middle of each corner's piece where that piece is small, else null (see <see cref="PieceCenters"/>).</summary>
        public Vector3?[] Pieces { get; }

        /// <summary>Triangles of the pieces too large to keep whole, which are cut along the regions' edges.</summary>
        public int LargeTriangles { get; }
    }

    private sealed class Builder
    {
        private readonly List<Vector3> positions = new();
        private readonly List<Vector3> normals = new();
        private readonly List<EngineColor> colors = new();
        private readonly List<Vector2> uvs = new();
        private readonly List<ushort> indices = new();
        private readonly Dictionary<int, ushort> taken = new();
        private Placed? current;

        public int Count => positions.Count;

        /// <summary>Adds the triangle starting at index <paramref name="first"/> of a placed mesh, sharing the vertices it already took.</summary>
        public void Add(Placed placed, int first)
        {
            if (placed != current)
            {
                current = placed;
                taken.Clear();
            }

            var source = placed.Mesh.Indices;
            indices.Add(Vertex(source[first]));
            indices.Add(Vertex(source[placed.Mirrored ? first + 2 : first + 1]));
            indices.Add(Vertex(source[placed.Mirrored ? first + 1 : first + 2]));
        }

        public Batch Finish(Material material, int index, ulong rooms, (int X, int Z) cell, Reach reach, Bounds? whole)
        {
            var mesh = new Mesh($"static-{material.Name}-{index}");
            mesh.Set(positions.ToArray(), normals.ToArray(), colors.ToArray(), uvs.ToArray(), indices.ToArray());
            return new Batch(mesh, material, new Bounds(mesh.BoundsMin, mesh.BoundsMax), rooms, cell, reach, whole);
        }

        private ushort Vertex(int v)
        {
            if (taken.TryGetValue(v, out var at))
            {
                return at;
            }

            var mesh = current!.Mesh;
            at = (ushort)positions.Count;
            positions.Add(current.Positions[v]);
            normals.Add(current.Normals[v]);
            colors.Add(mesh.Colors.Length == mesh.Positions.Length ? mesh.Colors[v] : EngineColor.White);
            uvs.Add(v < mesh.UVs.Length ? mesh.UVs[v] : default);
            taken[v] = at;
            return at;
        }
    }
}
