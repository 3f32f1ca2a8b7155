/*
 * Calls Button.Click directly, with no pointer involved, to check which states block it and which
 * listeners survive when the button is handed to new code.
 */
using Housecat.Testing;
using Housecat.Engine.UI;

namespace Housecat.Engine.Tests.UI;

public sealed class ButtonTests
{
    /// <summary>
    /// The first row has everything switched on and each later row switches off one condition, so
    /// any one of the four is enough to block the click.
    /// </summary>
    [Theory]
    [InlineData(true, true, true, true, true)]
    [InlineData(false, true, true, true, false)]
    [InlineData(true, false, true, true, false)]
    [InlineData(true, true, false, true, false)]
    [InlineData(true, true, true, false, false)]
    public void ClickRunsOnlyWhenInteractableAndActive(bool interactable, bool active, bool enabled, bool groupInteractable, bool clicked)
    {
        using var sim = new Sim();
        var canvas = Ui.Canvas();
        var group = canvas.SceneObject.AddComponent<PanelGroup>();
        var calls = 0;
        var button = Ui.Button(canvas.SceneObject, "Play", "Play", Anchor.Center, default, new(200f, 80f), default, () => calls++);

        button.Interactable = interactable;
        button.Enabled = enabled;
        button.SceneObject.SetActive(active);
        group.Interactable = groupInteractable;
        button.Click();

        Assert.Equal(clicked ? 1 : 0, calls);
    }

    [Fact]
    public void TakingOverTheButtonKeepsItsWiredListener()
    {
        using var sim = new Sim();
        var calls = new List<string>();
        // The callback passed at creation is kept apart from those added with AddListener:
        // clearing drops "door" but not "wired", which still runs ahead of the listener added
        // afterwards.
        var button = Ui.Button(Ui.Canvas().SceneObject, "Action", "", Anchor.Center, default, new(200f, 200f), default, () => calls.Add("wired"));
        button.OnClick.AddListener(() => calls.Add("door"));

        // A trigger the cat walks into claims the shared button for itself.
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(() => calls.Add("food"));
        button.Click();

        Assert.Equal(["wired", "food"], calls);
    }
}
