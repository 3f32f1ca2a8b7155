using Housecat.Engine.Cutscenes;

namespace Housecat;

/// <summary>Every cutscene asset of the gameplay scene, in <see cref="Cutscene"/> order (the cutscene controller plays them by index).</summary>
public static class CutsceneCatalogue
{
    public static List<CutsceneAsset> All() =>
    [
        .. Level1Cutscenes.Build(),
        .. Level2Cutscenes.Build(),
        .. Level3Cutscenes.Build(),
        .. Level4Cutscenes.Build(),
        .. Level5Cutscenes.Build(),
        .. Level6Cutscenes.Build(),
        .. Level7Cutscenes.Build(),
        .. Level8Cutscenes.Build(),
        .. Level9Cutscenes.Build(),
        .. Level10Cutscenes.Build(),
    ];
}
