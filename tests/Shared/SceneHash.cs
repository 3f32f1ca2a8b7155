/*
 * Boils a set of objects down to one SHA-256 hex string, with the whole-run and subtree entry
 * points both feeding the overload that writes one text line per object.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text;
using Housecat.Engine;

namespace Housecat.Testing;

/// <summary>A fingerprint of a run's end state: objects' names and world positions, exactly, hashed.</summary>
public static class SceneHash
{
    /// <summary>Every object of the run.</summary>
    public static string Of(Runtime runtime) => Of(runtime.AllObjects());

    /// <summary>The objects under <paramref name="root"/>, itself included.</summary>
    public static string Under(Runtime runtime, Transform root) =>
        Of(runtime.AllObjects().Where(o => Ancestors(o.Transform).Contains(root)));

    /// <summary>
    /// Order counts: the same objects listed differently give another hash. Round-trip formatting
    /// in the invariant culture keeps the smallest position change visible and the machine's locale
    /// out of it.
    /// </summary>
    public static string Of(IEnumerable<SceneObject> objects)
    {
        var text = new StringBuilder();
        foreach (var o in objects)
        {
            var p = o.Transform.Position;
            text.Append(o.Name).Append(' ')
                .Append(p.X.ToString("R", CultureInfo.InvariantCulture)).Append(',')
                .Append(p.Y.ToString("R", CultureInfo.InvariantCulture)).Append(',')
                .Append(p.Z.ToString("R", CultureInfo.InvariantCulture)).Append('\n');
        }

        return Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString())));
    }

    /// <summary>
    /// Yields the transform itself before its parents, which is why Under includes the root.
    /// </summary>
    private static IEnumerable<Transform> Ancestors(Transform t)
    {
        for (Transform? at = t; at is not null; at = at.Parent)
        {
            yield return at;
        }
    }
}
