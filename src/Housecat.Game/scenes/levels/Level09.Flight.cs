/*
 * Builds the helicopter and the airplane parked, with frozen bodies, disabled controllers and
 * hidden screens, and returns each as a record that can set it flying. TakeOff and Fly put the cat
 * and its controls away, free the body, enable the controller and pass the follow camera to the
 * aircraft through Follow. Land freezes the helicopter again, but neither record brings the cat,
 * its controls or the camera back. Showing the flight panel, pad, beacon and ring counter is also
 * left to whoever holds the records, since the flying methods do not touch them.
 */
using System.Globalization;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

// The two aircraft: the helicopter with its flight panel, the pad it lands on and the beacon over it,
// and the airplane with its ring counter. Each gets the camera while it flies.
public static partial class Level09
{
    public const string EngineSlider = "UP_DOWN";
    public const string OverPadHint = "Over the pad hint";

    /// <summary>The helicopter, its controls and its destination.</summary>
    private sealed record HelicopterParts(HelicopterController Controller, SceneObject Controls, TriggerEnterEvent Pad, SceneObject Beacon, SceneObject Arrow)
    {
        /// <summary>
        /// The body must stop being kinematic before flight, because a kinematic body ignores
        /// forces. The flight panel and the landing pad are not shown here.
        /// </summary>
        public void TakeOff(LevelScene level)
        {
            var gm = level.Game;
            gm.playerActive(false);
            gm.controlsHandler(0);
            Controller.HelicopterModel!.IsKinematic = false;
            Controller.Enabled = true;
            Controller.HelicopterSound!.Play();
            Arrow.SetActive(true);
            Follow(level, Controller.Transform, 13f, 2.6f, 14f);
        }

        public void Land(LevelScene level)
        {
            // TakeOff does not reset the engine force, so it is cleared here and no lift is left
            // over for another flight.
            Controller.EngineForce = 0f;
            Controller.Enabled = false;
            Controller.HelicopterModel!.IsKinematic = true;

            // Set down level on the spot it came down to.
            var at = Controller.Transform.Position;
            // Keeps X, Z and the heading, and drops the tilt. A helicopter that comes down 3 units
            // off the pad's centre, yawed 30 and pitched 8 degrees, ends 3 units off, yawed 30 and
            // level. The height is the pad's plus 0.1, the same gap it is built with on the
            // meadow. The body is already frozen, so physics does not tip it again.
            Controller.Transform.SetPositionAndRotation(new Vector3(at.X, Airfield.Pad.Y + 0.1f, at.Z), MathX.Euler(0f, Controller.Transform.EulerAngles.Y, 0f));
            Controller.HelicopterSound!.Stop();
            Arrow.SetActive(false);
        }
    }

    private sealed record AirplaneParts(PlaneController Plane, SceneObject Counter)
    {
        /// <summary>
        /// The counterpart of TakeOff for the airplane; this record has no landing.
        /// </summary>
        public void Fly(LevelScene level)
        {
            var gm = level.Game;
            gm.playerActive(false);
            gm.controlsHandler(0);
            Plane.body!.IsKinematic = false;
            Plane.Enabled = true;
            // The same 270 degrees the airplane is parked at, so it leaves the way it stands.
            // Change both together. The launch comes after the body is freed and the controller
            // enabled.
            Plane.Launch(270f);
            Plane.GetComponent<AudioSource>()!.Play();
            Follow(level, Plane.Transform, 11f, 1.8f, 9f);
        }
    }

