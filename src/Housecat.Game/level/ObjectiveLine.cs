using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Keeps the objective of the moment readable: a one-line plate under the task button while a step
/// lasts, and the task panel's text (the level's own task when no step has one).
/// </summary>
public sealed class ObjectiveLine : Behaviour
{
    public DialogueManager? Manager;
    public Text? Line;
    public SceneObject? Plate;
    public Text? QuestText;

    /// <summary>Whose task panel, when out, says what the line would.</summary>
    public GameManager? Game;

    /// <summary>What the task panel says when there is no objective of the moment.</summary>
    public string LevelTask = "";

    private string? shown;

    protected override void Update()
    {
        var text = Manager?.CurrentObjective ?? "";
        Plate!.SetActive(text.Length > 0 && Game?.questout != true);
        if (text == shown)
        {
            return;
        }

        shown = text;
        Line!.Value = text;
        QuestText!.Value = text.Length > 0 ? text : LevelTask;
    }
}
