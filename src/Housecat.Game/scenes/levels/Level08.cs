/*
 * Builds the park level once, up front, and then hands it to a chain of four steps. Build makes
 * the map board, the puzzle screen, the slide trigger and the merry-go-round, and adds listeners
 * that react at once to their events: opening and closing the puzzle, moving the cat, playing the
 * slide scene. The chain waits on those same events to decide when to show the next objects and go
 * on. Ride builds the last stop and returns the pieces its step switches. The puzzle and the ride
 * both take the cat's controls with controlsHandler(0) and give them back with controlsHandler(1).
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The root of activity 8, Adventure 4 "Fair day": the cat comes into the park, puts the park map
/// together at the map board to find the fair, climbs the hill and slides down to it, and rides the
/// merry-go-round while its power fills, switching the camera between three views; the ride's end wins.
/// </summary>
public static partial class Level08
{
    public const string BoardVolume = "Map board volume";
    public const string RideVolume = "Ride volume";
    public const string GoButton = "RideGoButton";
    public const string ViewButton = "RideViewButton";
    public const string RiderCat = "L9 rider cat";

    private static readonly Vector3 Start = Park.Gate + new Vector3(0f, 0f, 6.5f);
    /// <summary>
    /// The index ^1 takes the last point of the slide's path, so the path must not be empty. The
    /// offset sets the cat 0.45 lower and 1.5 further along z, past the slide's end and not on it.
    /// </summary>
    private static readonly Vector3 SlideFoot = Park.SlidePath()[^1] + new Vector3(0f, -0.45f, 1.5f);

    /// <summary>
    /// The objects come first and the chain last, because the steps capture the hooks and scene
    /// objects made above them.
    /// </summary>
    public static void Build(LevelScene level)
    {
        var root = level.Parent;
        var world = level.World;
        level.PlayerStart(Start, 0f);
        LevelKit.ActorCat(root, Level9Cutscenes.ActorCat);

        // The map board: a press opens the puzzle; its solved map leads on.
        var board = LevelKit.Press(root, BoardVolume, Park.BoardFront, new Vector3(3.2f, 1.2f, 2.4f));
        Markers.Ring(board.Transform, "Map board ring", board.Transform.Position, 0.7f);
        var puzzle = Puzzle(level);
        // The board goes away on the first press, so it cannot be pressed again under the open
        // puzzle. The controls go off so that dragging a piece does not also move the cat.
        board.TriggerEvents.AddPersistentListener(() =>
        {
            board.SceneObject.SetActive(false);
            puzzle.Canvas.SetActive(true);
            level.Game.controlsHandler(0);
        });
        // The first step ends on this same hook but has no Hide or OnEnd of its own, so closing
        // the screen and returning the controls happen here.
        puzzle.Solved.AddPersistentListener(() =>
        {
            puzzle.Canvas.SetActive(false);
            level.Game.controlsHandler(1);
        });

        // Up the hill to the slide; at the top the slide scene carries the cat down to the fair.
        var top = LevelKit.Auto(root, "Slide top volume", Park.Hill.Top + new Vector3(0f, -0.3f, 0f), new Vector3(2.6f, 1.6f, 2.6f), active: false);
        Markers.Ring(top.Transform, "Slide top ring", Park.Hill.Top + new Vector3(0f, 0.16f, 0f), 0.9f);
        // The trigger switches itself off first, so it fires once. The cat is moved to the slide's
        // foot before the scene starts, so it already stands there when the scene ends and the
        // step completes.
        top.TriggerEvents.AddPersistentListener(() =>
        {
            top.SceneObject.SetActive(false);
            var player = level.Game.player!.Transform;
            player.Position = SlideFoot;
            player.EulerAngles = new Vector3(0f, 270f, 0f); // facing the ride
            level.Play(Cutscene.Level9SlideTimeLine);
        });
        // Three coins lead up to the hill's centre from 9, 6 and 3 units before it along z.
        // SurfaceAt gives the height at each spot, so they follow the slope.
        foreach (var z in new[] { -9f, -6f, -3f })
        {
            var at = new Vector3(Park.Hill.X, 0f, Park.Hill.Z + z);
            Markers.Coin(root, at + new Vector3(0f, Park.Hill.SurfaceAt(at.X, at.Z), 0f), 10);
        }

        // The merry-go-round: step on, then GO, with the view button to look around.
        var seat = LevelKit.Press(root, RideVolume, Park.Ride + new Vector3(0f, 0f, -4.4f), new Vector3(2.8f, 1.2f, 2f));
        Markers.Ring(seat.Transform, "Ride ring", seat.Transform.Position, 0.8f);
        var ride = Ride(level, world.Vehicles.Ride);

        // Done on one step leads to the next. The second waits for the slide scene to end, not for
        // its trigger, and then snaps the camera behind the cat, which was moved during the scene;
        // with no follow camera the ?. calls skip that.
        level.Chain(
            new Step("Find the fair")
            {
                Cutscene = Cutscene.Level9StartTimeLine,
                ShowsTask = true,
                Show = [board.SceneObject], // the level task says where to go
                Done = Until.Hook(puzzle.Solved),
            },
            new Step("Slide down")
            {
                Show = [top.SceneObject],
                Objective = "The fair is over the hill! Climb to the top and take the slide.",
                Done = Until.CutsceneEnds(Cutscene.Level9SlideTimeLine),
                OnEnd = () => level.Game.PlayerCamera?.GetComponent<FollowCamera>()?.SnapBehind(),
            },
            new Step("Get on")
            {
                Show = [seat.SceneObject],
                Objective = "Hop on the merry-go-round: press the hand button by the ride.",
                Done = Until.Hook(seat.TriggerEvents),
                Hide = [seat.SceneObject],
            },
            new Step("Ride")
            {
                Show = [ride.Rider, ride.Controls, ride.Play.SceneObject],
                OnStart = () =>
                {
                    // The cat that walks is put away while the rider cat, shown by this step, sits
                    // in the seat. OnEnd undoes these three calls.
                    level.Game.playerActive(false);
                    level.Game.controlsHandler(0);
                    ride.Play.buttonsAndCameraActiveFalse(true);
                },
                Objective = "Press GO! The ride runs until its power is full. VIEW changes the camera.",
                Done = Until.Hook(ride.End.TriggerEvents),
                Hide = [ride.Rider, ride.Controls],
                OnEnd = () =>
                {
                    ride.Play.buttonsAndCameraActiveFalse(false);
                    level.Game.playerActive(true);
                    level.Game.controlsHandler(1);
                },
                WinDelay = 1.5f,
            });
    }

    /// <summary>
    /// What the chain needs from the ride. Play is the component, and its SceneObject is the
    /// inactive holder that the step's Show wakes.
    /// </summary>
    private sealed record RideParts(RidePlay Play, SceneObject Rider, SceneObject Controls, TriggerEnterEvent End);

    /// <summary>The ride's controls, its camera and its three views, the cat in a seat, and what its end runs.</summary>
    private static RideParts Ride(LevelScene level, SceneObject model)
    {
        var root = level.Parent;
        var canvas = Ui.Canvas("RideCanvas", 6, root).SceneObject;
        var controls = Ui.Element(canvas, "Ride controls", Anchor.Stretch, Vector2.Zero, Vector2.Zero).SceneObject;
        // At the bottom, which the ride leaves free: at the top it ran into the dialogue panel.
        var card = Ui.Panel(controls, "Ride power card", Anchor.Bottom, new Vector2(0f, -110f), new Vector2(760f, 130f), MenuUi.Cream.WithAlpha(0.92f), 36f);
        card.RaycastTarget = false;
        Ui.Text(card.SceneObject, "Ride power label", "Ride power", Anchor.Top, new Vector2(0f, 32f), new Vector2(700f, 44f), 34f, MenuUi.Ink, bold: true);
        var power = Ui.Slider(card.SceneObject, "RidePower", Anchor.Bottom, new Vector2(0f, -40f), new Vector2(660f, 40f), MenuUi.Ink.WithAlpha(0.15f), MenuUi.Pink);
        // A gauge, not a control: the player cannot drag it, and RidePlay receives it below as
        // powerUp.
        power.Interactable = false;
        power.SceneObject.SetActive(false);
        var go = Ui.Button(controls, GoButton, "GO!", Anchor.BottomRight, new Vector2(-200f, -200f), new Vector2(260f, 150f), MenuUi.Green, fontSize: 64f);
        go.SceneObject.AddComponent<KeyButton>().Keys = [Key.Space, Key.Enter, Key.E];
        // KeyButton was added on the line before, so this lookup finds it and the ! holds.
        go.GetComponent<KeyButton>()!.Pad = [GamepadButton.South];
        var view = Ui.Button(controls, ViewButton, "VIEW", Anchor.BottomRight, new Vector2(-200f, -400f), new Vector2(220f, 110f), MenuUi.Blue, fontSize: 44f);
        view.SceneObject.AddComponent<KeyButton>().Keys = [Key.V, Key.C];
        view.GetComponent<KeyButton>()!.Pad = [GamepadButton.North];

        // RidePlay gets this parent alone, as camParent, so a view is added or reordered by
        // changing the children made in the loop.
        var views = new SceneObject("Ride views", root);
        var focus = Park.Ride + new Vector3(0f, 1.6f, 0f);
        foreach (var (name, eye) in new[] { ("Wide", new Vector3(-8f, 4f, -11f)), ("Close", new Vector3(0.6f, 1.6f, -4.8f)), ("Low", new Vector3(7f, 0.9f, 4.5f)) })
        {
            var point = new SceneObject(name, views.Transform);
            point.Transform.Position = Park.Ride + eye;
            // Turns the view from its eye towards a point 1.6 above the ride's base. Wide looks
            // along (8, -2.4, 11), slightly down; Close looks along (-0.6, 0, 4.8), dead level.
            point.Transform.Rotation = MathX.LookRotation(focus - point.Transform.Position);
        }

        // Starts at the same spot as the Wide view; change the two together.
        var camera = new SceneObject("Ride camera", root, active: false);
        camera.Transform.Position = Park.Ride + new Vector3(-8f, 4f, -11f);
        camera.AddComponent<Engine.Rendering.Camera>().Depth = 2;
        var mover = camera.AddComponent<MoveCamera>();

        // The cat sits on the first seat, turning with the spinner.
        var spinner = model.Transform.Find("Spinner")!;
        // Parented to the spinner, the cat is carried round without code of its own. It sits 2.4
        // from the axis, and the 90 degree yaw turns it along the circle instead of outwards.
        var rider = CatModel.Build(spinner, Cats.StoredCoat(), RiderCat).Root;
        rider.Transform.LocalPosition = new Vector3(0f, 1.17f, 2.4f);
        rider.Transform.LocalEulerAngles = new Vector3(0f, 90f, 0f);
        rider.SetActive(false);

        // Placed 40 units below the origin, out of the cat's way: it serves as an event more than
        // a place. RidePlay holds it as trig, and the last step waits on its TriggerEvents.
        var end = LevelKit.Auto(root, "Ride end", new Vector3(0f, -40f, 0f), Vector3.One);
        // The holder is built switched off so that RidePlay has its fields before it wakes.
        var holder = new SceneObject("Ride play", root, active: false);
        var play = holder.AddComponent<RidePlay>();
        play.rideAnim = model.GetComponent<Engine.Animation.Animator>();
        play.powerUp = power;
        play.camBtn = view;
        play.rideBtn = go;
        play.camParent = views.Transform;
        play.cam = mover;
        play.trig = end;
        // GO hides itself after starting the ride, so one ride cannot be started twice.
        go.OnClick.AddPersistentListener(() =>
        {
            play.animationPlay(true);
            go.SceneObject.SetActive(false);
        });
        view.OnClick.AddPersistentListener(play.changeCameraView);
        controls.SetActive(false);
        return new RideParts(play, rider, controls, end);
    }
}
