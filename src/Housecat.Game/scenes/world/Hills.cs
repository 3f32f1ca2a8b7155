/*
 * Shapes the hills as one terrain mesh, plants pines on them and gives each dome its own solid.
 * Ground and tree heights both come from Dome.SurfaceAt over Domes, so editing that array moves
 * all of it together. The meshes only appear once the caller runs kit.Finish.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>The round green hills between the farm and the airfield: the ground the airplane must clear.</summary>
internal static class Hills
{
    /// <summary>The hills, west to east; the ring course threads above and between them.</summary>
    public static readonly Dome[] Domes =
    [
        new(108f, 22f, 8f, 14f),
        new(113f, -4f, 12f, 20f),
        new(124f, 30f, 10f, 18f),
        new(129f, -26f, 7f, 14f),
    ];

    private const float X0 = 90f;
    private const float X1 = 146f;
    private const float Z0 = -44f;
    private const float Z1 = 50f;

    private static readonly Color Low = Color.Hex("#7fbf57");
    private static readonly Color High = Color.Hex("#b4dc74");

    public static void Build(HouseKit kit)
    {
        kit.Surface("hills", Textures.Grass);
        var size = new Vector2(X1 - X0, Z1 - Z0);
        var middle = new Vector3((X0 + X1) / 2f, 0f, (Z0 + Z1) / 2f);
        // The height callback works relative to the mesh centre, so middle (118, 0, 3) is added
        // back to reach world coordinates. Colour follows height: 6 blends evenly, 12 and above is
        // fully High.
        kit.Builder("hills").Terrain(size, 48, (x, z) => Dome.SurfaceAt(Domes, x + middle.X, z + middle.Z) + 0.01f, MeshBuilder.At(middle),
            (_, y, _) => Color.Lerp(Low, High, MathX.Clamp01(y / 12f)), 0.2f);

        kit.Surface("hill trees");
        var trees = kit.Builder("hill trees");
        foreach (var (x, z, s) in new[] { (100f, 6f, 1.6f), (118f, 12f, 1.8f), (134f, 6f, 1.4f), (121f, -18f, 1.7f), (98f, -20f, 1.5f), (138f, 44f, 1.6f), (112f, 40f, 1.9f) })
        {
            var y = Dome.SurfaceAt(Domes, x, z);
            // Sinking the tree by 0.1 hides gaps under its base on a slope, and yaw taken from x
            // varies the pines repeatably: 100 gives 700, or 340 degrees.
            trees.Append(Props.Mesh(PropKind.PineTree), MeshBuilder.At(new Vector3(x, y - 0.1f, z), new Vector3(0f, x * 7f, 0f), new Vector3(s * 1.8f)));
        }

        for (var i = 0; i < Domes.Length; i++)
        {
            Domes[i].Solid(kit.Root, "Hill " + i);
        }
    }
}
