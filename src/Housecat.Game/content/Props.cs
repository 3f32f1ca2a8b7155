using System.Numerics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// Prop meshes by kind, built once and shared. Sizes are in metres at the family's scale (a door is 2 high,
/// the cat 0.5 long); every prop stands on its origin and faces +Z.
/// </summary>
public static partial class Props
{
    internal static readonly Color Wood = Color.Hex("#b9834f");
    internal static readonly Color DarkWood = Color.Hex("#7d5232");
    internal static readonly Color Cream = Color.Hex("#f3ead8");
    internal static readonly Color Porcelain = Color.Hex("#f6f7f9");
    internal static readonly Color Steel = Color.Hex("#b8c0c8");
    internal static readonly Color Leaf = Color.Hex("#5fae4a");
    internal static readonly Color GlassTint = new(0.75f, 0.9f, 1f, 0.45f);

    public static Mesh Mesh(PropKind kind) => MeshCache.Get("prop." + kind, b => Build(kind, b));

    /// <summary>Glass props are see-through: draw them with a transparent material.</summary>
    public static bool IsGlass(PropKind kind) => kind is PropKind.Glass or PropKind.Vase or PropKind.TallVase or PropKind.Bottle;

    private static void Build(PropKind kind, MeshBuilder b)
    {
        if (kind <= PropKind.Stairs)
        {
            Furniture(kind, b);
        }
        else if (kind <= PropKind.Bucket)
        {
            FoodAndTools(kind, b);
        }
        else
        {
            Outdoors(kind, b);
        }
    }

    private static Matrix4x4 At(float x, float y, float z) => MeshBuilder.At(x, y, z);

    private static Matrix4x4 At(float x, float y, float z, float pitch, float yaw = 0f, float roll = 0f) =>
        MeshBuilder.At(new Vector3(x, y, z), new Vector3(pitch, yaw, roll));

    private static Vector3 V(float x, float y, float z) => new(x, y, z);
}
