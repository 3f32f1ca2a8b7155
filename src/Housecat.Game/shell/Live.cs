using Housecat.Engine;

namespace Housecat;

/// <summary>
/// "Is this singleton still there?" for static instances: alive, and part of the running game rather
/// than of an earlier runtime (tests start a fresh runtime while the statics stay).
/// </summary>
public static class Live
{
    public static bool Exists(Component? c)
    {
        if (!Component.Exists(c) || !Runtime.HasCurrent)
        {
            return false;
        }

        var root = c!.Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        var roots = Runtime.Current.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            if (roots[i] == root.SceneObject)
            {
                return true;
            }
        }

        return false;
    }
}
