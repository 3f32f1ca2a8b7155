using Housecat.Engine.Cutscenes;

namespace Housecat;

/// <summary>The cutscenes of level 4, in their list order; establishing shots until the level is authored.</summary>
public static class Level4Cutscenes
{
    public static IEnumerable<CutsceneAsset> Build() =>
    [
        EstablishingShot.Build(Cutscene.Level4StartTimeLine, ShotPlaces.Kitchen, 7f, 220f, 180f, "Oops! The boy spilled his food."),
        EstablishingShot.Build(Cutscene.Level4FoodTimeLine, ShotPlaces.Kitchen, 5f, 140f, 100f, "Pick up the food for him."),
        EstablishingShot.Build(Cutscene.Level4WatchTimeLine, ShotPlaces.House, 8f, 60f, 20f, "Watch where the boy goes."),
        EstablishingShot.Build(Cutscene.Level4PickTimeLine, ShotPlaces.Kitchen, 5f, 0f, -40f, "Now pick up what is left."),
        EstablishingShot.Build(Cutscene.Level4EndTimeLine, ShotPlaces.House, 9f, -80f, -120f, "What a mess... but a happy cat!"),
    ];
}
