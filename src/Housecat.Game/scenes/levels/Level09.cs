using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The root of activity 9, Adventure 5 "Sky high": the cat flies the helicopter from the meadow pad
/// over the hills and lands it on the airfield's pad, then takes the airplane up through the eleven
/// rings over the hills. The hills and the ground crash the airplane (the level is lost), and so do the
/// volumes at the edge of the course; the eleventh ring wins.
/// </summary>
public static partial class Level09
{
    public const string PadVolume = "Airfield pad volume";
    public const string TurnBackHint = "Turn back hint";

    /// <summary>The rings in flying order: west from the runway over the hills, round over the farm's edge and back east.</summary>
    public static readonly Vector3[] Course =
    [
        new(134f, 16f, 0f), new(118f, 20f, -3f), new(98f, 20f, 4f), new(80f, 21f, 14f), new(80f, 21f, 32f), new(98f, 20f, 44f),
        new(118f, 19f, 46f), new(136f, 18f, 38f), new(150f, 17f, 28f), new(166f, 16f, 16f), new(182f, 15f, 6f),
    ];

    private static readonly float MeadowHeading = CameraKeys.Heading(Airfield.MeadowPad, Airfield.Pad);

    public static void Build(LevelScene level)
    {
        var root = level.Parent;
        var world = level.World;
        level.PlayerStart(Airfield.MeadowPad + new Vector3(-1.4f, 0f, 0.2f), 90f);
        LevelKit.ActorCat(root, Level10Cutscenes.ActorCat);

        var heli = Helicopter(level);
        var plane = Airplane(level);
        var course = Rings(level, plane.Plane);

        // The world's own helicopter and airplane stand aside while the level's fly.
        level.First.OnInit.AddPersistentListener(() =>
        {
            world.Vehicles.Helicopter.SetActive(false);
            world.Vehicles.Airplane.SetActive(false);
        });

        level.Chain(
            new Step("Fly to the airfield")
            {
                Cutscene = Cutscene.Level10StartTimeLine,
                ShowsTask = true,
                Show = [heli.Controls, heli.Pad.SceneObject, heli.Beacon],
                OnStart = () => heli.TakeOff(level),
                Done = Until.Hook(heli.Pad.TriggerEvents),
                Hide = [heli.Controls, heli.Pad.SceneObject, heli.Beacon],
                OnEnd = () => heli.Land(level),
            },
            new Step("Fly the plane")
            {
                Cutscene = Cutscene.Level10PlaneTimeLine,
                Show = [course, plane.Counter],
                OnStart = () => plane.Fly(level),
                Objective = "Fly through all eleven rings! Arrow keys, WASD, the stick or the mouse steer.",
                Done = Until.LevelEnds,
            });
    }

    /// <summary>The eleven rings, the hills and ground that crash the airplane, and the volumes at the edge of the course.</summary>
    private static SceneObject Rings(LevelScene level, PlaneController plane)
    {
        var course = new SceneObject("Ring course", level.Parent, active: false);
        var whoosh = SoundLibrary.Get(SoundLibrary.Whoosh);
        for (var i = 0; i < Course.Length; i++)
        {
            var before = i == 0 ? Level10Cutscenes.TakeOffEnd : Course[i - 1];
            var after = i + 1 < Course.Length ? Course[i + 1] : Course[i] + (Course[i] - before);
            var ring = new SceneObject("Ring " + (i + 1), course.Transform);
            ring.Transform.Position = Course[i];
            ring.Transform.EulerAngles = new Vector3(0f, CameraKeys.Heading(before, after), 0f);
            var hoop = Prefabs.Prop(ring.Transform, PropKind.FlightRing, Vector3.Zero);
            hoop.Transform.LocalScale = new Vector3(1.4f);
            var box = ring.AddComponent<BoxCollider>();
            box.IsTrigger = true;
            box.Size = new Vector3(6.4f, 6.4f, 2.5f);
            Catcher(ring, ring.Transform, plane, whoosh, Palette.Glow);
            plane.Rings.Add(ring.Transform);
        }

        // The hills and the ground: each piece named as the behaviour knows the crash ground.
        var crash = SoundLibrary.Get(SoundLibrary.Splash);
        foreach (var hill in Hills.Domes)
        {
            var o = new SceneObject(RingCatch.TerrainName, course.Transform);
            o.Transform.Position = hill.Centre;
            var sphere = o.AddComponent<SphereCollider>();
            sphere.IsTrigger = true;
            sphere.Radius = hill.Radius + 0.6f;
            Catcher(o, plane.Transform, plane, crash, Color.Hex("#b0a89a"));
        }

        var ground = LevelKit.Volume(course.Transform, RingCatch.TerrainName, new Vector3(145f, -1f, 5f), new Vector3(220f, 1.5f, 170f));
        Catcher(ground, plane.Transform, plane, crash, Color.Hex("#b0a89a"));

        // Past these the airplane has left the course; a band inside them warns it first.
        var warning = TurnBack(course);
        foreach (var (at, size, inward) in new[]
        {
            (new Vector3(48f, 0f, 5f), new Vector3(2f, 140f, 180f), Vector3.UnitX), (new Vector3(252f, 0f, 5f), new Vector3(2f, 140f, 180f), -Vector3.UnitX),
            (new Vector3(150f, 0f, -72f), new Vector3(210f, 140f, 2f), Vector3.UnitZ), (new Vector3(150f, 0f, 86f), new Vector3(210f, 140f, 2f), -Vector3.UnitZ),
        })
        {
            LevelKit.Volume(course.Transform, "Course edge", at, size).AddComponent<ActivityFailed>();
            var band = size + (new Vector3(MathF.Abs(inward.X), 0f, MathF.Abs(inward.Z)) * (WarningBand - 2f));
            var near = LevelKit.Volume(course.Transform, "Near the edge", at + (inward * (WarningBand / 2f)), band).AddComponent<ShowWhileInside>();
            near.Shown = warning;
            near.Who = PlaneController.PlaneTag;
        }

        return course;
    }

    // A ring's sparkles burst at the ring; the ground's where the airplane meets it.
    private const float WarningBand = 18f;

    /// <summary>The "turn back" chip shown while the airplane nears the edge of the course.</summary>
    private static SceneObject TurnBack(SceneObject course)
    {
        var canvas = Ui.Canvas("Edge canvas", 7, course.Transform).SceneObject;
        var chip = Ui.Panel(canvas, TurnBackHint, Anchor.Center, new Vector2(0f, -120f), new Vector2(760f, 100f), MenuUi.Pink, 50f);
        chip.Shadow = true;
        chip.RaycastTarget = false;
        Ui.Text(chip.SceneObject, "Turn back text", "Turn back to the rings!", Anchor.Stretch, Vector2.Zero, Vector2.Zero, 48f, bold: true);
        chip.SceneObject.SetActive(false);
        return chip.SceneObject;
    }

    private static void Catcher(SceneObject o, Transform burstAt, PlaneController plane, AudioClip clip, Color sparkle)
    {
        var catcher = o.AddComponent<RingCatch>();
        catcher.airplane = plane.SceneObject;
        catcher.part = LevelKit.Burst(burstAt, o.Name + " burst", burstAt.Position, ParticleKind.Sparkle, sparkle, count: 30, speed: 6f, size: 0.4f, lifetime: 1.2f);
        catcher.destroy = o.AddComponent<AudioSource>();
        catcher.destroy.PlayOnAwake = false;
        catcher.destroy.Clip = clip;
    }
}
