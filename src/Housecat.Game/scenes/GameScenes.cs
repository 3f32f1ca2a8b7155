/*
 * Ties each scene name to the static method that builds that scene, so the runtime can build one
 * when asked for it by name. RegisterAll has to run before a scene is requested through the
 * loader.
 */
using Housecat.Engine;

namespace Housecat;

/// <summary>The game's scene names and their definitions, registered with the runtime's scene loader.</summary>
public static class GameScenes
{
    public const string Startup = "Startup";
    public const string MainMenu = "MainMenu";
    public const string ModeSelection = "ModeSelection";
    public const string LevelSelection = "LevelSelection";
    /// <summary>
    /// Unlike the other names, this value differs from its constant's name, so refer to the
    /// constant rather than typing the string.
    /// </summary>
    public const string GamePlay = "GamePlayScene";
    public const string CarShowroom = "CarShowroom";

    public static void RegisterAll(SceneLoader scenes)
    {
        scenes.Register(Startup, StartupScene.Build);
        scenes.Register(MainMenu, MainMenuScene.Build);
        scenes.Register(ModeSelection, ModeSelectionScene.Build);
        scenes.Register(LevelSelection, LevelSelectionScene.Build);
        scenes.Register(GamePlay, GamePlayScene.Build);
        scenes.Register(CarShowroom, CarShowroomScene.Build);
    }
}
