using Housecat.Engine.Cutscenes;

namespace Housecat;

/// <summary>The cutscenes of level 1, in their list order; establishing shots until the level is authored.</summary>
public static class Level1Cutscenes
{
    public static IEnumerable<CutsceneAsset> Build() =>
    [
        EstablishingShot.Build(Cutscene.Level1StartTimeLine, ShotPlaces.House, 9f, 200f, 160f, "A sunny morning at home. Time to wake up!"),
        EstablishingShot.Build(Cutscene.Level1ConvoTimeLine, ShotPlaces.Kitchen, 5f, 120f, 80f, "Grandma needs a little help in the kitchen."),
        EstablishingShot.Build(Cutscene.Level1EndTimeLine, ShotPlaces.Kitchen, 6f, 40f, 0f, "What a helpful cat!"),
    ];
}
