using System.Numerics;
using Housecat.Engine;

namespace Housecat;

/// <summary>Scene templates are builders: a copy is a freshly built object placed where it is wanted.</summary>
internal static class Templates
{
    public static SceneObject? CopyAt(Func<SceneObject>? template, Vector3 position)
    {
        if (template is null)
        {
            return null;
        }

        var copy = template();
        copy.Transform.SetPositionAndRotation(position, Quaternion.Identity);
        return copy;
    }
}
