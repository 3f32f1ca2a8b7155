using Housecat.Engine.Cutscenes;

namespace Housecat;

/// <summary>The cutscenes of level 8, in their list order; establishing shots until the level is authored.</summary>
public static class Level8Cutscenes
{
    public static IEnumerable<CutsceneAsset> Build() =>
    [
        EstablishingShot.Build(Cutscene.Level8StartTimeLine, ShotPlaces.Lake, 14f, 30f, -30f, "The lake looks calm... but a shark is waiting."),
    ];
}
