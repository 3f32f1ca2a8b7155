using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>The world's rides and machines, each where a player finds it when no level has moved it.</summary>
public sealed class WorldVehicles
{
    /// <summary>The merry-go-round at the fair; its animator's "Play" turns it.</summary>
    public required SceneObject Ride { get; init; }

    /// <summary>The helicopter on the airfield's pad, with its rotors.</summary>
    public required SceneObject Helicopter { get; init; }

    /// <summary>The airplane at the runway's east end, nose west.</summary>
    public required SceneObject Airplane { get; init; }

    /// <summary>The car in the wash bay; its body carries the shine that comes on as it gets clean.</summary>
    public required SceneObject WashCar { get; init; }

    internal static WorldVehicles Build(Transform root)
    {
        var ride = Prefabs.FairgroundRide(root);
        ride.Transform.Position = Park.Ride;
        var hub = new SceneObject("Ride base solid", ride.Transform);
        hub.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        hub.AddComponent<BoxCollider>().Size = new Vector3(0.8f, 3.2f, 0.8f);

        var helicopter = Prefabs.Helicopter(root);
        helicopter.Transform.Position = Airfield.Pad + new Vector3(0f, 0.1f, 0f);
        helicopter.Transform.EulerAngles = new Vector3(0f, 200f, 0f);

        var airplane = Prefabs.Airplane(root);
        airplane.Transform.Position = Airfield.PlaneStand;
        airplane.Transform.EulerAngles = new Vector3(0f, 270f, 0f);

        var car = Prefabs.Car(root, 2);
        car.Name = "Wash car";
        car.Transform.Position = CarWash.Bay;
        car.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        var body = car.Transform.Find("Body")!.SceneObject;
        var shine = body.AddComponent<ChangeMaterial>();
        var paint = body.GetComponent<MeshRenderer>()!.Material;
        paint.Color = Color.Hex("#a3957c"); // muddy until it is washed
        shine.material = [Shiny(paint, "#ffffff"), Shiny(paint, "#eef8ff"), Shiny(paint, "#fffaf0")];
        shine.Enabled = false;
        var solid = new SceneObject("Car body", car.Transform);
        solid.Transform.LocalPosition = new Vector3(0f, 0.75f, 0f);
        solid.AddComponent<BoxCollider>().Size = new Vector3(1.8f, 1.5f, 4f);

        return new WorldVehicles
        {
            Ride = ride,
            Helicopter = helicopter,
            Airplane = airplane,
            WashCar = body,
        };
    }

    // The car's own paint, brightened: freshly washed, it gleams.
    private static Material Shiny(Material paint, string tint) =>
        new(paint.Name + " shine") { MainTexture = paint.MainTexture, Color = Color.Hex(tint) };
}
