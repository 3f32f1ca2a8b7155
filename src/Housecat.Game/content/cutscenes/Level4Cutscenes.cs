using Housecat.Engine.Cutscenes;

namespace Housecat;

/// <summary>The cutscenes of level 4, in their list order; establishing shots until the level is authored.</summary>
public static class Level4Cutscenes
{
    public static IEnumerable<CutsceneAsset> Build() =>
    [
        EstablishingShot.Build(Cutscene.Level4StartTimeLine, ShotPlaces.Kitchen, 3f, 200f, 160f, "Oops! The boy spilled his food."),
        EstablishingShot.Build(Cutscene.Level4FoodTimeLine, ShotPlaces.Kitchen, 2.5f, 130f, 100f, "Pick up the food for him."),
        EstablishingShot.Build(Cutscene.Level4WatchTimeLine, ShotPlaces.LivingRoom, 3f, 60f, 30f, "Watch where the boy goes."),
        EstablishingShot.Build(Cutscene.Level4PickTimeLine, ShotPlaces.Kitchen, 2.5f, -20f, -50f, "Now pick up what is left."),
        EstablishingShot.Build(Cutscene.Level4EndTimeLine, ShotPlaces.House, 20f, 200f, 160f, "What a mess... but a happy cat!"),
    ];
}
