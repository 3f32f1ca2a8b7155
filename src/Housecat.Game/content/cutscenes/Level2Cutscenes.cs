using Housecat.Engine.Cutscenes;

namespace Housecat;

/// <summary>The cutscenes of level 2, in their list order; establishing shots until the level is authored.</summary>
public static class Level2Cutscenes
{
    public static IEnumerable<CutsceneAsset> Build() =>
    [
        EstablishingShot.Build(Cutscene.Level2StartTimeLine, ShotPlaces.FarmYard, 10f, 30f, -20f, "The hens have scattered their eggs all over the yard."),
        EstablishingShot.Build(Cutscene.Level2JumpTimeLine, ShotPlaces.FarmYard, 6f, 100f, 60f, "A fence! Jump to get over it."),
        EstablishingShot.Build(Cutscene.Level2ThanksTimeLine, ShotPlaces.FarmYard, 6f, -60f, -100f, "Grandma is happy: thank you, kitty!"),
        EstablishingShot.Build(Cutscene.Level2EndTimeLine, ShotPlaces.FarmYard, 9f, 180f, 140f, "All the eggs are safe in the basket."),
    ];
}
