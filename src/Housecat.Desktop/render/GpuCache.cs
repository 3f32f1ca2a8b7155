/*
 * Engine meshes and textures map here to Raylib GPU handles, each stamped with the frame in which
 * it was last used. BeginFrame advances that clock and must come before the frame's Get and Touch
 * calls; every 120th frame it also runs Sweep, which unloads stale copies. Get returns the stored
 * copy or makes one through Upload, and Touch only renews the stamp. The cache owns the handles it
 * returns, so callers draw with them but do not unload them.
 */
using Raylib_cs;
using EngineMesh = Housecat.Engine.Rendering.Mesh;
using EngineTexture = Housecat.Engine.Rendering.Texture;

namespace Housecat.Desktop.Render;

/// <summary>
/// GPU copies of the engine's meshes and textures, uploaded on first use and again when a mesh's
/// data changes; copies unused for a while are freed, so scene switches do not pile up memory.
/// </summary>
internal sealed unsafe class GpuCache : IDisposable
{
    /// <summary>
    /// Sweeps fall on multiples of 120, so a copy goes 601 to 720 frames after its last use: one
    /// last used in frame 10 survives the sweep at 600 (590 frames) and goes at 720 (710).
    /// </summary>
    private const int UnusedFramesBeforeFree = 600;

    /// <summary>
    /// Keyed by object identity, so two meshes with equal data get separate copies. An entry also
    /// keeps its engine mesh reachable until it is swept.
    /// </summary>
    private readonly Dictionary<EngineMesh, (Mesh Gpu, int Version, int LastUsed)> meshes = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<EngineTexture, (Texture2D Gpu, int LastUsed)> textures = new(ReferenceEqualityComparer.Instance);
    private int frame;

    public int MeshCount => meshes.Count;

    public void BeginFrame()
    {
        frame++;
        if (frame % 120 == 0)
        {
            Sweep();
        }
    }

    public Mesh Get(EngineMesh mesh)
    {
        // On a version mismatch the condition is false but entry still holds the old copy, which
        // the unload below relies on.
        if (meshes.TryGetValue(mesh, out var entry) && entry.Version == mesh.Version)
        {
            meshes[mesh] = entry with { LastUsed = frame };
            return entry.Gpu;
        }

        // Tells a stale copy from a mesh not seen before, for which entry is only a default value
        // with nothing to unload.
        if (meshes.ContainsKey(mesh))
        {
            Raylib.UnloadMesh(entry.Gpu);
        }

        var gpu = Upload(mesh);
        meshes[mesh] = (gpu, mesh.Version, frame);
        return gpu;
    }

    /// <summary>Keeps an uploaded mesh from being freed while it is out of view (the merged world).</summary>
    public void Touch(EngineMesh mesh)
    {
        // Neither uploads nor compares versions: an unknown mesh is ignored, and a changed one
        // waits for the next Get.
        if (meshes.TryGetValue(mesh, out var entry))
        {
            meshes[mesh] = entry with { LastUsed = frame };
        }
    }

    public Texture2D Get(EngineTexture texture)
    {
        // Unlike meshes, textures carry no version here, so pixels edited after the upload do not
        // show while the copy lives.
        if (textures.TryGetValue(texture, out var entry))
        {
            textures[texture] = entry with { LastUsed = frame };
            return entry.Gpu;
        }

        var gpu = Upload(texture);
        textures[texture] = (gpu, frame);
        return gpu;
    }

