using Housecat.Engine.Cutscenes;

namespace Housecat;

/// <summary>The cutscenes of level 7, in their list order; establishing shots until the level is authored.</summary>
public static class Level7Cutscenes
{
    public static IEnumerable<CutsceneAsset> Build() =>
    [
        EstablishingShot.Build(Cutscene.Level7StartTimeLine, ShotPlaces.Bathroom, 2.2f, 200f, 170f, "Bath time! Look at all that oil."),
        EstablishingShot.Build(Cutscene.Level7EndTimeLine, ShotPlaces.Bathroom, 2.2f, 150f, 120f, "Clean and fluffy again."),
    ];
}
