/*
 * Rebuilds the per-frame draw lists by walking the object tree from the runtime's roots, and picks
 * the camera. Collect empties the lists, lets Walk fill them depth first, then hashes the static
 * parts and interiors; only when that hash changes does it merge the static world again. The
 * drawing code reads the results, so Collect must run before it in each frame.
 */
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Camera = Housecat.Engine.Rendering.Camera;
using Transform = Housecat.Engine.Transform;

namespace Housecat.Desktop.Render;

/// <summary>Gathering what a frame draws: one walk over the active objects.</summary>
internal sealed unsafe partial class SceneRenderer
{
    private void Collect(Runtime runtime)
    {
        dynamic.Clear();
        staticParts.Clear();
        shadowCasters.Clear();
        emitters.Clear();
        interiors.Clear();
        // Stays null when no enabled camera is found, and the frame is then only cleared to the
        // horizon colour.
        camera = null;
        var roots = runtime.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            Walk(roots[i].Transform);
        }

        // The merged world is rebuilt whenever the set of static parts changes (a level root switched on, a material swapped).
        var signature = 17L;
        // Order counts, and parts and materials are hashed by identity, meshes also by version.
        // Placement is left out: moving a static part does not by itself cause a new merge.
        foreach (var (r, m, _) in staticParts)
        {
            signature = (signature * 31) + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(r);
            signature = (signature * 31) + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(m) + m.Version;
            signature = (signature * 31) + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(r.Material);
        }

        foreach (var i in interiors)
        {
            signature = (signature * 31) + System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(i);
        }

        if (signature != staticSignature)
        {
            staticSignature = signature;
            // Rooms past those a batch can tell apart hide nothing.
            var rooms = interiors.Take(StaticBatcher.MaxRooms).Select(Room.Of).ToList();
            // Batches and walls are built from the same room list, because each batch's Rooms is
            // later passed to walls.Hide.
            batches = StaticBatcher.Merge(staticParts, rooms);
            walls = new Walls(rooms);
        }
    }

    private void Walk(Transform t)
    {
        var o = t.SceneObject;
        if (!o.ActiveSelf)
        {
            // Skips the whole subtree, so checking ActiveSelf alone is enough: children of an
            // inactive object are not reached.
            return;
        }

        var components = o.Components;
        for (var i = 0; i < components.Count; i++)
        {
            switch (components[i])
            {
                case MeshRenderer { Enabled: true, Mesh: { } mesh } r:
                    if (r.Static)
                    {
                        // The matrix is captured now for merging, while moving parts have theirs
                        // read at draw time.
                        staticParts.Add((r, mesh, t.LocalToWorld));
                    }
                    else
                    {
                        dynamic.Add(r);
                    }

                    if (r.CastsBlobShadow)
                    {
                        shadowCasters.Add(r);
                    }

                    break;
                case Interior room:
                    interiors.Add(room);
                    break;
                case ParticleEmitter { Enabled: true } e when e.Particles.Count > 0:
                    emitters.Add(e);
                    break;
                // The greatest Depth wins; the comparison is strict, so on a tie the camera met
                // first stays.
                case Camera { Enabled: true } c when camera is null || c.Depth > camera.Depth:
                    camera = c;
                    break;
            }
        }

        for (var i = 0; i < t.ChildCount; i++)
        {
            Walk(t.GetChild(i));
        }
    }
}
