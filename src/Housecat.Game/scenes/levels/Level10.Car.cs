/*
 * Parks the car picked in the showroom in the street and makes it drivable. DrivableCar reads the
 * stored pick, gives the model a mover, a collider and an engine sound, then hangs a door volume
 * on it and hands CarDriving what it needs. A press at the door runs GetIn first and then marks
 * the car as done in FreePlay.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;

namespace Housecat;

// Free mode's drivable car: the one picked in the showroom, parked in the street outside the garden gate.
public static partial class Level10
{
    public const string Car = "Free car";
    public const string CarDoor = "Car door";

    /// <summary>
    /// Static fields initialise in textual order, so this has to stay above CarDoorSpot, which adds
    /// 1.6 to its z and comes to -17.8.
    /// </summary>
    public static readonly Vector3 CarSpot = new(-3.5f, 0f, -19.4f);

    /// <summary>Where the cat stands to get in: beside the driver's door, towards the garden gate.</summary>
    public static readonly Vector3 CarDoorSpot = CarSpot + new Vector3(0f, 0f, 1.6f);

    private static void DrivableCar(LevelScene level, CatModel cat)
    {
        var pick = CarSpecs.Stored();
        var car = Vehicles.Car(level.Parent, CarSpecs.Model[pick]);
        car.Name = Car;
        car.Transform.Position = CarSpot;
        car.Transform.EulerAngles = new Vector3(0f, 90f, 0f);

        var mover = car.AddComponent<CharacterMover>();
        mover.Radius = 0.85f;
        mover.Height = 1.7f;
        mover.Center = new Vector3(0f, 0.85f, 0f);
        mover.StepOffset = 0.2f;
        var body = car.AddComponent<BoxCollider>();
        body.Size = new Vector3(1.7f, 1.3f, 3.9f);
        body.Center = new Vector3(0f, 0.7f, 0f);
        var engine = car.AddComponent<AudioSource>();
        engine.Clip = SoundLibrary.Get(SoundLibrary.Engine);
        engine.Loop = true;
        engine.PlayOnAwake = false;

        // The driver's door faces the garden gate.
        var exit = new SceneObject("Car exit", car.Transform);
        // The car is already turned 90 degrees, so its local left points to +z and the exit lands
        // on CarDoorSpot. Turn the car later and the door would be placed from the wrong world
        // position.
        exit.Transform.LocalPosition = new Vector3(-1.6f, 0f, 0f);
        var door = LevelKit.Press(car.Transform, CarDoor, exit.Transform.Position, new Vector3(1.6f, 1.2f, 2.6f));
        door.Transform.Rotation = car.Transform.Rotation;
        door.SceneObject.SetActive(true);
        Markers.Ring(door.Transform, "Car door ring", exit.Transform.Position);

        // Each stat adds to a floor: a speed of 0.5 gives 8 + 7 = 15, and a stat of 0 still leaves
        // 8.
        var drive = car.AddComponent(new CarDriving
        {
            TopSpeed = 8f + (14f * CarSpecs.Speed[pick]),
            Acceleration = 3f + (9f * CarSpecs.Acceleration[pick]),
            Steering = 50f + (70f * CarSpecs.Handling[pick]),
            Grip = CarSpecs.Grip[pick],
            Cat = cat.Root,
            Camera = level.Game.PlayerCamera!.GetComponent<FollowCamera>(),
            ActionButton = level.Game.ActionButton,
            EngineSound = engine,
            ExitPoint = exit.Transform,
        });
        door.TriggerEvents.AddPersistentListener(((CarDriving)drive).GetIn);
        door.TriggerEvents.AddPersistentListener(() => FreePlay.Done(FreePlay.Car));
    }
}
