/*
 * Builds two demonstration scenes in code from one parameterised routine. Register stores a
 * delegate for each scene, and Build runs when the loader calls it, laying out ground, rooms,
 * cats, one particle emitter and the camera before Hud adds the interface. Room assembles a room
 * from meshes shared through MeshCache and positions the furniture with Place, relative to the
 * room's root. The counts passed to Build are the whole difference between the light and the dense
 * scene, so a change to the shared layout shows in both.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;
using static Housecat.ModelKit;
using Camera = Housecat.Engine.Rendering.Camera;
using Color = Housecat.Engine.Rendering.Color;
using Image = Housecat.Engine.UI.Image;

namespace Housecat.Desktop;

/// <summary>
/// The front end's own scenes: a lit garden room with the cat, sparkles and a gameplay-like interface
/// (<see cref="Name"/>), and a furnished six-room house with three cats, particles and a full interface
/// for measuring frame times (<see cref="DenseName"/>). They exercise every part of the renderer.
/// </summary>
internal static class ShowcaseScene
{
    public const string Name = "Showcase";
    public const string DenseName = "RenderBench";

    /// <summary>
    /// These colours are painted into the cached meshes. Wood also feeds the floor's texture, so
    /// changing it alters the table, the shelf and the floor together.
    /// </summary>
    private static readonly Color Wood = Color.Hex("#b98a5e");
    private static readonly Color Wall = Color.Hex("#f3e6cf");
    private static readonly Color Sofa = Color.Hex("#5b8fd6");
    private static readonly Color Rug = Color.Hex("#d9645a");
    private static readonly Color Leaf = Color.Hex("#4fa35a");

    /// <summary>
    /// Registering builds nothing yet: the counts are captured in the lambdas and objects appear
    /// when a scene is started.
    /// </summary>
    public static void Register(SceneLoader scenes)
    {
        scenes.Register(Name, () => Build(rooms: 1, cats: 1, panels: 1));
        scenes.Register(DenseName, () => Build(rooms: 6, cats: 3, panels: 3));
    }

    private static void Build(int rooms, int cats, int panels)
    {
        // The plane is centred on the origin and reaches 200 units each way, far beyond the rooms,
        // whose grid stays within about 17 units.
        var grass = new MeshBuilder().Paint(Color.Hex("#8cc56b")).Plane(new Vector2(400f, 400f), Matrix4x4.Identity, 0.5f).Build("showcase.grass");
        Prop(null, "Ground", grass, isStatic: true, new Material("grass") { MainTexture = TextureFactory.Grass() });

        for (var i = 0; i < rooms; i++)
        {
            // Rooms fill rows of three, 8.5 apart for a floor 8 wide, which leaves a gap of 0.5.
            // With six rooms, index 4 gives (1 - 1) * 8.5 = 0 and 4 / 3 = 1, so it lands at (0, 0,
            // 8.5). A lone room skips the shift by one column and stays at the origin, in front of
            // the camera.
            Room(new Vector3(((i % 3) - (rooms > 1 ? 1 : 0)) * 8.5f, 0f, (i / 3) * 8.5f), i);
        }

        for (var i = 0; i < cats; i++)
        {
            var coat = (CatCoat)(i % 4);
            // The remainder keeps the cast within four coats, whatever the count.
            var cat = CatModel.Build(null, coat, i == 0 ? "Cat" : $"Cat{i}");
            // Each further cat stands to the right, deeper in the room and turned 35 degrees less:
            // cat 2 is at (1.8, 0, 2.4) with a yaw of 130.
            cat.Root.Transform.Position = new Vector3(i * 0.9f, 0f, 1.6f + (i * 0.4f));
            cat.Root.Transform.EulerAngles = new Vector3(0f, 200f - (i * 35f), 0f);
            cat.Root.Transform.LocalScale = new Vector3(1.6f);
            if (cat.Root.GetComponentInChildren<MeshRenderer>() is { } body)
            {
                body.CastsBlobShadow = true;
            }
        }

        var sparkles = new SceneObject("Sparkles").AddComponent<ParticleEmitter>();
        sparkles.Transform.Position = new Vector3(0.2f, 0.6f, 1.6f);
        sparkles.Kind = ParticleKind.Sparkle;
        sparkles.Color = Color.Hex("#ffe680");
        sparkles.Loop = true;
        // There is a single emitter however many cats there are, so the rate carries the load: 12
        // for one cat, 36 for three.
        sparkles.Rate = 12f * cats;
        sparkles.Radius = 0.5f;
        sparkles.Speed = 0.6f;
        sparkles.Gravity = new Vector3(0f, 0.2f, 0f);
        sparkles.Size = 0.07f;
        sparkles.Play();

        var eye = new SceneObject("Main Camera");
        // The camera stands at z = -1.6, outside the room, and looks in along +z through the side
        // at z = 0, where Room builds no wall. With six rooms the middle one of the first row is
        // at the origin, so the same view works.
        eye.Transform.Position = new Vector3(0.6f, 1.45f, -1.6f);
        eye.Transform.LookAt(new Vector3(0.2f, 0.55f, 2.2f));
        eye.AddComponent<Camera>().FieldOfView = 60f;

        Hud(panels);
    }

    /// <summary>
    /// Room space runs from -4 to 4 in x and from 0 to 8 in z, with the open side at z = 0. Meshes
    /// are looked up by key, so rooms share them: a shape that varied with the index would need a
    /// key of its own.
    /// </summary>
    private static void Room(Vector3 at, int index)
    {
        // The slab spans y from -0.09 to 0.01, so its top lies just above the grass at 0 and the
        // two surfaces do not coincide. It is painted white because its wood colour comes from the
        // material's texture.
        var floor = MeshCache.Get("showcase.floor", b => b.Paint(Color.White).Box(new Vector3(8f, 0.1f, 8f), MeshBuilder.At(0f, -0.04f, 4f)));
        var walls = MeshCache.Get("showcase.walls", b => b.Paint(Wall)
            .Box(new Vector3(8f, 2.4f, 0.15f), MeshBuilder.At(0f, 1.2f, 8f))
            .Box(new Vector3(0.15f, 2.4f, 8f), MeshBuilder.At(-4f, 1.2f, 4f))
            .Box(new Vector3(0.15f, 2.4f, 8f), MeshBuilder.At(4f, 1.2f, 4f))
            // The trim sits on the wall, a little thinner: an overhang's underside would be a sliver thinner
            // than a pixel from the room, which breaks up into dashes.
            .Paint(Color.Hex("#ffffff")).Box(new Vector3(8.1f, 0.12f, 0.14f), MeshBuilder.At(0f, 2.46f, 8f)));
        // The back rest is on the +z side, so at a yaw of 0 the sofa has its back to the rear wall
        // and faces the open side.
        var sofa = MeshCache.Get("showcase.sofa", b => b.Paint(Sofa)
            .RoundedBox(new Vector3(2.2f, 0.45f, 0.9f), 0.1f, MeshBuilder.At(0f, 0.3f, 0f))
            .RoundedBox(new Vector3(2.2f, 0.6f, 0.25f), 0.1f, MeshBuilder.At(0f, 0.75f, 0.35f))
            .RoundedBox(new Vector3(0.25f, 0.4f, 0.9f), 0.1f, MeshBuilder.At(-1.1f, 0.6f, 0f))
            .RoundedBox(new Vector3(0.25f, 0.4f, 0.9f), 0.1f, MeshBuilder.At(1.1f, 0.6f, 0f)));
        // The top spans y from 0.42 to 0.48. The legs end inside it at 0.445, and the bowl, 0.08
        // high around 0.52, stands exactly on it; move these heights together.
        var table = MeshCache.Get("showcase.table", b => b.Paint(Wood)
            .RoundedBox(new Vector3(1.2f, 0.06f, 0.7f), 0.02f, MeshBuilder.At(0f, 0.45f, 0f))
            .Cylinder(0.03f, 0.03f, 0.45f, MeshBuilder.At(-0.5f, 0.22f, -0.28f))
            .Cylinder(0.03f, 0.03f, 0.45f, MeshBuilder.At(0.5f, 0.22f, -0.28f))
            .Cylinder(0.03f, 0.03f, 0.45f, MeshBuilder.At(-0.5f, 0.22f, 0.28f))
            .Cylinder(0.03f, 0.03f, 0.45f, MeshBuilder.At(0.5f, 0.22f, 0.28f))
            .Paint(Color.Hex("#f2f2f2")).Cylinder(0.12f, 0.09f, 0.08f, MeshBuilder.At(0.2f, 0.52f, 0f))
            .Paint(Color.Hex("#ff9b3d")).Sphere(0.06f, MeshBuilder.At(0.17f, 0.6f, 0f))
            .Paint(Color.Hex("#e84a3c")).Sphere(0.06f, MeshBuilder.At(0.26f, 0.6f, 0.04f)));
        // The rug's top is at 0.02, which is 0.01 above the floor's, enough to keep it from being
        // hidden by the slab.
        var rug = MeshCache.Get("showcase.rug", b => b.Paint(Rug).RoundedBox(new Vector3(2.6f, 0.02f, 1.8f), 0.01f, MeshBuilder.At(0f, 0.01f, 0f)));
        var plant = MeshCache.Get("showcase.plant", b => b.Paint(Color.Hex("#c0643c")).Cylinder(0.22f, 0.16f, 0.4f, MeshBuilder.At(0f, 0.2f, 0f))
            .Paint(Leaf).Sphere(0.42f, MeshBuilder.At(0f, 0.75f, 0f), 10, 8).Sphere(0.3f, MeshBuilder.At(0.15f, 1.05f, 0.05f), 10, 8));
        var shelf = MeshCache.Get("showcase.shelf", b =>
        {
            // The case is a solid box whose front is at z = -0.175. The books reach -0.19, so a
            // strip 0.015 deep is what shows; pushing them back by more would bury them.
            b.Paint(Wood).Box(new Vector3(1.6f, 1.8f, 0.35f), MeshBuilder.At(0f, 0.9f, 0f));
            string[] books = ["#3d6fb6", "#e0b13a", "#6aa84f", "#c0392b", "#8e5ea2"];
            for (var row = 0; row < 3; row++)
            {
                for (var k = 0; k < 8; k++)
                {
                    // Each row starts one colour later, so equal colours do not stack: row 1, book
                    // 4 gives (1 + 4) % 5 = 0, the first colour. Books are 0.13 wide at a step of
                    // 0.17, and the last is centred at x = 0.59, inside the case.
                    b.Paint(Color.Hex(books[(row + k) % books.Length])).Box(new Vector3(0.13f, 0.38f, 0.26f), MeshBuilder.At(-0.6f + (k * 0.17f), 0.35f + (row * 0.55f), -0.06f));
                }
            }
        });

        var root = new SceneObject($"Room{index}");
        root.Transform.Position = at;
        var floorObject = Prop(root.Transform, "Floor", floor, isStatic: true, new Material("floor") { MainTexture = TextureFactory.WoodGrain(Wood) });
        var floorCollider = floorObject.AddComponent<BoxCollider>();
        // Size and centre repeat the numbers of the floor mesh by hand, so a change to one must be
        // made in the other or things will rest above or below the visible floor.
        floorCollider.Size = new Vector3(8f, 0.1f, 8f);
        floorCollider.Center = new Vector3(0f, -0.04f, 4f);
        // Floor and walls are modelled in room coordinates and need no Place; the furniture is
        // modelled around its own origin and does.
        Prop(root.Transform, "Walls", walls, isStatic: true, new Material("walls"));
        Place(Prop(root.Transform, "Rug", rug, isStatic: true, new Material("rug")), new Vector3(0f, 0f, 4.2f), 0f);
        Place(Prop(root.Transform, "Sofa", sofa, isStatic: true, new Material("sofa")), new Vector3(-0.5f, 0f, 6.6f), 0f);
        Place(Prop(root.Transform, "Table", table, isStatic: true, new Material("table")), new Vector3(0.4f, 0f, 4.6f), 8f);
        Place(Prop(root.Transform, "Plant", plant, isStatic: true, new Material("plant")), new Vector3(-3.2f, 0f, 7.2f), 0f);
        // The quarter turn runs the shelf's width along the right wall and points its book side,
        // -z, into the room.
        Place(Prop(root.Transform, "Shelf", shelf, isStatic: true, new Material("shelf")), new Vector3(3.55f, 0f, 5.5f), 90f);
    }

    /// <summary>
    /// Sets the pose relative to the parent, so the same numbers furnish each room wherever its
    /// root stands.
    /// </summary>
    private static void Place(SceneObject o, Vector3 local, float yaw)
    {
        o.Transform.LocalPosition = local;
        o.Transform.LocalEulerAngles = new Vector3(0f, yaw, 0f);
    }

    /// <summary>A gameplay-like interface: cash, a task panel, a draggable bar, the joystick and the action buttons.</summary>
    private static void Hud(int copies)
    {
        var canvas = Ui.Canvas("Canvas").SceneObject;
        var panel = Ui.Panel(canvas, "TaskPanel", Anchor.TopLeft, new Vector2(40f, 40f), new Vector2(560f, 170f), new Color(0.16f, 0.2f, 0.33f, 0.88f), 28f);
        // With the pivot in the top left corner, the offset (40, 40) is the margin to that corner.
        // Offsets grow to the right and downwards, which is why those from the right or bottom
        // edge are negative.
        panel.RectTransform.Pivot = Vector2.Zero;
        panel.Shadow = true;
        // On a stretched anchor the size is added to the parent's: 560 x 170 with (-40, -80)
        // leaves a box of 520 x 90, moved up by 30 to make room for the task line.
        Ui.Text(panel.SceneObject, "Title", "Good morning!", Anchor.Stretch, new Vector2(0f, -30f), new Vector2(-40f, -80f), 48f, bold: true);
        Ui.Text(panel.SceneObject, "Task", "Follow the paw prints to the kitchen.", Anchor.Stretch, new Vector2(0f, 35f), new Vector2(-40f, -90f), 26f);

        var cash = Ui.Panel(canvas, "CashPanel", Anchor.TopRight, new Vector2(-40f, 40f), new Vector2(300f, 90f), new Color(1f, 1f, 1f, 0.92f), 45f);
        cash.RectTransform.Pivot = new Vector2(1f, 0f);
        cash.Shadow = true;
        Ui.Icon(cash.SceneObject, "CoinIcon", IconShape.Coin, Anchor.Left, new Vector2(50f, 0f), new Vector2(60f, 60f), Color.Hex("#f5c242"));
        // The text box is 300 - 100 = 200 wide and shifted right by 40, so it starts at 90, clear
        // of the coin, which ends at 80.
        Ui.Text(cash.SceneObject, "Earnings", "100$", Anchor.Stretch, new Vector2(40f, 0f), new Vector2(-100f, 0f), 44f, Color.Hex("#2b2f45"), bold: true);

        Ui.Slider(canvas, "Progress", Anchor.Top, new Vector2(0f, 80f), new Vector2(520f, 34f), new Color(0f, 0f, 0f, 0.35f), Color.Hex("#7bd36b"), value: 0.3f);

        // Radial fills as timers and cooldowns show them: the wedge of a square, a ring.
        var cooldown = Ui.Panel(canvas, "Cooldown", Anchor.Top, new Vector2(-60f, 175f), new Vector2(90f, 90f), new Color(1f, 1f, 1f, 0.9f), 0f);
        cooldown.FillMethod = FillMethod.Radial360;
        cooldown.FillAmount = 0.62f;
        var timer = Ui.Icon(canvas, "Timer", IconShape.Ring, Anchor.Top, new Vector2(60f, 175f), new Vector2(90f, 90f), Color.Hex("#f2b33d"));
        timer.FillMethod = FillMethod.Radial360;
        timer.FillAmount = 0.62f;

        var joystick = Ui.Icon(canvas, "Joystick", IconShape.Ring, Anchor.BottomLeft, new Vector2(220f, -220f), new Vector2(260f, 260f), new Color(1f, 1f, 1f, 0.55f));
        // The knob is a child of the ring, so it stays centred on it if the joystick is moved.
        Ui.Icon(joystick.SceneObject, "Knob", IconShape.Circle, Anchor.Center, Vector2.Zero, new Vector2(110f, 110f), new Color(1f, 1f, 1f, 0.85f));

        (string Name, IconShape Icon, Vector2 At, string Color)[] buttons =
        [
            ("AttackButton", IconShape.Paw, new Vector2(-170f, -170f), "#e8644f"),
            ("JumpButton", IconShape.ArrowUp, new Vector2(-360f, -120f), "#4f9be8"),
            ("ActionButton", IconShape.Hand, new Vector2(-170f, -360f), "#f2b33d"),
        ];
        foreach (var (name, icon, at, color) in buttons)
        {
            var b = Ui.Button(canvas, name, "", Anchor.BottomRight, at, new Vector2(150f, 150f), Color.Hex(color));
            // Half of the 150 side makes the button a circle; a new size needs a new radius. The
            // lookup relies on Ui.Button putting an Image on the same object.
            b.GetComponent<Image>()!.CornerRadius = 75f;
            Ui.Icon(b.SceneObject, "Icon", icon, Anchor.Center, Vector2.Zero, new Vector2(84f, 84f), Color.White);
        }

        // The pause and sound buttons mirror each other at 330 from the centre: their inner edges
        // are at 285, 25 beyond the ends of the 520 wide bar.
        var pause = Ui.Button(canvas, "PauseButton", "", Anchor.Top, new Vector2(-330f, 80f), new Vector2(90f, 90f), Color.Hex("#2b2f45"));
        Ui.Icon(pause.SceneObject, "Icon", IconShape.Pause, Anchor.Center, Vector2.Zero, new Vector2(48f, 48f), Color.White);
        var sound = Ui.Button(canvas, "SoundButton", "", Anchor.Top, new Vector2(330f, 80f), new Vector2(90f, 90f), Color.Hex("#2b2f45"));
        Ui.Icon(sound.SceneObject, "Icon", IconShape.SpeakerOn, Anchor.Center, Vector2.Zero, new Vector2(56f, 56f), Color.White);

        // The dense variant repeats a column of labelled cards, as a busy menu or shop would show.
        for (var i = 1; i < copies; i++)
        {
            for (var k = 0; k < 8; k++)
            {
                // Columns start at x = 230 and 420, 20 apart for cards 170 wide. Rows run from
                // -300 to 260 around the middle of the left edge, with 14 between cards 66 high.
                var card = Ui.Panel(canvas, $"Card{i}.{k}", Anchor.Left, new Vector2(40f + (i * 190f), -300f + (k * 80f)), new Vector2(170f, 66f), new Color(1f, 1f, 1f, 0.8f), 18f);
                card.RectTransform.Pivot = new Vector2(0f, 0.5f);
                card.Shadow = true;
                // The icon is picked by number, 4 to 11 for the eight rows, so the pictures depend
                // on the order of IconShape's members.
                Ui.Icon(card.SceneObject, "Icon", (IconShape)(k % 8 + 4), Anchor.Left, new Vector2(36f, 0f), new Vector2(44f, 44f), Color.Hex("#e8644f"));
                Ui.Text(card.SceneObject, "Label", $"Item {k + 1}", Anchor.Stretch, new Vector2(30f, 0f), new Vector2(-70f, 0f), 26f, Color.Hex("#2b2f45"));
            }
        }
    }
}
