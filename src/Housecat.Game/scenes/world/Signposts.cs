/*
 * Raises the signposts of the path network from one table, All. Build walks the table and gives
 * each post two objects: a static prop whose mesh Sign models, and a separate invisible box to
 * bump into. Sign stacks the boards down the post and turns each towards its target, then Board
 * cuts the arrow and letters it. Positions are baked into the mesh, so the props themselves are
 * never moved, while the collider is placed by its transform.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// Wooden signposts at the forks of the paths, cat-high: a post with a red cap and arrow boards in each
/// place's colour, the name lettered on both faces and the point towards the way there.
/// </summary>
internal static class Signposts
{
    private const float TextHeight = 0.15f;
    /// <summary>
    /// Must stay under the 0.3 step between boards in Sign; at 0.25 it leaves a gap of 0.05 between
    /// neighbours.
    /// </summary>
    private const float BoardHeight = 0.25f;
    private const float Tip = 0.16f;
    private const float Thickness = 0.05f;

    private static readonly Color Post = Color.Hex("#8a5a36");
    private static readonly Color Cap = Color.Hex("#d8453a");
    private static readonly Color Ink = Color.Hex("#fff6e6");

    /// <summary>
    /// These colours have to stay declared above All, because static initialisers run in textual
    /// order and All copies the values. They also hide the classes of the same name inside this
    /// class, which is why the table writes Housecat.Farm or Housecat.Lake.
    /// </summary>
    private static readonly Color Home = Color.Hex("#e07a5f");
    private static readonly Color Farm = Color.Hex("#c8553d");
    private static readonly Color Lake = Color.Hex("#3d8ee0");
    private static readonly Color Park = Color.Hex("#4fa35a");
    private static readonly Color Fair = Color.Hex("#d9609c");
    private static readonly Color Wash = Color.Hex("#2f9fc8");
    private static readonly Color Air = Color.Hex("#c97d1a");
    private static readonly Color Street = Color.Hex("#7d8089");

    /// <summary>Where each post stands, and its boards top down: the name, a point the way leads towards, the colour.</summary>
    private static readonly (string Name, Vector3 At, (string Text, Vector3 Towards, Color Color)[] Boards)[] All =
    [
        ("Garden fork", WorldPaths.GardenFork + new Vector3(-1.1f, 0f, -0.6f),
            [("FARM", new(9.8f, 0f, -9f), Farm), ("LAKE", new(9.8f, 0f, -9f), Lake), ("STREET", WorldPaths.StreetGate, Street)]),
        ("Street gate", WorldPaths.StreetGate + new Vector3(-1.6f, 0f, 1.05f),
            [("PARK", WorldPaths.ParkGate, Park), ("CAR WASH", WorldPaths.CarWashCrossing, Wash), ("AIRFIELD", WorldPaths.LaneStart, Air)]),
        ("East fork", WorldPaths.EastFork + new Vector3(1.3f, 0f, -1.2f),
            [("FARM", new(18f, 0f, Housecat.Farm.LaneZ), Farm), ("LAKE", WorldPaths.LakeGate, Lake), ("HOME", new(9.8f, 0f, -9f), Home)]),
        ("Lake gate", WorldPaths.LakeGate + new Vector3(1.5f, 0f, 1.6f),
            [("LAKE", Housecat.Lake.Beach, Lake), ("HOME", WorldPaths.EastFork, Home)]),
        ("Car wash crossing", WorldPaths.CarWashCrossing + new Vector3(-1.4f, 0f, 1.05f),
            [("CAR WASH", CarWash.Controls, Wash), ("PARK", WorldPaths.ParkGate, Park), ("HOME", WorldPaths.StreetGate, Home)]),
        ("Park crossing", WorldPaths.ParkCrossing + new Vector3(-2.3f, 0f, -2f),
            [("FAIR", new(Housecat.Park.FairPathX, 0f, -3f), Fair), ("HOME", WorldPaths.ParkGate, Home)]),
        ("Lane start", WorldPaths.LaneStart + new Vector3(-2.6f, 0f, 3.9f),
            [("AIRFIELD", new(96f, 0f, -30f), Air), ("HOME", WorldPaths.StreetGate, Home)]),
        ("Airfield", WorldPaths.AirfieldEnd + new Vector3(1.7f, 0f, -1.6f),
            [("PLANE", Airfield.PlaneStand, Air), ("HOME", WorldPaths.AirfieldEnd + new Vector3(0f, 0f, -20f), Home)]),
    ];

    public static void Build(Transform root)
    {
        // One material serves all the posts, since the colours are painted into the meshes.
        var look = new Material("signposts");
        foreach (var (name, at, boards) in All)
        {
            // The name is part of the mesh key, so it has to be unique in All: the mesh holds that
            // post's own position and boards.
            ModelKit.Prop(root, "Signpost " + name, MeshCache.Get("signpost." + name, b => Sign(b, at, boards)), isStatic: true, look);
            var post = new SceneObject("Signpost " + name + " post", root);
            // Centred at 0.8 with a height of 1.6, the box reaches from the ground to just below
            // the top of the post. The boards get no collider.
            post.Transform.Position = at + new Vector3(0f, 0.8f, 0f);
            // CameraObstacles masks this layer out, so the follow camera does not treat the post
            // as something to keep out of.
            post.Layer = World.SlenderLayer;
            post.AddComponent<BoxCollider>().Size = new Vector3(World.SlenderWidth, 1.6f, World.SlenderWidth);
        }
    }

    private static void Sign(MeshBuilder b, Vector3 at, (string Text, Vector3 Towards, Color Color)[] boards)
    {
        // Grows by 0.3 a board, which keeps the lowest board centred at 0.9 however many there
        // are: three boards give a top of 1.65 and centres at 1.5, 1.2 and 0.9.
        var top = 0.75f + (boards.Length * 0.3f);
        b.Paint(Post).Cylinder(0.06f, 0.07f, top + 0.1f, MeshBuilder.At(at + new Vector3(0f, (top + 0.1f) / 2f, 0f)), 8);
        b.Paint(Cap).Cone(0.1f, 0.14f, MeshBuilder.At(at + new Vector3(0f, top + 0.1f, 0f)), 8);
        for (var i = 0; i < boards.Length; i++)
        {
            var (text, towards, color) = boards[i];
            var d = towards - at;
            // A turn by this angle carries +X onto the ground direction of d, whose height is
            // ignored: for d = (0, 0, -5) the angle is a quarter turn and +X becomes -Z. The turn
            // comes before the move, so the board swings about the post and not about the world's
            // origin.
            var place = Matrix4x4.CreateRotationY(MathF.Atan2(-d.Z, d.X)) * Matrix4x4.CreateTranslation(at + new Vector3(0f, top - 0.15f - (i * 0.3f), 0f));
            Board(b, text, color, place);
        }
    }

    // An arrow board along its +X from the post, its point at the far end, the name on both faces so it
    // reads from either side.
    private static void Board(MeshBuilder b, string text, Color color, Matrix4x4 place)
    {
        var length = Lettering.Width(text, TextHeight) + 0.24f + Tip;
        var h = BoardHeight / 2f;
        // The outline starts at -0.1, behind the post's axis, so the board runs through the post
        // instead of touching its side.
        b.Paint(color).Extrude([new(-0.1f, -h), new(length - Tip, -h), new(length, 0f), new(length - Tip, h), new(-0.1f, h)], Thickness, place);
        // Middle of the part before the tip, moved 0.02 towards the point. A name 0.6 wide gives a
        // length of 1, a straight part from -0.1 to 0.84 and a middle of 0.39.
        var middle = (length - Tip - 0.1f) / 2f + 0.02f;
        // Holds the letters 0.004 clear of the board's surface, so the two do not flicker through
        // each other.
        var face = (Thickness / 2f) + 0.004f;
        b.Paint(Ink);
        Lettering.Write(b, text, Matrix4x4.CreateTranslation(middle, 0f, -face) * place, TextHeight);
        // The half turn has to come before the move; after it, the name would land at -middle, on
        // the other side of the post.
        Lettering.Write(b, text, Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(middle, 0f, face) * place, TextHeight);
    }
}