    /// <summary>
    /// Copies the geometry to the GPU and frees the CPU side at once, except the indices: Raylib draws
    /// a mesh without them as a plain triangle list, so they stay until the mesh is unloaded.
    /// </summary>
    public static Mesh Upload(EngineMesh source)
    {
        var n = source.Positions.Length;
        // The arrays come from Raylib's allocator because Raylib's own MemFree and UnloadMesh
        // release them. Indices gets at least one element, so a mesh without triangles still asks
        // for a non-empty block.
        var mesh = new Mesh
        {
            VertexCount = n,
            TriangleCount = source.Indices.Length / 3,
            Vertices = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            Normals = (float*)Raylib.MemAlloc((uint)(n * 3 * sizeof(float))),
            TexCoords = (float*)Raylib.MemAlloc((uint)(n * 2 * sizeof(float))),
            Indices = (ushort*)Raylib.MemAlloc((uint)(Math.Max(1, source.Indices.Length) * sizeof(ushort))),
        };
        for (var i = 0; i < n; i++)
        {
            var p = source.Positions[i];
            mesh.Vertices[(i * 3) + 0] = p.X;
            mesh.Vertices[(i * 3) + 1] = p.Y;
            mesh.Vertices[(i * 3) + 2] = p.Z;
            // Vertices beyond the end of a short normal array point straight up, and those without
            // texture coordinates get (0, 0).
            var nn = i < source.Normals.Length ? source.Normals[i] : System.Numerics.Vector3.UnitY;
            mesh.Normals[(i * 3) + 0] = nn.X;
            mesh.Normals[(i * 3) + 1] = nn.Y;
            mesh.Normals[(i * 3) + 2] = nn.Z;
            var uv = i < source.UVs.Length ? source.UVs[i] : default;
            mesh.TexCoords[(i * 2) + 0] = uv.X;
            mesh.TexCoords[(i * 2) + 1] = uv.Y;
        }

        // Colours are taken only when there is exactly one per vertex; otherwise the pointer stays
        // null, which FreeCpu checks for.
        if (source.Colors.Length == n && n > 0)
        {
            mesh.Colors = (byte*)Raylib.MemAlloc((uint)(n * 4));
            for (var i = 0; i < n; i++)
            {
                var c = source.Colors[i];
                mesh.Colors[(i * 4) + 0] = ToByte(c.R);
                mesh.Colors[(i * 4) + 1] = ToByte(c.G);
                mesh.Colors[(i * 4) + 2] = ToByte(c.B);
                mesh.Colors[(i * 4) + 3] = ToByte(c.A);
            }
        }

        for (var i = 0; i < source.Indices.Length; i++)
        {
            mesh.Indices[i] = source.Indices[i];
        }

        Raylib.UploadMesh(ref mesh, false);
        // Only after the upload has read the arrays. Passing by ref matters because Mesh is a
        // struct: the copy returned must carry the cleared pointers.
        FreeCpu(ref mesh);
        return mesh;
    }

    public static Texture2D Upload(EngineTexture source)
    {
        var image = new Image
        {
            Width = source.Width,
            Height = source.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Data = Raylib.MemAlloc((uint)(source.Width * source.Height * 4)),
        };
        var bytes = (byte*)image.Data;
        // Bounded by both sizes: surplus pixels are ignored, and a short array does not read past
        // its end.
        for (var i = 0; i < source.Pixels.Length && i < source.Width * source.Height; i++)
        {
            var c = source.Pixels[i];
            bytes[(i * 4) + 0] = ToByte(c.R);
            bytes[(i * 4) + 1] = ToByte(c.G);
            bytes[(i * 4) + 2] = ToByte(c.B);
            bytes[(i * 4) + 3] = ToByte(c.A);
        }

        var texture = Raylib.LoadTextureFromImage(image);
        // The pixels are on the GPU by now, so this frees the block allocated above.
        Raylib.UnloadImage(image);
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        return texture;
    }

    /// <summary>
    /// Rounds to the nearest step and clamps, so out-of-range colours saturate instead of wrapping:
    /// 0.5 gives 127.5 and then 128, 1.2 gives 306 and then 255, and negatives give 0.
    /// </summary>
    public static byte ToByte(float v) => (byte)Math.Clamp((int)MathF.Round(v * 255f), 0, 255);

    private static void FreeCpu(ref Mesh mesh)
    {
        Raylib.MemFree(mesh.Vertices);
        Raylib.MemFree(mesh.Normals);
        Raylib.MemFree(mesh.TexCoords);
        if (mesh.Colors != null)
        {
            Raylib.MemFree(mesh.Colors);
        }

        // Nulled so that the later UnloadMesh does not free the same blocks a second time.
        mesh.Vertices = null;
        mesh.Normals = null;
        mesh.TexCoords = null;
        mesh.Colors = null;
    }

    private void Sweep()
    {
        // ToList finishes the filtering before entries are removed from the dictionary being read.
        foreach (var (key, e) in meshes.Where(kv => frame - kv.Value.LastUsed > UnusedFramesBeforeFree).ToList())
        {
            Raylib.UnloadMesh(e.Gpu);
            meshes.Remove(key);
        }

        foreach (var (key, e) in textures.Where(kv => frame - kv.Value.LastUsed > UnusedFramesBeforeFree).ToList())
        {
            Raylib.UnloadTexture(e.Gpu);
            textures.Remove(key);
        }
    }

    /// <summary>
    /// Needs the graphics context still alive, as it deletes GPU objects. Clearing the maps leaves
    /// a second call nothing to unload twice.
    /// </summary>
    public void Dispose()
    {
        foreach (var e in meshes.Values)
        {
            Raylib.UnloadMesh(e.Gpu);
        }

        foreach (var e in textures.Values)
        {
            Raylib.UnloadTexture(e.Gpu);
        }

        meshes.Clear();
        textures.Clear();
    }
}
