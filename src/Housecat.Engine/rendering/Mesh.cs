using System.Numerics;

namespace Housecat.Engine.Rendering;

/// <summary>
/// Triangle geometry in the game's left-handed, Y-up world: positions, normals, vertex colours and
/// texture coordinates, indexed (counter-clockwise seen from outside). Built by the procedural content
/// and uploaded once by the front end; <see cref="Version"/> changes when the data is replaced.
/// </summary>
public sealed class Mesh
{
    public Mesh(string name) => Name = name;

    public string Name { get; }

    public Vector3[] Positions { get; private set; } = [];

    public Vector3[] Normals { get; private set; } = [];

    /// <summary>RGBA colours, one per vertex.</summary>
    public Color[] Colors { get; private set; } = [];

    public Vector2[] UVs { get; private set; } = [];

    /// <summary>Three indices per triangle; each mesh stays under 65,535 vertices.</summary>
    public ushort[] Indices { get; private set; } = [];

    public int Version { get; private set; }

    /// <summary>
    /// Across its box, the largest piece of surface a <see cref="Far"/> twin draws more coarsely. Larger ones
    /// (a lake's bed, a long wall) are the same in both forms, so a renderer may cut them anywhere and draw one
    /// side near and the other far; only a ground's far form is coarser all over, so it must turn coarse at once.
    /// </summary>
    public const float FarPieceSize = 6f;

    /// <summary>A coarser twin for viewing from afar (round parts in fewer slices), if this mesh has one; replacing the geometry drops it.</summary>
    public Mesh? Far { get; set; }

    public int TriangleCount => Indices.Length / 3;

    /// <summary>Bounding box in the mesh's own space.</summary>
    public Vector3 BoundsMin { get; private set; }

    public Vector3 BoundsMax { get; private set; }

    /// <summary>Replaces the geometry. Arrays must have one entry per vertex (colours and UVs may be empty).</summary>
    public void Set(Vector3[] positions, Vector3[] normals, Color[] colors, Vector2[] uvs, ushort[] indices)
    {
        if (positions.Length > ushort.MaxValue)
        {
            throw new ArgumentException($"Mesh {Name} has {positions.Length} vertices; the limit is 65,535.");
        }

        Positions = positions;
        Normals = normals;
        Colors = colors;
        UVs = uvs;
        Indices = indices;
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in positions)
        {
            min = Vector3.Min(min, p);
            max = Vector3.Max(max, p);
        }

        BoundsMin = positions.Length == 0 ? Vector3.Zero : min;
        BoundsMax = positions.Length == 0 ? Vector3.Zero : max;
        Far = null;
        Version++;
    }
}
