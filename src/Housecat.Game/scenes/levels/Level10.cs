using System.Numerics;

namespace Housecat;

/// <summary>
/// The root of activity 10, Free mode: the cat roams the house and garden on its own mover. The food
/// corner, the garden pond and the cars parked in the street are where its reactions meet it; prey of
/// every kind live where they belong, walkers stroll the park and the street, the cat next door walks
/// its round of the backyard and an ice-cream van drives in along the street.
/// </summary>
public static partial class Level10
{
    public const string FreeCat = "Free cat";

    public static void Build(LevelScene level)
    {
        var world = level.World;
        var root = level.Parent;
        var cat = level.OwnCat(FreeCat, world.Garden.Position, 0f);
        var reach = Wildlife.Reach(cat.Root);
        root.SceneObject.AddComponent<FreePlay>();
        TreadmillJob(level);
        BabyCorner(level);
        HedgeJob(level, cat);
        var guide = WayFinding(level, cat);
        FreeHorseWash.Build(level);
        FreeCarWash.Build(level);
        FreeGarage.Build(level);
        DrivableCar(level, cat);
        PetShop(level, cat);
        BallGame(level, guide);
        SkySwitch(level);
        CoinDashRace(level, guide);
        CatNextDoor(level);
        IceCreamVan(level);

        // The attack key works the attack button, which carries the hunt, so the reach does not read the key as well.
        reach.ReadKey = false;
        reach.KillEvents.AddPersistentListener(() => FreePlay.Done(FreePlay.Hunt));

        LevelKit.Volume(root, "Pond", world.Pond.Position, new Vector3(Garden.PondRadius * 1.4f, 0.6f, Garden.PondRadius * 1.4f), tag: "water");
        foreach (var car in world.ParkedCars)
        {
            LevelKit.Volume(root, car.Name + " hazard", car.Transform.Position, new Vector3(2.4f, 1.6f, 4.6f), tag: "cars", rotation: car.Transform.Rotation);
        }

        level.Chain(new Step("Roam")
        {
            OnStart = () =>
            {
                level.Game.currentLevel = 1; // not the first level's variant: the food corner stays
                level.Game.attackButton?.OnClick.AddListener(reach.OnAttack);

                // Built only when free play begins, so no other level's scene pays for them.
                Wildlife.FreeMode(root);
                Wildlife.Walkers(root);
            },
            ShowsTask = true,
            Done = Until.LevelEnds,
        });
    }
}
