using Housecat.Engine;
using Housecat.Game.Tests.Level;

namespace Housecat.Game.Tests.World;

/// <summary>Bath time in the real gameplay scene: its care screens come and go in order and the kittens stay in the picture for their bath.</summary>
public sealed class BathTimeTests
{
    private static void SkipCutscene(LevelGame game)
    {
        game.RunUntilActive("CutsceneSkipButton", 5f);
        game.Press("CutsceneSkipButton");
        game.Run(0.3f);
    }

    [Fact]
    public void TheTubScreensGiveWayToTheKittensWhoStayVisibleAfterTheirCutscene()
    {
        using var game = new LevelGame(activity: 6, mode: "Adventure", levels: Levels.All);
        SkipCutscene(game);
        game.RunUntilActive("TaskOkButton", 3f);
        game.Press("TaskOkButton");
        game.RunUntilActive(DragDrop.Shower, 3f);
        Assert.True(game.Object("Tub view").ActiveSelf);
        Assert.False(game.Gm.player!.ActiveSelf);

        game.Object(DragDrop.Shower).GetComponent<DragDrop>()!.WaitEvents.Invoke();
        game.RunUntilActive(DragDrop.Brush, 3f);
        game.Run(0.3f); // the brush step starts once the shower step has completed
        game.Object(DragDrop.Brush).GetComponent<DragDrop>()!.WaitEvents.Invoke();
        SkipCutscene(game);
        game.RunUntilActive(ToolDrag.Soap, 3f);

        Assert.False(game.Object("Tub view").ActiveSelf);
        Assert.True(game.Object("Mat view").ActiveSelf);
        Assert.True(game.Object(Level06.KittenA).ActiveInHierarchy);
        Assert.True(game.Object(Level06.KittenB).ActiveInHierarchy);
        Assert.Equal(Level06.OnMat[0].X, game.Object(Level06.KittenA).Transform.Position.X, 2);
    }
}
