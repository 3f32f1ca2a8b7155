using Housecat.Engine.Cutscenes;

namespace Housecat;

/// <summary>The cutscenes of level 5, in their list order; establishing shots until the level is authored.</summary>
public static class Level5Cutscenes
{
    public static IEnumerable<CutsceneAsset> Build() =>
    [
        EstablishingShot.Build(Cutscene.Level5StartTimeLine, ShotPlaces.House, 22f, 160f, 200f, "Night falls. Something squeaks in the dark..."),
        EstablishingShot.Build(Cutscene.Level5ConvoTimeLine, ShotPlaces.Kitchen, 3f, 90f, 60f, "Rats! Chase them out of the house."),
        EstablishingShot.Build(Cutscene.Level5EndTimeLine, ShotPlaces.LivingRoom, 3f, 20f, -10f, "The house is quiet again."),
    ];
}
