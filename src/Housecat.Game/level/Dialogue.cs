using Housecat.Engine;

namespace Housecat;

/// <summary>Shows its objective in the dialogue panel while its object is active (typed, not spoken, left open).</summary>
public sealed class Dialogue : Behaviour
{
    public string _Dialogue = "";

    protected override void OnEnable()
    {
        var manager = DialogueManager.Instance!;
        manager.ShowInfoPanel(true);
        manager.ShowObjective(_Dialogue);
    }

    protected override void OnDisable()
    {
        // The panel may already be gone when the scene is torn down.
        var manager = DialogueManager.Instance;
        if (manager is not null && SceneObject.Exists(manager.DialoguePanel))
        {
            manager.ShowInfoPanel(false);
        }
    }
}
