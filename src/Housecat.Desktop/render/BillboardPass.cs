/*
 * Sends each quad to rlgl as four textured vertices under one current colour. DrawShadows and
 * DrawParticles both bracket their quads with Begin and End, which flush the batch around a change
 * of culling and depth-write state, and shape them through Quad and Corner. A shadow first needs
 * GroundBelow to cast a ray for its height. The textures are held from construction until Dispose
 * unloads them.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Raylib_cs;
using Transform = Housecat.Engine.Transform;

namespace Housecat.Desktop.Render;

/// <summary>Camera-facing quads drawn through the immediate batch: soft blob shadows under characters and the particles.</summary>
internal sealed class BillboardPass : IDisposable
{
    private const int Quads = 7;
    private readonly Texture2D blob = SpriteImages.Blob();
    private readonly Dictionary<ParticleKind, Texture2D> sprites = Enum.GetValues<ParticleKind>().ToDictionary(k => k, SpriteImages.For);

    /// <summary>Shadows lie on the collider found straight below each caster; with no ground below there is none.</summary>
    public void DrawShadows(List<MeshRenderer> casters)
    {
        if (casters.Count == 0)
        {
            return;
        }

        Begin(blob);
        foreach (var r in casters)
        {
            var b = Bounds.Transform(r.Mesh!.BoundsMin, r.Mesh.BoundsMax, r.Transform.LocalToWorld);
            if (GroundBelow(r, b) is not { } ground)
            {
                continue;
            }

            // A box reaching below the ground counts as height 0, giving alpha 140 and a radius
            // 1.5 times the larger half-width. Higher casters get wider, fainter shadows: at
            // height 1 the alpha is 77 and the factor 1.725.
            var height = MathF.Max(0f, b.Min.Y - ground);
            var radius = MathF.Max(b.Extents.X, b.Extents.Z) * 1.5f * (1f + (height * 0.15f));
            var alpha = (byte)(140 / (1f + (height * 0.8f)));
            Rlgl.Color4ub(0, 0, 0, alpha);
            // The small lift keeps the quad from sharing the ground's depth and flickering against
            // it.
            var c = new Vector3(b.Center.X, ground + 0.03f, b.Center.Z);
            Quad(c, new Vector3(radius, 0, 0), new Vector3(0, 0, radius));
        }

        End();
    }

    public void DrawParticles(List<ParticleEmitter> emitters, Transform eye)
    {
        if (emitters.Count == 0)
        {
            return;
        }

        var right = eye.Right;
        var up = eye.Up;
        foreach (var e in emitters)
        {
            var additive = e.Kind == ParticleKind.Sparkle;
            if (additive)
            {
                Raylib.BeginBlendMode(BlendMode.Additive);
            }

            Begin(sprites[e.Kind]);
            var c = e.Color;
            foreach (var p in e.Particles)
            {
                // Runs from 0 at birth to 1 at the end; a lifetime of zero or less gives 1, so
                // fade is 0 and the particle is invisible.
                var life = e.Lifetime <= 0f ? 1f : p.Age / e.Lifetime;
                // Fades in over the first eighth of life and out over the last third: life 0.05
                // gives 0.4, 0.5 gives 1, 0.9 gives 0.3.
                var fade = MathF.Min(1f, MathF.Min(life * 8f, (1f - life) * 3f));
                Rlgl.Color4ub(GpuCache.ToByte(c.R), GpuCache.ToByte(c.G), GpuCache.ToByte(c.B), GpuCache.ToByte(c.A * fade));
                var angle = p.Spin * p.Age;
                var (s, co) = MathF.SinCos(angle);
                // Smoke and dust double in size over their life. This is a half-width, since Quad
                // steps both ways along each axis.
                var size = e.Size * (e.Kind is ParticleKind.Smoke or ParticleKind.Dust ? 1f + life : 1f);
                var ax = ((right * co) + (up * s)) * size;
                var ay = ((up * co) - (right * s)) * size;
                Quad(p.Position, ax, ay);
            }

            End();
            // End has already flushed the quads, so they were drawn while additive blending was
            // still on.
            if (additive)
            {
                Raylib.EndBlendMode();
            }
        }
    }

    /// <summary>The nearest collider under the caster that is not part of the caster's own model.</summary>
    private static float? GroundBelow(MeshRenderer r, Bounds b)
    {
        // Comparing topmost parents rules out colliders anywhere in the caster's own hierarchy.
        var root = r.Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        var best = float.NegativeInfinity;
        foreach (var hit in Physics.RaycastAll(b.Center, -Vector3.UnitY, 20f))
        {
            var t = hit.Transform;
            while (t.Parent is not null)
            {
                t = t.Parent;
            }

            if (t != root && hit.Point.Y > best)
            {
                best = hit.Point.Y;
            }
        }

        // Still negative infinity when no other collider lies within 20 units below the box
        // centre.
        return float.IsFinite(best) ? best : null;
    }

    private static void Begin(Texture2D texture)
    {
        // Quads already queued must be drawn under the old state before it changes.
        Rlgl.DrawRenderBatchActive();
        // The shadow quad's corner order faces downwards, so culling would hide it from above.
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin(Quads);
    }

    private static void End()
    {
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Draws the quads before depth writes and culling return, or they would be drawn with both
        // on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Quad(Vector3 c, Vector3 ax, Vector3 ay)
    {
        Corner(c - ax - ay, 0, 1);
        Corner(c + ax - ay, 1, 1);
        Corner(c + ax + ay, 1, 0);
        Corner(c - ax + ay, 0, 0);
    }

    private static void Corner(Vector3 p, float u, float v)
    {
        // The texture coordinate must come first, as rlgl attaches the current one to each vertex.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }

    public void Dispose()
    {
        Raylib.UnloadTexture(blob);
        foreach (var t in sprites.Values)
        {
            Raylib.UnloadTexture(t);
        }
    }
}
