using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Raylib_cs;
using Camera = Housecat.Engine.Rendering.Camera;
using EngineMaterial = Housecat.Engine.Rendering.Material;
using EngineMesh = Housecat.Engine.Rendering.Mesh;
using EngineTexture = Housecat.Engine.Rendering.Texture;

namespace Housecat.Desktop.Render;

/// <summary>
/// Draws the 3D scene of the current runtime (sky, merged static world nearest first, moving meshes merged
/// by look, blob shadows, transparent meshes, particles): straight into the window when the 3D picture is
/// the window's size, else into a smaller render texture stretched over the window with bilinear filtering.
/// The UI then draws on top at full resolution.
/// </summary>
internal sealed unsafe partial class SceneRenderer : IDisposable
{
    /// <summary>
    /// Height in pixels of the 3D picture (its width follows the window's aspect). At 720 a 1280×720 window
    /// is drawn into directly, which on a software rasteriser is cheaper than a smaller picture stretched
    /// over it; the UI stays sharp at any value.
    /// </summary>
    public int SceneHeight { get; set; } = NormalHeight;

    public const int NormalHeight = 720;

    /// <summary>
    /// Triangles submitted between flushes. A software rasteriser starts on a batch only once it is flushed:
    /// handing over every few thousand triangles lets its threads fill pixels while this thread still submits.
    /// </summary>
    private const int FlushTriangles = 2000;

    /// <summary>Across its box, the moving part that turns coarse as far off as the static world does; smaller ones turn nearer.</summary>
    internal const float FarPartSize = 2f;

    /// <summary>The 3D picture's height for the player's render scale.</summary>
    public static int HeightFor(float renderScale) => (int)MathF.Round(NormalHeight * renderScale);

    /// <summary>The 3D picture's size for a window: <paramref name="sceneHeight"/> rows (never more than the window has), as wide as the window's shape asks.</summary>
    public static (int Width, int Height) TargetSize(int windowWidth, int windowHeight, int sceneHeight)
    {
        var h = Math.Min(sceneHeight, Math.Max(1, windowHeight));
        var w = Math.Max(1, (int)MathF.Round(h * windowWidth / (float)Math.Max(1, windowHeight)));
        return (w, h);
    }

    private readonly GpuCache cache = new();
    private readonly ShaderUniforms world;
    private readonly ShaderUniforms sky;
    private readonly BillboardPass billboards;
    private readonly DynamicBatcher merged = new();
    private readonly Action<EngineMesh, EngineMaterial, Matrix4x4> drawSingle;
    private readonly Action<Raylib_cs.Mesh, EngineMaterial> drawMerged;
    private readonly List<MeshRenderer> dynamic = new();
    private readonly List<(MeshRenderer Renderer, EngineMesh Mesh, Matrix4x4 World)> staticParts = new();
    private readonly List<(float Distance, EngineMesh Mesh, EngineMaterial Material, Matrix4x4 World)> transparent = new();
    private readonly List<MeshRenderer> shadowCasters = new();
    private readonly List<(float Distance, StaticBatcher.Batch Batch)> visible = new();
    private readonly List<ParticleEmitter> emitters = new();
    private readonly List<Interior> interiors = new();
    private Walls walls = new([]);
    private Raylib_cs.Material material;
    private RenderTexture2D target;
    private (int Width, int Height) picture;
    private bool direct;
    private int sinceFlush;
    private List<StaticBatcher.Batch> batches = new();
    private long staticSignature = -1;
    private Camera? camera;
    private Vector4 lastUvTransform = new(float.NaN);
    private float lastUnlit = float.NaN;
    private float lastPeak = float.NaN;
    private readonly ConditionalWeakTable<EngineTexture, StrongBox<float>> peaks = new();

    public SceneRenderer()
    {
        world = new ShaderUniforms(Raylib.LoadShaderFromMemory(Shaders.WorldVertex, Shaders.WorldFragment));
        sky = new ShaderUniforms(Raylib.LoadShaderFromMemory(Shaders.SkyVertex, Shaders.SkyFragment));
        material = Raylib.LoadMaterialDefault();
        material.Shader = world.Shader;
        billboards = new BillboardPass();
        drawSingle = Draw;
        drawMerged = (gpu, m) => Draw(gpu, m, Matrix4x4.Identity, gpu.TriangleCount);
    }

    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    public int StaticBatches => batches.Count;

