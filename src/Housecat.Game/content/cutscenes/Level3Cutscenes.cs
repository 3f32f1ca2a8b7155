using Housecat.Engine.Cutscenes;

namespace Housecat;

/// <summary>The cutscenes of level 3, in their list order; establishing shots until the level is authored.</summary>
public static class Level3Cutscenes
{
    public static IEnumerable<CutsceneAsset> Build() =>
    [
        EstablishingShot.Build(Cutscene.Level3StartTimeLine, ShotPlaces.Barn, 12f, 0f, 40f, "A busy day on the farm."),
        EstablishingShot.Build(Cutscene.Level3TractorTimeLine, ShotPlaces.Barn, 9f, 80f, 120f, "Here comes the tractor!"),
        EstablishingShot.Build(Cutscene.Level3ToolTimeLine, ShotPlaces.Barn, 7f, 160f, 200f, "The farmer needs his tools."),
        EstablishingShot.Build(Cutscene.Level3WaterTimeLine, ShotPlaces.FarmYard, 8f, 240f, 280f, "Careful near the water trough."),
        EstablishingShot.Build(Cutscene.Level3EndTimeLine, ShotPlaces.Barn, 10f, 300f, 340f, "The tools are all back in the barn."),
    ];
}
