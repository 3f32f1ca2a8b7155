using Housecat.Engine.Cutscenes;

namespace Housecat;

/// <summary>The cutscenes of level 10, in their list order; establishing shots until the level is authored.</summary>
public static class Level10Cutscenes
{
    public static IEnumerable<CutsceneAsset> Build() =>
    [
        EstablishingShot.Build(Cutscene.Level10StartTimeLine, ShotPlaces.Airfield, 16f, 0f, 50f, "Welcome to the airfield!"),
        EstablishingShot.Build(Cutscene.Level10PlaneTimeLine, ShotPlaces.Airfield, 12f, 120f, 170f, "Take the plane up through the rings."),
    ];
}
