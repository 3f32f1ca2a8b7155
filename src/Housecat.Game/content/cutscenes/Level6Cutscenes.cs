using Housecat.Engine.Cutscenes;

namespace Housecat;

/// <summary>The cutscenes of level 6, in their list order; establishing shots until the level is authored.</summary>
public static class Level6Cutscenes
{
    public static IEnumerable<CutsceneAsset> Build() =>
    [
        EstablishingShot.Build(Cutscene.Level6StartTimeLine, ShotPlaces.Backyard, 9f, 20f, -20f, "A big dog is in the backyard!"),
    ];
}