    private static HelicopterParts Helicopter(LevelScene level)
    {
        var root = level.Parent;
        var model = Prefabs.Helicopter(root);
        model.Name = Level10Cutscenes.Helicopter;
        model.Tag = "Player"; // the landing pad knows the pilot by it
        model.Layer = Cats.PlayerLayer;
        model.Transform.Position = Airfield.MeadowPad + new Vector3(0f, 0.1f, 0f);
        model.Transform.EulerAngles = new Vector3(0f, MeadowHeading, 0f);
        // The box is 2.2 tall and centred at 1.2, so its underside is at 1.2 - 1.1 = 0.1 above the
        // model's origin, and 0.2 above the meadow pad where the helicopter starts.
        var hull = model.AddComponent<BoxCollider>();
        hull.Size = new Vector3(2f, 2.2f, 4.4f);
        hull.Center = new Vector3(0f, 1.2f, -0.2f);
        var body = model.AddComponent<Rigidbody>();
        body.Mass = 400f;
        body.Drag = 2.4f; // it slows down soon after the stick is let go
        body.AngularDrag = 4f;
        // Holds the helicopter still on the meadow until TakeOff clears it.
        body.IsKinematic = true;
        var sound = model.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get(SoundLibrary.Engine);
        sound.Loop = true;
        sound.PlayOnAwake = false;
        sound.Volume = 0.6f;
        // The model must have children named Rotor and TailRotor, or building fails here. Their
        // speed is not set here; the flight controller is given both instead.
        var main = model.Transform.Find("Rotor")!.SceneObject.AddComponent<RotorController>();
        var tail = model.Transform.Find("TailRotor")!.SceneObject.AddComponent<RotorController>();

        var controller = model.AddComponent<HelicopterController>();
        controller.HelicopterModel = body;
        controller.HelicopterSound = sound;
        controller.MainRotorController = main;
        controller.SubRotorController = tail;
        controller.Enabled = false;

        var controls = FlightControls(level, controller);

        // The pad: the helicopter coming down onto it (low enough) ends the flight.
        var pad = LevelKit.Auto(root, PadVolume, Airfield.Pad, new Vector3(16f, 4f, 16f), active: false);
        // Parent of the ring, the light column and the hint's volume, so switching this one object
        // shows or hides them together.
        var beacon = new SceneObject("Pad beacon", root, active: false);
        Markers.Ring(beacon.Transform, "Pad ring", Airfield.Pad + new Vector3(0f, 0.1f, 0f), Airfield.PadRadius);
        var column = ModelKit.Prop(beacon.Transform, "Pad light", MeshCache.Get("pad.beacon", b => b.Paint(Palette.White).Cylinder(0.5f, 1.4f, 24f, MeshBuilder.At(0f, 12f, 0f), 16)),
            material: new Material("beacon") { Color = Color.Hex("#ffe37a").WithAlpha(0.6f), Unlit = true, Transparent = true });
        // The beacon object itself is never moved to the pad, so the column has to be placed
        // there.
        column.Transform.Position = Airfield.Pad;

        // Over the pad, at any height, a hint over the flight panel says how to come down.
        var hint = Ui.Panel(controls, OverPadHint, Anchor.Bottom, new Vector2(0f, -380f), new Vector2(860f, 90f), MenuUi.Green, 45f);
        hint.Shadow = true;
        hint.RaycastTarget = false;
        Ui.Text(hint.SceneObject, "Over the pad text", "Over the H! Slide the engine DOWN to land.", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 40f, bold: true);
        hint.SceneObject.SetActive(false);
        LevelKit.Volume(beacon.Transform, "Over the pad", Airfield.Pad, new Vector3(14f, 120f, 14f)).AddComponent<ShowWhileInside>().Shown = hint.SceneObject;

        // An arrow over the helicopter keeps pointing at the pad.
        var arrow = Markers.Arrow(model.Transform, new Vector3(0f, 4.2f, 0f));
        arrow.Transform.LocalScale = new Vector3(9f);
        arrow.target = column.Transform;
        arrow.SceneObject.SetActive(false);
        return new HelicopterParts(controller, controls, pad, beacon, arrow.SceneObject);
    }

