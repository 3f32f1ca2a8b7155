/*
 * Builds the house meshes from one shared body and door, then adds a roof to suit the kind. Mesh
 * picks the wall and roof colours first, paints the common parts, and branches for the rest,
 * caching the result by kind. The origin is on the ground at the middle of the house; a kind
 * outside 0 to 2 builds the castle.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>The house shop's cat houses, each about 0.9 wide with its round door facing +Z: cardboard box, wooden kennel, pink cottage, castle.</summary>
public static class CatHouses
{
    public const int Count = 4;

    public static Mesh Mesh(int kind) => MeshCache.Get("cathouse" + kind, b =>
    {
        var (wall, roof) = kind switch
        {
            0 => (Color.Hex("#c8a06a"), Color.Hex("#b48a55")),
            1 => (Color.Hex("#a8773f"), Color.Hex("#c0503c")),
            2 => (Color.Hex("#f4a7c4"), Color.Hex("#8d68c9")),
            _ => (Color.Hex("#c9c6bf"), Color.Hex("#4a8fdc")),
        };
        // The box is 0.7 high and centred at 0.35, so it stands on y = 0 and its top at 0.7 is
        // what the roofs are placed against.
        b.Paint(wall).RoundedBox(new Vector3(0.9f, 0.7f, 0.8f), 0.04f, MeshBuilder.At(0f, 0.35f, 0f));
        // Turned 90 degrees, the disc faces +Z; centred on the front wall at z = 0.4, it stands
        // out by half its thickness, 0.01.
        b.Paint(Color.Hex("#3a2a22")).Cylinder(0.2f, 0.2f, 0.02f, MeshBuilder.At(new Vector3(0f, 0.28f, 0.4f), new Vector3(90f, 0f, 0f)), 16);
        switch (kind)
        {
            case 0: // open flaps
                b.Paint(roof).Box(new Vector3(0.9f, 0.02f, 0.36f), MeshBuilder.At(new Vector3(0f, 0.8f, 0.3f), new Vector3(-35f, 0f, 0f)));
                b.Box(new Vector3(0.9f, 0.02f, 0.36f), MeshBuilder.At(new Vector3(0f, 0.8f, -0.3f), new Vector3(35f, 0f, 0f)));
                break;
            case 1: // pitched roof
            case 2:
                b.Paint(roof).Box(new Vector3(1f, 0.05f, 0.6f), MeshBuilder.At(new Vector3(0f, 0.9f, 0.2f), new Vector3(-38f, 0f, 0f)));
                b.Box(new Vector3(1f, 0.05f, 0.6f), MeshBuilder.At(new Vector3(0f, 0.9f, -0.2f), new Vector3(38f, 0f, 0f)));
                if (kind == 2)
                {
                    b.Paint(Color.White).Sphere(0.06f, MeshBuilder.At(0.3f, 0.5f, 0.41f), 8, 5);
                    b.Paint(Color.Hex("#ffd93b")).Sphere(0.03f, MeshBuilder.At(0.3f, 0.5f, 0.45f), 5, 4);
                }

                break;
            default: // towers with cone roofs
                foreach (var x in new[] { -0.42f, 0.42f })
                {
                    // The tower spans heights 0 to 1, and the cone, 0.32 high and centred at 1.16,
                    // starts exactly on its top.
                    b.Paint(wall).Cylinder(0.14f, 0.14f, 1f, MeshBuilder.At(x, 0.5f, 0.3f), 12);
                    b.Paint(roof).Cone(0.18f, 0.32f, MeshBuilder.At(x, 1.16f, 0.3f), 12);
                }

                for (var i = -2; i <= 2; i++)
                {
                    b.Paint(wall).Box(new Vector3(0.1f, 0.12f, 0.8f), MeshBuilder.At(i * 0.18f, 0.76f, 0f));
                }

                b.Paint(Color.Hex("#e23b3b")).Box(new Vector3(0.2f, 0.12f, 0.01f), MeshBuilder.At(0.42f, 1.42f, 0.3f));
                break;
        }
    });
}
