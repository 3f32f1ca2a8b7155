using Housecat.Engine.UI;

namespace Housecat;

/// <summary>The one shared action button: the behaviour that took it over last owns its press.</summary>
internal static class ActionButtons
{
    /// <summary>Shows the button and makes <paramref name="press"/> its only run-time listener; listeners wired in scene data stay.</summary>
    public static void TakeOver(Button button, Action press)
    {
        button.SceneObject.SetActive(true);
        button.OnClick.RemoveAllListeners();
        button.OnClick.AddListener(press);
    }

    public static void Hide(Button? button) => button?.SceneObject.SetActive(false);
}
