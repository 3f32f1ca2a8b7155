using Housecat.Engine.Cutscenes;

namespace Housecat;

/// <summary>The cutscenes of level 9, in their list order; establishing shots until the level is authored.</summary>
public static class Level9Cutscenes
{
    public static IEnumerable<CutsceneAsset> Build() =>
    [
        EstablishingShot.Build(Cutscene.Level9StartTimeLine, ShotPlaces.Park, 14f, 200f, 160f, "The fair is somewhere in the park."),
        EstablishingShot.Build(Cutscene.Level9SlideTimeLine, ShotPlaces.Fair, 10f, 120f, 80f, "Slide down to the fair!"),
    ];
}
