using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// Collects many coloured parts into one mesh. Each primitive is appended at a placement matrix
/// (scale, then rotation, then translation) in the current <see cref="Color"/> and <see cref="Uv"/> rectangle.
/// <para>
/// Winding: triangles run counter-clockwise seen from outside, in the left-handed world (+X right, +Y up,
/// +Z away from the viewer). In raw coordinates that means <c>Vector3.Cross(p1 - p0, p2 - p0)</c> points
/// INTO the surface; <c>Cross(p2 - p0, p1 - p0)</c> is the outward face normal. A renderer that mirrors
/// one axis to reach a right-handed space (e.g. z → −z) keeps counter-clockwise front faces.
/// </para>
/// <para>UV (0,0) is the top-left pixel of a <see cref="Texture"/>: v grows downwards, like its rows.</para>
/// </summary>
public sealed partial class MeshBuilder
{
    private readonly List<Vector3> positions = new();
    private readonly List<Vector3> normals = new();
    private readonly List<Color> colors = new();
    private readonly List<Vector2> uvs = new();
    private readonly List<int> indices = new();

    // One primitive is generated here in its own space, then placed by Emit.
    private readonly List<Vector3> partPositions = new();
    private readonly List<Vector3> partNormals = new();
    private readonly List<Vector2> partUvs = new();
    private readonly List<int> partTriangles = new();
    private readonly List<Color> partColors = new();

    /// <summary>Colour of the vertices appended next.</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Region of the texture that the next primitives' own 0..1 coordinates map into.</summary>
    public UvRect Uv { get; set; } = UvRect.Full;

    /// <summary>Faceted look: the next primitives get one normal per triangle instead of smooth ones.</summary>
    public bool Flat { get; set; }

    /// <summary>
    /// The same parts for viewing from afar, once <see cref="WithFar"/> is called. Round ones (everything
    /// revolved, such as spheres and cylinders) go round in half the slices and about half the stacks; a box
    /// rounded by a hand's width or less is a plain box; a ground goes in half the cells; an appended mesh
    /// comes as its own far twin. Any other part, and any but a ground larger than <see cref="Mesh.FarPieceSize"/>,
    /// is as it is.
    /// </summary>
    public MeshBuilder? Far { get; private set; }

    public int VertexCount => positions.Count;

    public int TriangleCount => indices.Count / 3;

    /// <summary>A placement: scale, then rotation by Euler degrees, then translation.</summary>
    public static Matrix4x4 At(Vector3 position, Vector3 eulerDegrees = default, Vector3? scale = null) =>
        Matrix4x4.CreateScale(scale ?? Vector3.One) * Matrix4x4.CreateFromQuaternion(MathX.Euler(eulerDegrees)) *
        Matrix4x4.CreateTranslation(position);

    public static Matrix4x4 At(float x, float y, float z) => Matrix4x4.CreateTranslation(x, y, z);

    /// <summary>Starts the <see cref="Far"/> twin; call before adding parts.</summary>
    public MeshBuilder WithFar()
    {
        Far = new MeshBuilder();
        return this;
    }

    /// <summary>Sets colour (and optionally the UV rectangle) for the next parts; returns the builder for chaining.</summary>
    public MeshBuilder Paint(Color color, UvRect? uv = null)
    {
        Color = color;
        Uv = uv ?? UvRect.Full;
        return this;
    }

    /// <summary>Copies another mesh in at a placement, tinting its colours; the far twin takes the mesh's own far twin where it has one.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 placement, Color? tint = null)
    {
        BeginPart();
        partPositions.AddRange(mesh.Positions);
        partNormals.AddRange(mesh.Normals);
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            partUvs.Add(mesh.UVs.Length > i ? mesh.UVs[i] : Vector2.Zero);
            var c = mesh.Colors.Length > i ? mesh.Colors[i] : Color.White;
            partColors.Add(tint is { } t ? c * t : c);
        }

        // Stored meshes are already wound for the screen; undo that so Emit can apply it once.
        for (var i = 0; i < mesh.Indices.Length; i += 3)
        {
            partTriangles.Add(mesh.Indices[i]);
            partTriangles.Add(mesh.Indices[i + 2]);
            partTriangles.Add(mesh.Indices[i + 1]);
        }

        var saved = (Uv, Flat);
        (Uv, Flat) = (UvRect.Full, false);
        Emit(placement, twin: mesh.Far is null);
        (Uv, Flat) = saved;
        if (mesh.Far is { } coarse && Far is { } far)
        {
            Match(far).Append(coarse, placement, tint);
        }