    /// <summary>The helicopter's flight panel: the engine slider between its down and up buttons with the readout, the stick buttons and the turn buttons.</summary>
    private static SceneObject FlightControls(LevelScene level, HelicopterController heli)
    {
        // Everything below hangs from this canvas, which is returned as the helicopter's Controls,
        // so showing or hiding it covers the slider, buttons, key help and hint at once.
        var canvas = Ui.Canvas("FlightCanvas", 6, level.Parent).SceneObject;
        var panel = Ui.Panel(canvas, "FlightPanel", Anchor.Bottom, new Vector2(0f, -130f), new Vector2(900f, 210f), MenuUi.Cream.WithAlpha(0.92f), 36f);
        panel.Shadow = true;
        panel.RaycastTarget = false;
        var readout = panel.SceneObject.AddComponent<FlightPanel>();
        readout.EngineValue = Ui.Text(panel.SceneObject, "EngineValue", "Engine value [ 10 ] ", Anchor.Top, new Vector2(0f, 38f), new Vector2(600f, 50f), 36f, MenuUi.Ink, bold: true);
        // Runs from 0 to 2 and starts at 1, the middle, which matches the DOWN, HOLD and UP labels
        // laid out beneath it from left to right.
        var slider = Ui.Slider(panel.SceneObject, EngineSlider, Anchor.Center, new Vector2(0f, 10f), new Vector2(520f, 56f), MenuUi.Ink.WithAlpha(0.15f), MenuUi.Orange, 0f, 2f, 1f);
        var knob = Ui.Panel(slider.SceneObject, "Knob", Anchor.Left, Vector2.Zero, new Vector2(70f, 70f), Color.White, 35f);
        knob.Shadow = true;
        knob.RaycastTarget = false;
        slider.Handle = knob.RectTransform;
        // The new value is dropped because speedUp_speedDown takes none; the controller is handed
        // the slider itself as UP_DOWN instead.
        slider.OnValueChanged.AddPersistentListener(_ => heli.speedUp_speedDown());
        heli.UP_DOWN = slider;
        foreach (var (label, x) in new[] { ("DOWN", -200f), ("HOLD", 0f), ("UP", 200f) })
        {
            Ui.Text(panel.SceneObject, "Engine " + label, label, Anchor.Bottom, new Vector2(x, -34f), new Vector2(160f, 40f), 28f, MenuUi.Ink, bold: true);
        }

        // The two engine buttons sit on the panel at either end of the slider; the flying and
        // turning buttons go straight on the canvas, in the lower corners under the player's
        // thumbs.
        Hold(panel.SceneObject, "EngineDownButton", IconShape.ArrowDown, Anchor.Center, new Vector2(-370f, 10f), MenuUi.Blue, heli.SpeedDownButton_ondown, heli.SpeedDownButton_onup);
        Hold(panel.SceneObject, "EngineUpButton", IconShape.ArrowUp, Anchor.Center, new Vector2(370f, 10f), MenuUi.Green, heli.SpeedUptButton_ondown, heli.SpeedUpButton_onup);
        // Despite their name, the upwardButton handlers belong to flying forward; height is the
        // engine's business, through the slider and its two buttons.
        Hold(canvas, "FlyForwardButton", IconShape.ArrowUp, Anchor.BottomLeft, new Vector2(200f, -330f), MenuUi.Orange, heli.upwardButton_ondown, heli.upwardButton_onup);
        Hold(canvas, "FlyBackButton", IconShape.ArrowDown, Anchor.BottomLeft, new Vector2(200f, -130f), MenuUi.Orange, heli.backwrdButton_ondown, heli.backwrdButton_onup);
        Hold(canvas, "TurnLeftButton", IconShape.ArrowLeft, Anchor.BottomRight, new Vector2(-400f, -160f), MenuUi.Purple, heli.leftButton_ondown, heli.leftButton_onup);
        Hold(canvas, "TurnRightButton", IconShape.ArrowRight, Anchor.BottomRight, new Vector2(-160f, -160f), MenuUi.Purple, heli.rightButton_ondown, heli.rightButton_onup);
        // Just over the panel whose slider it names, clear of the heads-up display at the top.
        var keysChip = Ui.Panel(canvas, "Flight keys", Anchor.Bottom, new Vector2(0f, -270f), new Vector2(1080f, 64f), new Color(0.18f, 0.11f, 0.07f, 0.55f), 32f);
        keysChip.RaycastTarget = false;
        Ui.Text(keysChip.SceneObject, "Flight keys text", "Engine: the slider, Space / C     Fly: W / S     Turn: A / D, Q / E", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 30f, Color.White, bold: true);

        var keys = canvas.AddComponent<FlightControlPanel>();
        heli.ControlPanel = keys;
        canvas.SetActive(false);
        return canvas;
    }

