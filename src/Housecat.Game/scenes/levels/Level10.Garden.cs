/*
 * Sets up three small jobs in the front garden, each built by its own method and run by events
 * from then on. TreadmillJob joins a hold-to-run station to an exercise, BabyCorner gives the baby
 * two ways of being greeted, and HedgeJob moves the player to a close view where shears are
 * dragged over shoots. The methods don't call one another; they share the level and the fixed
 * spots. The treadmill and the hedge pay into the wallet when their events fire, and the baby and
 * the hedge report to FreePlay.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

// Free mode's front garden jobs, each a few steps from where the cat starts on the path: the
// babysitter's treadmill with the baby on its play mat beside it, and the front hedge to trim.
public static partial class Level10
{
    public const string Treadmill = "Treadmill";
    public const string TreadmillButton = "TreadmillButton";
    public const string Baby = "Free baby";
    public const string HedgeVolume = "Hedge volume";
    public const string HedgeBlade = "Hedge shears";
    public const string HedgeFinish = "HedgeFinishButton";
    public const string HedgeLeave = "HedgeLeaveButton";
    public const int HedgeShoots = 7;
    /// <summary>
    /// Paid by the treadmill and the hedge alike and quoted in both messages, so the amount and the
    /// text stay in step.
    /// </summary>
    public const int JobCash = 200;

    public static readonly Vector3 TreadmillSpot = new(7.5f, 0f, -11f);
    /// <summary>
    /// Eye and target share x = 2.5, the middle of the row of shoots, so the view runs straight
    /// along -z and dips by 0.4 over a distance of 1.9.
    /// </summary>
    private static readonly Vector3 HedgeEye = new(2.5f, 1.15f, -13.7f);
    private static readonly Vector3 HedgeLook = new(2.5f, 0.75f, -15.6f);
    public static readonly Vector3 TreadmillStand = new(7.5f, 0f, -12.4f);
    public static readonly Vector3 BabySpot = new(9.6f, 0f, -12.1f);
    /// <summary>
    /// The play mat has a radius of 0.9, so 1.2 leaves the cat standing 0.3 beyond its rim.
    /// </summary>
    public static readonly Vector3 BabyStand = BabySpot + new Vector3(0f, 0f, -1.2f);
    public static readonly Vector3 HedgeSpot = new(5.6f, 0f, -14.6f);

    /// <summary>
    /// Builds the machine and the sitter first, then the station, and last the exercise that links
    /// them: it needs the sitter's Animator and the station's bar and button to exist.
    /// </summary>
    private static void TreadmillJob(LevelScene level)
    {
        var root = level.Parent;
        var machine = ModelKit.Prop(root, Treadmill, MeshCache.Get("free.treadmill", b =>
        {
            b.Paint(Color.Hex("#3b3f4a")).RoundedBox(new Vector3(1.9f, 0.16f, 0.8f), 0.05f, MeshBuilder.At(0f, 0.08f, 0f), 1);
            b.Paint(Color.Hex("#22252b")).Box(new Vector3(1.7f, 0.02f, 0.6f), MeshBuilder.At(0f, 0.17f, 0f));
            b.Paint(Color.Hex("#d9dde4"));
            foreach (var z in new[] { -0.36f, 0.36f })
            {
                b.Cylinder(0.03f, 0.03f, 1.1f, MeshBuilder.At(-0.85f, 0.7f, z), 8);
                b.Cylinder(0.025f, 0.025f, 0.6f, MeshBuilder.At(new Vector3(-0.6f, 1.2f, z), new Vector3(0f, 0f, 90f)), 8);
            }

            b.Paint(Color.Hex("#e8739a")).RoundedBox(new Vector3(0.12f, 0.32f, 0.8f), 0.04f, MeshBuilder.At(new Vector3(-0.87f, 1.3f, 0f), new Vector3(0f, 0f, -20f)), 1);
        }), isStatic: true);
        machine.Transform.Position = TreadmillSpot;
        // The collider covers the deck, from the ground up to 0.2; the uprights and the console
        // are not part of it.
        LevelKit.Solid(root, "Treadmill solid", TreadmillSpot + new Vector3(0f, 0.1f, 0f), new Vector3(1.9f, 0.2f, 0.8f));

        // She faces the console at the west end.
        var sitter = LevelKit.Place(Prefabs.Babysitter(root), "Treadmill babysitter", TreadmillSpot + new Vector3(0.1f, 0.18f, 0f), -90f);
        // Uses the prefab's Animator if it has one and adds one if not, because the exercise must
        // be handed a figure to animate.
        var figure = sitter.GetComponent<Animator>() ?? sitter.AddComponent<Animator>();
        figure.Play(ExerciseManager.Idle);

        var station = HoldStation.Build(level, Treadmill, TreadmillStand, new Vector3(2f, 1f, 1.4f), 0.6f,
            "Hold Run to help the babysitter exercise", TreadmillButton, MenuUi.Orange, "Hold the Run button to switch on the treadmill.", "Run");
        var hold = station.Hold.SceneObject;
        hold.GetComponent<PointerTrigger>()!.Enabled = false; // the exercise takes the press itself
        // Sits on the Run button's own object so that it can take the press, and is given the
        // station's bar as its slider.
        var exercise = hold.AddComponent<ExerciseManager>();
        exercise.babySitter = figure;
        exercise.exSlider = station.Bar;
        var cheer = LevelKit.Burst(root, "Treadmill cheer", TreadmillSpot + new Vector3(0f, 1.9f, 0f), ParticleKind.Sparkle, Palette.Glow, count: 40, speed: 1.4f, size: 0.08f);
        // event1 carries the reward and event2 closes the station, so the two can come at
        // different moments. The cash goes into the wallet before ShowCash, which could otherwise
        // show the old amount.
        exercise.event1.AddPersistentListener(() =>
        {
            cheer.Play();
            Wallet.AddCash(JobCash);
            level.Game.ShowCash();
            level.Dialogue.ShowObjectives($"Phew, what a workout! The babysitter gives you {JobCash}$.");
        });
        exercise.event2.AddPersistentListener(station.Close);
    }

    /// <summary>
    /// Puts the collider and the manager on the baby itself, then leads the action button to the
    /// manager's OnMouseDown. Whichever way the player says hello, the one shirtOff listener gives
    /// the answer.
    /// </summary>
    private static void BabyCorner(LevelScene level)
    {
        var root = level.Parent;
        var mat = ModelKit.Prop(root, "Play mat", MeshCache.Get("free.playmat", b =>
        {
            b.Paint(Color.Hex("#9fd8f0")).Cylinder(0.9f, 0.9f, 0.03f, MeshBuilder.At(0f, 0.015f, 0f), 20);
            b.Paint(Color.Hex("#ffd34d")).Sphere(0.12f, MeshBuilder.At(0.5f, 0.12f, 0.3f), 10, 6);
            b.Paint(Color.Hex("#ff6b8b")).RoundedBox(new Vector3(0.2f, 0.2f, 0.2f), 0.04f, MeshBuilder.At(-0.5f, 0.13f, -0.2f), 1);
        }), isStatic: true);
        mat.Transform.Position = BabySpot;
        var baby = LevelKit.Place(Prefabs.Baby(root), Baby, BabySpot, 200f);
        var body = baby.AddComponent<BoxCollider>();
        body.Size = new Vector3(0.5f, 0.6f, 0.5f);
        // A centre of 0.3 with a height of 0.6 puts the bottom of the box level with the mat's
        // base.
        body.Center = new Vector3(0f, 0.3f, 0f);
        var giggles = LevelKit.Burst(root, "Baby giggles", BabySpot + new Vector3(0f, 0.8f, 0f), ParticleKind.Sparkle, Color.Hex("#ff9ec0"), count: 30, speed: 1.2f, size: 0.07f);
        var manager = baby.AddComponent<BabyManager>();

        // The action button beside the mat says hello too, for players on keys or a pad.
        var hello = LevelKit.Press(root, "Baby volume", BabyStand, new Vector3(1.6f, 1f, 1.2f));
        hello.SceneObject.SetActive(true);
        hello.TriggerEvents.AddPersistentListener(manager.OnMouseDown);
        manager.shirtOff.AddPersistentListener(() =>
        {
            giggles.Play();
            level.Dialogue.ShowObjectives("The baby giggles and waves at you!");
            // With the volume off, the action button can't start the greeting again.
            hello.SceneObject.SetActive(false);
            FreePlay.Done(FreePlay.Baby);
        });
    }

    /// <summary>
    /// Builds everything up front, with the camera, the rack of shears and the panel left inactive.
    /// A press in the volume toggles the visit, opening it shows the rack, and the blade's endEvent
    /// closes the view and pays. The order of building matters: the blade needs its rack and
    /// resting points, and the Leave button needs the visit.
    /// </summary>
    private static void HedgeJob(LevelScene level, CatModel cat)
    {
        var root = level.Parent;
        var volume = LevelKit.Press(root, HedgeVolume, HedgeSpot, new Vector3(1.8f, 1f, 1.2f));
        volume.SceneObject.SetActive(true);
        var ring = Markers.Ring(volume.Transform, "Hedge ring", HedgeSpot, 0.6f);

        // Overgrown shoots on the garden side of the front hedge.
        var shoots = new SceneObject("Hedge shoots", root);
        for (var i = 0; i < HedgeShoots; i++)
        {
            // The shoots all ask for the same mesh key, so the builder must not depend on i; put
            // differences between them in the transform.
            var shoot = ModelKit.Prop(shoots.Transform, "Hedge shoot " + i, MeshCache.Get("free.shoot", b =>
            {
                b.Paint(Color.Hex("#6cc24a")).Sphere(0.16f, MeshBuilder.At(0f, 0f, 0f), 8, 5);
                b.Paint(Color.Hex("#4f9a42")).Sphere(0.11f, MeshBuilder.At(0.08f, 0.13f, 0.04f), 7, 4).Sphere(0.09f, MeshBuilder.At(-0.1f, 0.1f, 0.02f), 7, 4);
            }));
            // The tag's name comes from DragRayCastBlade itself, so the blade and the shoots can't
            // drift apart on it.
            shoot.Tag = DragRayCastBlade.KidsTag;
            // Steps of 0.42 spread the row from x = 1.25 to 3.77, and i % 3 cycles the height
            // through 0.6, 0.74 and 0.88. The boxes below are 0.42 wide too, so neighbours meet
            // with no gap from side to side.
            shoot.Transform.Position = new Vector3(1.25f + (i * 0.42f), 0.6f + (0.14f * (i % 3)), -15.6f);
            var reach = shoot.AddComponent<BoxCollider>();
            reach.Size = new Vector3(0.42f, 0.42f, 0.4f);
        }

        // The view faces the hedge from the lawn; the shears rest at its lower right.
        var view = View(root, "Hedge view", HedgeEye, HedgeLook);
        // Inactive because it carries a camera of its own; the visit gets it together with the
        // player's camera.
        var pivot = new SceneObject("Hedge camera", root, active: false);
        pivot.AddComponent<MoveCamera>().trasitionSpeed = 4f;
        pivot.GetComponent<MoveCamera>()!.currentview = view;
        // The camera and its shake sit on a child, so an offset there rides on the pivot's travel
        // towards the view instead of disturbing it.
        var eye = new SceneObject("Hedge eye", pivot.Transform);
        eye.AddComponent<Camera>().FieldOfView = 55f;
        eye.AddComponent<CameraShake>().shakeAmount = 0.04f;

        // The shears point (their ray) along the view and are dragged just before the hedge, so what lies
        // under them on screen is, near enough, what they cut.
        var intoHedge = MathX.LookRotation(-Vector3.UnitY, Vector3.Normalize(HedgeLook - HedgeEye));
        var start = new SceneObject("Shears start", root);
        // Both places have z = -15.2, which is 0.4 in front of the shoots at -15.6 and still well
        // ahead of the eye at -13.7.
        start.Transform.SetPositionAndRotation(new Vector3(2.5f, 0.8f, -15.2f), intoHedge);
        var end = new SceneObject("Shears rest", root);
        end.Transform.SetPositionAndRotation(new Vector3(1.7f, 0.5f, -15.2f), intoHedge);
        // Showing and hiding the shears is done through this parent, which OnOpen switches on and
        // the end event switches off.
        var rack = new SceneObject("Shears rack", root, active: false);
        var shears = ModelKit.Prop(rack.Transform, HedgeBlade, MeshCache.Get("free.shears", b =>
        {
            b.Paint(Color.Hex("#d9dde4")).Box(new Vector3(0.05f, 0.55f, 0.012f), MeshBuilder.At(new Vector3(-0.03f, 0.3f, 0f), new Vector3(0f, 0f, 4f)));
            b.Box(new Vector3(0.05f, 0.55f, 0.012f), MeshBuilder.At(new Vector3(0.03f, 0.3f, 0.014f), new Vector3(0f, 0f, -4f)));
            b.Paint(Color.Hex("#e8423a")).Cylinder(0.03f, 0.03f, 0.3f, MeshBuilder.At(new Vector3(-0.07f, -0.12f, 0f), new Vector3(0f, 0f, 12f)), 8);
            b.Cylinder(0.03f, 0.03f, 0.3f, MeshBuilder.At(new Vector3(0.07f, -0.12f, 0f), new Vector3(0f, 0f, -12f)), 8);
            b.Paint(Color.Hex("#3b3f4a")).Cylinder(0.025f, 0.025f, 0.04f, MeshBuilder.At(new Vector3(0f, 0.03f, 0.007f), new Vector3(90f, 0f, 0f)), 10);
        }));
        shears.Transform.SetPositionAndRotation(end.Transform.Position, intoHedge);
        shears.Transform.LocalScale = new Vector3(0.9f, 0.9f, 0.9f);
        var grip = shears.AddComponent<BoxCollider>();
        grip.Size = new Vector3(0.3f, 0.8f, 0.12f);
        grip.Center = new Vector3(0f, 0.1f, 0f);
        var blade = shears.AddComponent<DragRayCastBlade>();
        blade.parentObj = rack.Transform;
        blade.startPos = start.Transform;
        blade.endPos = end.Transform;

        var ui = MenuUi.Create("Hedge canvas", 5, root);
        var panel = Ui.Element(ui.Root, "Hedge panel", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        // The click does nothing by itself; the button starts hidden and is handed to the blade as
        // its finish.
        var finish = ui.Button(panel, HedgeFinish, "Finish", Anchor.BottomRight, new Vector2(-300f, -150f), new Vector2(340f, 130f), MenuUi.Green, () => { }, IconShape.Play, 54f);
        finish.SceneObject.SetActive(false);
        blade.finish = finish;
        // Made before the Leave button, which takes visit.Close. The panel is hidden once its
        // children are in place.
        var visit = (ShopVisit)panel.AddComponent(new ShopVisit { Panel = panel, ShopCamera = pivot, PlayerCamera = level.Game.PlayerCamera, Cat = cat.Root });
        ui.Button(panel, HedgeLeave, "Leave", Anchor.BottomLeft, new Vector2(300f, -150f), new Vector2(340f, 120f), MenuUi.Grey, visit.Close, IconShape.Close, 46f);
        panel.SetActive(false);

        visit.OnOpen.AddPersistentListener(() =>
        {
            rack.SetActive(true);
            level.Dialogue.ShowObjectives("Drag the shears onto each shaggy shoot.");
        });
        volume.TriggerEvents.AddPersistentListener(visit.Toggle);
        var tidy = LevelKit.Burst(root, "Hedge tidy", new Vector3(2.5f, 1.2f, -15.6f), ParticleKind.Sparkle, Palette.Glow, count: 40, speed: 1.4f, size: 0.08f);
        // Closing comes first, so the close view is left before the burst plays. Switching the
        // volume off keeps a finished hedge from being opened and paid for again.
        blade.endEvent.AddPersistentListener(() =>
        {
            visit.Close();
            rack.SetActive(false);
            volume.SceneObject.SetActive(false);
            ring.SetActive(false);
            tidy.Play();
            Wallet.AddCash(JobCash);
            level.Game.ShowCash();
            level.Dialogue.ShowObjectives($"The hedge looks neat! Grandma gives you {JobCash}$.");
            FreePlay.Done(FreePlay.Hedge);
        });
    }
}
