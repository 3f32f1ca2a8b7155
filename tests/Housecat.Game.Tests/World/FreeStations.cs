using System.Numerics;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.World;

/// <summary>Free mode in the real gameplay scene with the free cat at a hold station, its panel opened by the action button.</summary>
internal static class FreeStations
{
    public static LevelGame OpenAt(Vector3 at, string panelName)
    {
        var game = new LevelGame(activity: 10, mode: "FreeMode", levels: Levels.All);
        game.RunUntilActive("TaskPanel", 3f);
        game.Press("TaskOkButton");
        game.Run(0.2f);
        var panel = game.Object(panelName);

        game.Object(Level10.FreeCat).Transform.Position = at;
        game.Run(0.3f);
        Assert.False(panel.ActiveSelf);
        game.Press("ActionButton");
        game.Run(0.2f);
        Assert.True(panel.ActiveSelf);
        return game;
    }
}
