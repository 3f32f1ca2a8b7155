using System.Collections.Concurrent;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// Shared meshes by name: each is built once and drawn by every instance, so the front end uploads it once.
/// Meshes are plain data, independent of any runtime, so the cache outlives scenes and test runtimes.
/// </summary>
public static class MeshCache
{
    private static readonly ConcurrentDictionary<string, Mesh> Meshes = new();

    public static Mesh Get(string name, Action<MeshBuilder> build) =>
        Meshes.GetOrAdd(name, n =>
        {
            var b = new MeshBuilder().WithFar();
            build(b);
            return b.Build(n);
        });

    public static int Count => Meshes.Count;
}