    /// <summary>Draws the scene over the whole window; call inside BeginDrawing, before the interface.</summary>
    public void Draw(Runtime runtime, int windowWidth, int windowHeight)
    {
        cache.BeginFrame();
        DrawCalls = 0;
        Triangles = 0;
        Choose(windowWidth, windowHeight, runtime.Logger);
        Collect(runtime);
        var settings = runtime.Render;

        if (!direct)
        {
            Raylib.BeginTextureMode(target);
        }

        Raylib.ClearBackground(ToRaylib(settings.SkyHorizon));
        if (camera is not null)
        {
            var aspect = picture.Width / (float)picture.Height;
            var view = camera.View;
            var projection = GlProjection.Perspective(camera.FieldOfView, aspect, camera.Near, camera.Far);
            var viewProjection = view * projection;
            Raylib.BeginMode3D(new Camera3D { Up = Vector3.UnitY, FovY = 60f, Position = Vector3.Zero, Target = Vector3.UnitZ });
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
            DrawWorld(settings, new Frustum(viewProjection));
            DrawSky(settings, viewProjection);
            Rlgl.SetMatrixProjection(Matrix4x4.Transpose(projection));
            Rlgl.SetMatrixModelView(Matrix4x4.Transpose(view));
            billboards.DrawShadows(shadowCasters);
            DrawTransparent();
            billboards.DrawParticles(emitters, camera.Transform);
            Raylib.EndMode3D();
        }

        if (direct)
        {
            return;
        }

        Raylib.EndTextureMode();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        var t = target.Texture;
        Raylib.DrawTexturePro(t, new Rectangle(0, 0, t.Width, -t.Height), new Rectangle(0, 0, windowWidth, windowHeight), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    // Straight into the window when the picture has all its pixels, else into a texture of the picture's size.
    private void Choose(int windowWidth, int windowHeight, Logger log)
    {
        var size = TargetSize(windowWidth, windowHeight, SceneHeight);
        var straight = size == (Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        if (size == picture && straight == direct)
        {
            return;
        }

        picture = size;
        direct = straight;
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
            target = default;
        }

        if (direct)
        {
            log.Info($"3D picture {size.Width}x{size.Height}, drawn straight into the window");
            return;
        }

        target = Raylib.LoadRenderTexture(size.Width, size.Height);
        log.Info($"3D picture {size.Width}x{size.Height}");
        Raylib.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    private void DrawSky(RenderSettings settings, Matrix4x4 viewProjection)
    {
        Matrix4x4.Invert(viewProjection, out var inverse);
        sky.Set("inverseViewProjection", inverse);
        sky.Set("cameraPosition", camera!.Transform.Position);
        sky.Set("skyTop", settings.SkyTop);
        sky.Set("skyHorizon", settings.SkyHorizon);
        sky.Set("skyGround", settings.Ground);
        sky.Set("sunDirection", Vector3.Normalize(settings.SunDirection));
        sky.Set("sunColor", settings.SunColor);
        sky.Set("rotation", settings.SkyRotation);
        sky.Set("hasTexture", settings.SkyTexture is null ? 0f : 1f);
        var texture = settings.SkyTexture is { } st ? cache.Get(st) : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1 };

        // A full-screen quad drawn after the opaque world on the far plane, so the depth test skips every
        // pixel already covered; the caller restores the 3D matrices.
        var (w, h) = picture;
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(Raymath.MatrixOrtho(0, w, h, 0, -1, 1));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.DisableBackfaceCulling();
        Raylib.BeginShaderMode(sky.Shader);
        Raylib.DrawTexturePro(texture, new Rectangle(0, 0, texture.Width, texture.Height), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
        Raylib.EndShaderMode();
        Rlgl.EnableBackfaceCulling();
    }

    private void DrawWorld(RenderSettings settings, Frustum frustum)
    {
        var eye = camera!.Transform.Position;
        world.Set("sunDirection", Vector3.Normalize(settings.SunDirection));
        world.Set("sunColor", settings.SunColor);
        world.Set("ambient", settings.Ambient);
        world.Set("cameraPosition", eye);
        world.Set("fogRange", new Vector2(settings.FogStart, settings.FogEnd));
        world.Set("fogColor", settings.FogColor);
        lastUvTransform = new Vector4(float.NaN);
        lastUnlit = float.NaN;
        lastPeak = float.NaN;
        transparent.Clear();

        // Past the fog's end everything is fog colour: the far regions of a big outdoor view are not drawn.
        var drawDistance = settings.FogEnd > settings.FogStart ? settings.FogEnd : float.PositiveInfinity;

        walls.Look(eye, frustum);
        visible.Clear();
        foreach (var b in batches)
        {
            var distance = b.Bounds.DistanceTo(eye);
            if (b.Serves(eye) && frustum.Intersects(b.Bounds) && distance < drawDistance && !walls.Hide(b.Bounds, b.Rooms))
            {
                visible.Add((distance, b));
            }
            else
            {
                cache.Touch(b.Mesh);
            }
        }

        // Nearest first: the walls round the camera fill the depth buffer early, so what lies behind them fails
        // the depth test before it is shaded.
        visible.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        foreach (var (_, b) in visible)
        {
            Submit(b.Mesh, b.Material, Matrix4x4.Identity, eye, b.Bounds, moving: false);
        }

        foreach (var r in dynamic)
        {
            var m = r.Transform.LocalToWorld;
            var mesh = r.Mesh!;
            var bounds = Bounds.Transform(mesh.BoundsMin, mesh.BoundsMax, m);
            if (!frustum.Intersects(bounds) || bounds.DistanceTo(eye) >= drawDistance || walls.Hide(bounds, partOf: null))
            {
                continue;
            }

            Submit(Seen(mesh, bounds, eye), r.Material, m, eye, bounds, moving: true);
        }

        merged.Draw(drawSingle, drawMerged);
    }

    /// <summary>
    /// The form of a moving part to draw: its coarse twin once it looks no bigger than a part of
    /// <see cref="FarPartSize"/> does from as far off as the static world turns coarse, and never nearer than half that.
    /// </summary>
    internal static EngineMesh Seen(EngineMesh mesh, Bounds bounds, Vector3 eye)
    {
        if (mesh.Far is not { } far)
        {
            return mesh;
        }

        var size = Vector3.Distance(bounds.Min, bounds.Max);
        return bounds.DistanceTo(eye) >= StaticBatcher.FarDistance * Math.Clamp(size / FarPartSize, 0.5f, 1f) ? far : mesh;
    }

    private void Submit(EngineMesh mesh, EngineMaterial m, Matrix4x4 transform, Vector3 eye, Bounds bounds, bool moving)
    {
        if (mesh.TriangleCount == 0)
        {
            return;
        }

        if (m.Transparent || m.Color.A < 0.999f)
        {
            transparent.Add((Vector3.DistanceSquared(eye, bounds.Center), mesh, m, transform));
            return;
        }

        if (moving && mesh.Positions.Length <= DynamicBatcher.MaxPartVertices)
        {
            merged.Add(mesh, m, transform);
            return;
        }

        Draw(mesh, m, transform);
    }

    private void DrawTransparent()
    {
        if (transparent.Count == 0)
        {
            return;
        }

        transparent.Sort(static (a, b) => b.Distance.CompareTo(a.Distance));
        Rlgl.DisableDepthMask();
        foreach (var t in transparent)
        {
            Draw(t.Mesh, t.Material, t.World);
        }

        Rlgl.EnableDepthMask();
    }

    private void Draw(EngineMesh mesh, EngineMaterial m, Matrix4x4 transform) => Draw(cache.Get(mesh), m, transform, mesh.TriangleCount);

    private void Draw(Raylib_cs.Mesh gpu, EngineMaterial m, Matrix4x4 transform, int triangles)
    {
        var uv = new Vector4(m.TextureOffset, m.TextureScale.X, m.TextureScale.Y);
        if (uv != lastUvTransform)
        {
            world.Set("uvTransform", uv);
            lastUvTransform = uv;
        }

        var unlit = m.Unlit ? 1f : 0f;
        if (unlit != lastUnlit)
        {
            world.Set("unlit", unlit);
            lastUnlit = unlit;
        }

        var peak = m.MainTexture is { } t ? peaks.GetValue(t, static t => new StrongBox<float>(MeanPeak(t))).Value : 1f;
        if (peak != lastPeak)
        {
            world.Set("texturePeak", peak);
            lastPeak = peak;
        }

        material.Maps[0].Color = ToRaylib(m.Color);
        material.Maps[0].Texture = m.MainTexture is { } tex ? cache.Get(tex) : new Texture2D { Id = Rlgl.GetTextureIdDefault(), Width = 1, Height = 1, Mipmaps = 1 };
        var mirrored = transform.GetDeterminant() < 0f;
        if (mirrored)
        {
            Rlgl.SetCullFace(0);
        }

        Raylib.DrawMesh(gpu, material, Matrix4x4.Transpose(transform));
        if (mirrored)
        {
            Rlgl.SetCullFace(1);
        }

        DrawCalls++;
        Triangles += triangles;
        sinceFlush += triangles;
        if (sinceFlush >= FlushTriangles)
        {
            sinceFlush = 0;
            glFlush();
        }
    }

    [LibraryImport("libGL.so.1")]
    private static partial void glFlush();

    /// <summary>The texture's mean brightest channel, which scales the highlight roll-off of what it covers.</summary>
    internal static float MeanPeak(EngineTexture t)
    {
        var sum = 0f;
        foreach (var c in t.Pixels)
        {
            sum += MathF.Max(c.R, MathF.Max(c.G, c.B));
        }

        return t.Pixels.Length == 0 ? 1f : Math.Clamp(sum / t.Pixels.Length, 0f, 1f);
    }

    public static Raylib_cs.Color ToRaylib(Engine.Rendering.Color c) =>
        new(GpuCache.ToByte(c.R), GpuCache.ToByte(c.G), GpuCache.ToByte(c.B), GpuCache.ToByte(c.A));

    public void Dispose()
    {
        billboards.Dispose();
        merged.Dispose();
        cache.Dispose();
        if (target.Id != 0)
        {
            Raylib.UnloadRenderTexture(target);
        }

        Raylib.UnloadShader(world.Shader);
        Raylib.UnloadShader(sky.Shader);
    }
}
