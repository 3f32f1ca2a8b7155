/*
 * Checks the loading screen's tip and its moving cat by sampling them while a real scene change is
 * waiting, then going back to see a second loading screen with a different tip.
 */
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat.Game.Tests.Shell;

public sealed class LoadingScreenTests
{
    [Fact]
    public void A_loading_screen_shows_a_new_tip_each_time_and_its_cat_trots_along_the_bar()
    {
        using var game = new Menus();
        game.Enter(GameScenes.MainMenu);
        game.Press("PlayButton");
        game.Sim.Step();
        var tip = game.Runtime.Find("LoadingTip")!.GetComponent<Text>()!.Value;
        Assert.Contains(tip, LoadingScreen.Tips);

        var cat = game.Runtime.Find("LoadingCat")!.GetComponent<Image>()!;
        var xs = new List<float>();
        var shapes = new HashSet<IconShape>();
        // Six rounds take three seconds plus six steps, which must end before the next scene loads
        // and takes the cat away.
        for (var i = 0; i < 6; i++)
        {
            game.Sim.Seconds(0.5f);
            xs.Add(cat.RectTransform.AnchoredPosition.X);
            shapes.Add(cat.Sprite!.Shape);
            // A second sample one step later catches the other drawing, even if the half-second
            // samples keep landing on the same one.
            shapes.Add(Step(game, cat));
        }

        Assert.True(xs.Zip(xs.Skip(1)).All(p => p.Second > p.First), $"the cat stays put: {string.Join(", ", xs)}");
        // A set has no promised order, so the shapes are sorted before the comparison.
        Assert.Equal([IconShape.Cat, IconShape.CatStep], shapes.Order());

        game.RunUntilScene(GameScenes.ModeSelection);
        game.Press("BackButton");
        game.Sim.Step();
        Assert.NotEqual(tip, game.Runtime.Find("LoadingTip")!.GetComponent<Text>()!.Value);
    }

    private static IconShape Step(Menus game, Image cat)
    {
        game.Sim.Seconds(LoadingScreen.StepSeconds);
        return cat.Sprite!.Shape;
    }
}