        return this;
    }

    /// <summary>Builds the mesh, with its <see cref="Far"/> twin where that is coarser. Throws when it would exceed the 16-bit index range.</summary>
    public Mesh Build(string name)
    {
        var mesh = Plain(name);
        if (Far is { } far && far.TriangleCount < TriangleCount)
        {
            mesh.Far = far.Plain(name + " far");
        }

        return mesh;
    }

    private Mesh Plain(string name)
    {
        var idx = new ushort[indices.Count];
        for (var i = 0; i < indices.Count; i++)
        {
            idx[i] = checked((ushort)indices[i]);
        }

        var mesh = new Mesh(name);
        mesh.Set(positions.ToArray(), normals.ToArray(), colors.ToArray(), uvs.ToArray(), idx);
        return mesh;
    }

    private void BeginPart()
    {
        partPositions.Clear();
        partNormals.Clear();
        partUvs.Clear();
        partTriangles.Clear();
        partColors.Clear();
    }

    private int PartVertex(Vector3 p, Vector3 n, Vector2 uv)
    {
        partPositions.Add(p);
        partNormals.Add(n);
        partUvs.Add(uv);
        return partPositions.Count - 1;
    }

    /// <summary>A triangle of the part, given so that Cross(b − a, c − a) points outward.</summary>
    private void PartTriangle(int a, int b, int c)
    {
        partTriangles.Add(a);
        partTriangles.Add(b);
        partTriangles.Add(c);
    }

    /// <summary>
    /// Places the generated part and writes it out with the screen winding, into the far twin too unless
    /// <paramref name="twin"/> is false. Returns the far twin when it is left for the caller to fill.
    /// </summary>
    private MeshBuilder? Emit(Matrix4x4 placement, bool twin = true)
    {
        if (twin && Far is { } far)
        {
            far.BeginPart();
            far.partPositions.AddRange(partPositions);
            far.partNormals.AddRange(partNormals);
            far.partUvs.AddRange(partUvs);
            far.partTriangles.AddRange(partTriangles);
            far.partColors.AddRange(partColors);
            Match(far).Emit(placement);
        }

        Matrix4x4.Invert(placement, out var inverse);
        var normalMatrix = Matrix4x4.Transpose(inverse);
        // A mirroring placement turns the surface inside out; swap two corners to keep it facing out.
        var mirrored = placement.GetDeterminant() < 0f;
        var uvRect = Uv;
        if (Flat)
        {
            for (var t = 0; t < partTriangles.Count; t += 3)
            {
                var a = Vector3.Transform(partPositions[partTriangles[t]], placement);
                var b = Vector3.Transform(partPositions[partTriangles[t + 1]], placement);
                var c = Vector3.Transform(partPositions[partTriangles[t + 2]], placement);
                var n = Vector3.Cross(b - a, c - a);
                if (mirrored)
                {
                    n = -n;
                }

                if (n.LengthSquared() < 1e-14f)
                {
                    continue;
                }

                n = Vector3.Normalize(n);
                var first = positions.Count;
                for (var k = 0; k < 3; k++)
                {
                    var v = partTriangles[t + k];
                    AddVertex(k == 0 ? a : k == 1 ? b : c, n, uvRect.Map(partUvs[v]), PartColor(v));
                }

                AddTriangle(first, first + 1, first + 2, mirrored);
            }

            return twin ? null : Far;
        }

        var offset = positions.Count;
        for (var i = 0; i < partPositions.Count; i++)
        {
            var n = Vector3.TransformNormal(partNormals[i], normalMatrix);
            n = n.LengthSquared() > 1e-14f ? Vector3.Normalize(n) : Vector3.UnitY;
            AddVertex(Vector3.Transform(partPositions[i], placement), n, uvRect.Map(partUvs[i]), PartColor(i));
        }

        for (var t = 0; t < partTriangles.Count; t += 3)
        {
            AddTriangle(offset + partTriangles[t], offset + partTriangles[t + 1], offset + partTriangles[t + 2], mirrored);
        }

        return twin ? null : Far;
    }

    // A part too large to draw coarser from afar: see Mesh.FarPieceSize.
    private bool Large(Matrix4x4 placement)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var p in partPositions)
        {
            var q = Vector3.Transform(p, placement);
            min = Vector3.Min(min, q);
            max = Vector3.Max(max, q);
        }

        return Vector3.Distance(min, max) > Mesh.FarPieceSize;
    }

    // The twin paints as this builder does at the moment.
    private MeshBuilder Match(MeshBuilder far)
    {
        (far.Color, far.Uv, far.Flat) = (Color, Uv, Flat);
        return far;
    }

    private Color PartColor(int i) => partColors.Count > i ? partColors[i] : Color;

    private void AddVertex(Vector3 p, Vector3 n, Vector2 uv, Color color)
    {
        positions.Add(p);
        normals.Add(n);
        colors.Add(color);
        uvs.Add(uv);
    }

    /// <summary>Writes a triangle counter-clockwise seen from outside: the outward-math order reversed.</summary>
    private void AddTriangle(int a, int b, int c, bool mirrored)
    {
        indices.Add(a);
        if (mirrored)
        {
            indices.Add(b);
            indices.Add(c);
        }
        else
        {
            indices.Add(c);
            indices.Add(b);
        }
    }
}
