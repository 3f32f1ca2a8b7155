/*
 * Sets the shared render settings, places the menu camera and fills the room with static meshes,
 * then returns a transform on top of the podium for the caller to attach things to. Build passes
 * each piece through Still, which positions and turns it; the room shell and podium come from
 * RoomMesh and PodiumMesh via the mesh cache, the furniture from Props. Boxes are placed by their
 * centres, and thin overlays are offset by millimetres so that they stand clear of the surface
 * behind them.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// The cosy living room behind the main menu: warm light, a sofa, a lamp, a window, a shelf, a plant,
/// a cat bed and a round podium on a rug in the middle for the menu cat. All of it is still geometry.
/// </summary>
public static class MenuRoom
{
    /// <summary>
    /// Matches the upper face of the podium mesh; change the two together or whatever stands here
    /// will float or sink.
    /// </summary>
    private static readonly Vector3 PodiumTop = new(0f, 0.3f, 0f);

    /// <summary>Builds the room, its camera and light; returns the point on top of the podium.</summary>
    public static Transform Build()
    {
        var render = RenderSettings.Current;
        render.SkyTop = Color.Hex("#f3d9b1");
        render.SkyHorizon = Color.Hex("#f7e6c8");
        render.Ambient = new Color(0.62f, 0.55f, 0.5f);
        render.SunColor = new Color(1f, 0.9f, 0.75f);
        render.SunDirection = Vector3.Normalize(new Vector3(0.5f, -1f, 0.6f));
        render.FogColor = Color.Hex("#f3d9b1");
        // Fog begins far beyond the back wall, which is about six units from the camera.
        render.FogStart = 30f;
        render.FogEnd = 80f;

        // MainMenuScene finds this object by name to copy its pose and add the camera mover, so
        // the name must stay the same.
        var camera = new SceneObject("MenuCamera");
        camera.Transform.Position = new Vector3(0f, 1.15f, -2.7f);
        // The direction is target minus position, (0, -0.53, 3.3), which tilts the view about nine
        // degrees down.
        camera.Transform.Rotation = MathX.LookRotation(new Vector3(0f, 0.62f, 0.6f) - camera.Transform.Position, Vector3.UnitY);
        camera.AddComponent<Camera>().FieldOfView = 45f;

        Still("Room", MeshCache.Get("menu.room", RoomMesh), Vector3.Zero, 0f);
        Still("Rug", Props.Mesh(PropKind.Rug), new Vector3(0f, 0f, 0.1f), 0f);
        Still("Sofa", Props.Mesh(PropKind.Sofa), new Vector3(-1.25f, 0f, 2.55f), 180f);
        Still("Shelf", Props.Mesh(PropKind.Shelf), new Vector3(-2.75f, 0f, 2.9f), 180f);
        Still("Lamp", Props.Mesh(PropKind.Lamp), new Vector3(2.45f, 0f, 2.6f), 0f);
        Still("Podium", MeshCache.Get("menu.podium", PodiumMesh), Vector3.Zero, 0f);

        // An empty object rather than the podium itself, so children get offsets measured from the
        // standing surface.
        var top = new SceneObject("PodiumTop");
        top.Transform.Position = PodiumTop;
        return top.Transform;
    }

    /// <summary>
    /// Yaw is in degrees about the vertical axis; the sofa and shelf use 180 to turn round.
    /// </summary>
    private static void Still(string name, Mesh mesh, Vector3 position, float yaw)
    {
        var obj = ModelKit.Prop(null, name, mesh, isStatic: true, new Material(name));
        obj.Transform.LocalPosition = position;
        obj.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    private static void RoomMesh(MeshBuilder b)
    {
        static Matrix4x4 at(float x, float y, float z) => MeshBuilder.At(x, y, z);

        // Floor boards, walls and skirting.
        b.Paint(Color.Hex("#c98f5a")).Box(new Vector3(8f, 0.1f, 8f), at(0f, -0.05f, 1f));
        b.Paint(Color.Hex("#b97f4c"));
        for (var i = -3; i <= 3; i++)
        {
            // Seams top out at -0.049 + 0.0505 = 0.0015, just above the floor's top at 0, so they
            // don't flicker against it. They run from x = -1.65 to 1.65.
            b.Box(new Vector3(0.02f, 0.101f, 8f), at(i * 0.55f, -0.049f, 1f));
        }

        b.Paint(Color.Hex("#f2dcc0")).Box(new Vector3(8f, 4f, 0.1f), at(0f, 2f, 3.2f));
        b.Paint(Color.Hex("#eed3b2")).Box(new Vector3(0.1f, 4f, 8f), at(-3.4f, 2f, 1f));
        // Paint stays in force until the next call, so this wall takes the colour of the opposite
        // one.
        b.Box(new Vector3(0.1f, 4f, 8f), at(3.4f, 2f, 1f));
        b.Paint(Color.White).Box(new Vector3(8f, 0.14f, 0.04f), at(0f, 0.07f, 3.14f));

        // Window with a sunny garden behind it.
        b.Paint(Color.Hex("#9fd3f0")).Box(new Vector3(1.3f, 1.0f, 0.02f), at(1.2f, 1.75f, 3.13f));
        // The front face lies at z = 3.1145 against 3.12 for the sky pane, so the strip shows in
        // front. Both start at height 1.25.
        b.Paint(Color.Hex("#86c06a")).Box(new Vector3(1.3f, 0.3f, 0.021f), at(1.2f, 1.4f, 3.125f));
        b.Paint(Color.White);
        b.Box(new Vector3(1.42f, 0.08f, 0.06f), at(1.2f, 2.27f, 3.1f));
        b.Box(new Vector3(1.42f, 0.08f, 0.06f), at(1.2f, 1.23f, 3.1f));
        b.Box(new Vector3(0.08f, 1.1f, 0.06f), at(0.53f, 1.75f, 3.1f));
        b.Box(new Vector3(0.08f, 1.1f, 0.06f), at(1.87f, 1.75f, 3.1f));
        b.Box(new Vector3(0.05f, 1.0f, 0.05f), at(1.2f, 1.75f, 3.1f));
        // Curtains reach z = 3.025, nearer the camera than the window frame's 3.07, so they
        // overlap its sides.
        b.Paint(Color.Hex("#e8739a")).Box(new Vector3(0.3f, 1.2f, 0.05f), at(0.4f, 1.7f, 3.05f));
        b.Box(new Vector3(0.3f, 1.2f, 0.05f), at(2.0f, 1.7f, 3.05f));

        // Potted plant at the front left and a cat bed at the right.
        b.Paint(Color.Hex("#c0643c")).Cylinder(0.2f, 0.15f, 0.34f, at(-1.9f, 0.17f, 1.0f), 14);
        b.Paint(Color.Hex("#4fb264"));
        b.Sphere(0.3f, at(-1.9f, 0.6f, 1.0f), 12, 8);
        b.Sphere(0.22f, at(-1.75f, 0.85f, 1.05f), 10, 6);
        b.Sphere(0.2f, at(-2.05f, 0.8f, 0.95f), 10, 6);
        b.Paint(Color.Hex("#8d68c9")).Torus(0.32f, 0.1f, at(1.75f, 0.1f, 0.75f), 18, 8);
        b.Paint(Color.Hex("#f7e6c8")).Cylinder(0.3f, 0.3f, 0.04f, at(1.75f, 0.04f, 0.75f), 18);
        b.Paint(Color.Hex("#e8739a")).Sphere(0.07f, at(1.6f, 0.13f, 0.65f), 8, 6);

        // Picture frames.
        b.Paint(Color.Hex("#8a5a3a")).Box(new Vector3(0.6f, 0.45f, 0.04f), at(-1.25f, 1.45f, 3.13f));
        // The picture is smaller than its frame and about 0.01 nearer the camera, which leaves a
        // border of 0.05 all round.
        b.Paint(Color.Hex("#f6c987")).Box(new Vector3(0.5f, 0.35f, 0.041f), at(-1.25f, 1.45f, 3.12f));
        b.Paint(Color.Hex("#f08a3c")).Sphere(0.08f, at(-1.25f, 1.45f, 3.09f), 8, 6);
    }

    private static void PodiumMesh(MeshBuilder b)
    {
        // The base spans heights 0 to 0.24 and the cap 0.24 to 0.30, which gives the height used
        // by PodiumTop.
        b.Paint(Color.Hex("#fff3df")).Cylinder(0.5f, 0.55f, 0.24f, MeshBuilder.At(0f, 0.12f, 0f), 32);
        b.Paint(Color.Hex("#f08a3c")).Cylinder(0.52f, 0.52f, 0.06f, MeshBuilder.At(0f, 0.27f, 0f), 32);
    }
}
