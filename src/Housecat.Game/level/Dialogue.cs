using Housecat.Engine;

namespace Housecat;

/// <summary>Shows its objective in the dialogue panel while its object is active (typed, not spoken, left open).</summary>
public sealed class Dialogue : Behaviour
{
    public string _Dialogue = "";

    protected override void OnEnable()
    {
        DialogueManager.Instance!.ShowInfoPanel(true);
        DialogueManager.Instance.ShowObjective(_Dialogue);
    }

    protected override void OnDisable()
    {
        if (DialogueManager.Instance is { } manager && SceneObject.Exists(manager.DialoguePanel))
        {
            manager.ShowInfoPanel(false);
        }
    }
}
