using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>Wakes the listed rats (their wander behaviour and overlay) or shows the chosen cat house, for event hooks.</summary>
public sealed class WaterScriptActive : Behaviour
{
    // The rats' wander behaviour belongs to the creatures; it is found by its name so this switch needs nothing else of it.
    private const string Wander = "WanderScript";

    public List<SceneObject> Waterscript = new();

    public void Activescript()
    {
        foreach (var rat in Waterscript)
        {
            foreach (var b in rat.Components.OfType<Behaviour>().Where(b => b.GetType().Name == Wander))
            {
                b.Enabled = true;
            }

            if (rat.Transform.ChildCount > 1 && rat.Transform.GetChild(1).SceneObject.GetComponent<PanelGroup>() is { } overlay)
            {
                overlay.Alpha = 1f;
            }
        }
    }

    public void activatehouse()
    {
        var index = PlayerPrefsManager.catHouse;
        if (index >= 0 && index < Waterscript.Count)
        {
            Waterscript[index].SetActive(true);
        }
    }
}
