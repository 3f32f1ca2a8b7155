using System.Numerics;
using Housecat.Engine.Rendering;

namespace Housecat.Game.Tests.Content;

/// <summary>Shape checks every generated mesh must pass before a renderer can trust it.</summary>
internal static class MeshAssert
{
    /// <summary>
    /// Valid indices, 16-bit vertex count, unit normals, and every triangle wound counter-clockwise from
    /// outside (its outward face normal, Cross(p2 − p0, p1 − p0), agrees with its vertex normals).
    /// </summary>
    public static void WellFormed(Mesh mesh)
    {
        var n = mesh.Positions.Length;
        Assert.InRange(n, 3, ushort.MaxValue - 1);
        Assert.Equal(n, mesh.Normals.Length);
        Assert.Equal(n, mesh.Colors.Length);
        Assert.True(mesh.Indices.Length > 0 && mesh.Indices.Length % 3 == 0, $"{mesh.Name}: index count {mesh.Indices.Length}");
        foreach (var normal in mesh.Normals)
        {
            Assert.InRange(normal.Length(), 0.99f, 1.01f);
        }

        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            int a = mesh.Indices[t], b = mesh.Indices[t + 1], c = mesh.Indices[t + 2];
            Assert.True(a < n && b < n && c < n, $"{mesh.Name}: index out of range in triangle {t / 3}");
            // Summed, as squashed parts legitimately tilt single normals past the face near their tips.
            var normals = mesh.Normals[a] + mesh.Normals[b] + mesh.Normals[c];
            Assert.True(Vector3.Dot(FaceNormal(mesh, t), normals) > 0f, $"{mesh.Name}: triangle {t / 3} is wound against its normals");
        }
    }

    /// <summary>For shapes that are star-shaped about <paramref name="centre"/>: every face looks away from it.</summary>
    public static void FacesOutward(Mesh mesh, Vector3 centre)
    {
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var mid = (mesh.Positions[mesh.Indices[t]] + mesh.Positions[mesh.Indices[t + 1]] + mesh.Positions[mesh.Indices[t + 2]]) / 3f;
            Assert.True(Vector3.Dot(FaceNormal(mesh, t), mid - centre) > 0f, $"{mesh.Name}: triangle {t / 3} faces inward");
        }
    }

    private static Vector3 FaceNormal(Mesh mesh, int t)
    {
        var p0 = mesh.Positions[mesh.Indices[t]];
        var p1 = mesh.Positions[mesh.Indices[t + 1]];
        var p2 = mesh.Positions[mesh.Indices[t + 2]];
        var cross = Vector3.Cross(p2 - p0, p1 - p0);
        Assert.True(cross.LengthSquared() > 1e-16f, $"{mesh.Name}: triangle {t / 3} is degenerate");
        return Vector3.Normalize(cross);
    }
}
