using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>
/// The root of activity 10, Free mode: the cat roams the house and garden on its own mover. The food
/// corner, the garden pond and the cars parked in the street are where its reactions meet it.
/// </summary>
public static class Level10
{
    public const string FreeCat = "Free cat";

    public static void Build(LevelScene level)
    {
        var world = World.Current();
        if (world is null)
        {
            Log.Warning("Free mode needs the family home; its root stays empty.");
            return;
        }

        var gm = level.Game;
        var root = level.Root.Transform;
        var start = level.Root.AddComponent<Activity>(); // the root is the only step: the chain switches it on
        var cat = Cats.LevelCat(root, FreeCat, world.Garden.Position, 0f);

        Hazard(root, "Pond", world.Pond.Position, new Vector3(Garden.PondRadius * 1.4f, 0.6f, Garden.PondRadius * 1.4f), Quaternion.Identity, "water");
        foreach (var car in world.ParkedCars)
        {
            Hazard(root, car.Name + " hazard", car.Transform.Position, new Vector3(2.4f, 1.6f, 4.6f), car.Transform.Rotation, "cars");
        }

        start.OnInit.AddPersistentListener(() =>
        {
            gm.currentLevel = 1; // not the first level's variant: the food corner stays
            Cats.TakeOver(gm, cat);
            gm.LevelTask();
        });
    }

    // A tagged volume the cat reacts to when it walks in.
    private static void Hazard(Transform root, string name, Vector3 at, Vector3 size, Quaternion rotation, string tag)
    {
        var o = new SceneObject(name, root) { Tag = tag };
        o.Transform.SetPositionAndRotation(at, rotation);
        var volume = o.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = size;
        volume.Center = new Vector3(0f, size.Y / 2f, 0f);
    }
}