    // A button that acts while it is held down.
    private static void Hold(SceneObject parent, string name, IconShape icon, Anchor anchor, Vector2 at, Color color, Action down, Action up)
    {
        // Takes a pair of handlers because the action lasts from press to release: down starts it
        // and up must end it. A corner radius of 65 on a 130 square makes the button round.
        var button = Ui.Button(parent, name, "", anchor, at, new Vector2(130f, 130f), color);
        button.GetComponent<Image>()!.CornerRadius = 65f;
        // The icon lets presses through, so that it does not catch them in place of the button
        // beneath it.
        Ui.Icon(button.SceneObject, "Icon", icon, Anchor.Center, Vector2.Zero, new Vector2(72f, 72f), Color.White).RaycastTarget = false;
        var hold = button.SceneObject.AddComponent<PointerTrigger>();
        hold.OnDown.AddPersistentListener(down);
        hold.OnUp.AddPersistentListener(up);
    }

    private static AirplaneParts Airplane(LevelScene level)
    {
        var root = level.Parent;
        var model = Prefabs.Airplane(root);
        model.Name = Level10Cutscenes.Plane;
        model.Tag = PlaneController.PlaneTag;
        model.Layer = Cats.PlayerLayer;
        model.Transform.Position = Airfield.PlaneStand;
        model.Transform.EulerAngles = new Vector3(0f, 270f, 0f);
        // The box is 1 tall and centred at 1.2, so its underside is 0.7 above the model's origin.
        var hull = model.AddComponent<BoxCollider>();
        hull.Size = new Vector3(1.2f, 1f, 4.4f);
        hull.Center = new Vector3(0f, 1.2f, 0.2f);
        var body = model.AddComponent<Rigidbody>();
        // Without gravity the airplane does not sink when nothing pushes it up, unlike the
        // helicopter, whose engine has to hold its height.
        body.UseGravity = false;
        body.IsKinematic = true;
        var sound = model.AddComponent<AudioSource>();
        sound.Clip = SoundLibrary.Get(SoundLibrary.Engine);
        sound.Loop = true;
        sound.PlayOnAwake = false;
        sound.Volume = 0.5f;
        sound.Pitch = 1.1f;
        // The propeller gets a fixed speed and the plane controller is given no reference to it,
        // unlike the helicopter's rotors. The model must have a child named Propeller.
        model.Transform.Find("Propeller")!.SceneObject.AddComponent<RotorController>().RotorSpeed = 1400f;
        var plane = model.AddComponent<PlaneController>();
        plane.body = body;
        plane.Enabled = false;

        var canvas = Ui.Canvas("RingCanvas", 6, root).SceneObject;
        var chip = Ui.Panel(canvas, "Ring counter", Anchor.Top, new Vector2(0f, 300f), new Vector2(360f, 90f), MenuUi.Orange, 45f);
        chip.Shadow = true;
        chip.RaycastTarget = false;
        // The starting text is a fixed string, not counted from the rings, so its 11 has to be
        // kept in step with them by hand.
        var text = Ui.Text(chip.SceneObject, "Ring count", "Rings 0 / 11", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 44f, bold: true);
        canvas.AddComponent<RingCounter>().Label = text;
        canvas.SetActive(false);
        return new AirplaneParts(plane, canvas);
    }

    /// <summary>Hands the follow camera to a vehicle, further back and higher than behind the cat.</summary>
    private static void Follow(LevelScene level, Transform target, float distance, float height, float pitch)
    {
        // Both aircraft share the one follow camera, and its earlier settings are not saved here,
        // so whoever gives it back to the cat must set them again. The camera and its FollowCamera
        // must exist. SnapBehind comes last so that it jumps to the new target with the new
        // distance, height and pitch, for example 13 back for the helicopter and 11 for the
        // airplane.
        var follow = level.Game.PlayerCamera!.GetComponent<FollowCamera>()!;
        follow.target = target;
        follow.distance = distance;
        follow.pivotHeight = height;
        follow.pitch = pitch;
        follow.recenterSpeed = 3.5f;
        follow.SnapBehind();
    }
}
