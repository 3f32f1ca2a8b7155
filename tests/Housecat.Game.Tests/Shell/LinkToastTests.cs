/*
 * Checks what the player is told after pressing a link button. The first test swaps in a
 * SystemLinks whose launcher is a delegate that captures the address and reports success or
 * failure; the second keeps the recorder from Menus to show that an empty address opens nothing.
 */
using Housecat.Engine;
using Housecat.Engine.Services;

namespace Housecat.Game.Tests.Shell;

public sealed class LinkToastTests
{
    [Theory]
    [InlineData("MoreGamesButton", true)]
    [InlineData("RateButton", true)]
    [InlineData("PrivacyButton", true)]
    [InlineData("PrivacyButton", false)]
    [InlineData("RateButton", false)]
    public void A_link_button_says_it_opens_the_browser_or_gives_the_address_to_copy(string button, bool browser)
    {
        using var game = new Menus();
        game.Enter(GameScenes.MainMenu);
        string? handed = null;
        game.Runtime.Services.Links = new SystemLinks(game.Runtime.Logger, info =>
        {
            // The address is the first argument when the launch has arguments, otherwise the file
            // name itself, so both forms of launch are covered.
            handed = info.ArgumentList.Count > 0 ? info.ArgumentList[0] : info.FileName;
            return browser;
        });

        game.Press(button);

        Assert.NotNull(handed);
        var toast = Assert.Single(game.Runtime.Notices.Visible).Text;
        Assert.Equal(browser ? Browser.Opening : Browser.NoBrowser(handed!), toast);
    }

    [Fact]
    public void A_link_with_no_page_says_so_and_opens_nothing()
    {
        using var game = new Menus();
        // The address is static and would leak into later tests, so it is put back even if the
        // call throws.
        var saved = AddIds.MoreGamesURL;
        AddIds.MoreGamesURL = "";
        try
        {
            AddsCalling.More_Games();
        }
        finally
        {
            AddIds.MoreGamesURL = saved;
        }

        Assert.Empty(game.Links.Opened);
        Assert.Equal(Browser.NoPage, Assert.Single(game.Runtime.Notices.Visible).Text);
    }
}
