using Housecat.Engine;

namespace Housecat.Game.Tests.Level;

/// <summary>
/// A step that opens the level-task panel and also has an objective: both texts reach the one dialogue
/// label, each whole, never spliced together.
/// </summary>
public sealed class TaskAndObjectiveTests
{
    private const string Objective = "Find an egg and press the hand button to pick it up.";

    [Theory]
    [InlineData(0.2f)]
    [InlineData(3f)]
    public void The_objective_is_typed_whole_after_the_task_panel_closes(float readingSeconds)
    {
        var done = new EventHook();
        using var game = new LevelGame(activity: 0, levels: [level => level.Chain(
            new Step("Wake") { ShowsTask = true, Objective = Objective, Done = Until.Hook(done) },
            new Step("Rest") { Done = Until.LevelEnds }), .. LevelGame.EmptyLevels.Skip(1)]);
        var label = game.Dialogue.Dialogue!;
        var task = LevelTasks.All[0];
        game.RunUntilActive("TaskPanel", 2f);

        // The player reads the task in its panel (time stands still); nothing is typed or said meanwhile.
        game.Sim.Seconds(readingSeconds);
        Assert.Equal(task, game.Gm.LevelTaskText!.Value);
        Assert.DoesNotContain(Objective, game.Speech.Spoken.Select(s => s.Text));

        // Once it closes, every text the label shows is a beginning of the task or of the objective.
        game.Press("TaskOkButton");
        Assert.Equal([(Objective, DialogueManager.Voice)], game.Speech.Spoken);
        Assert.True(game.Dialogue.DialogueAnimator!.GetBool("Open"));
        var seen = new List<string>();
        game.Sim.RunUntil(
            () =>
            {
                seen.Add(label.Value);
                return label.Value == Objective && seen.Count > Objective.Length;
            },
            Objective.Length * DialogueManager.SecondsPerCharacter + 0.5f);
        Assert.All(seen, text => Assert.True(Objective.StartsWith(text, StringComparison.Ordinal) || task == text, $"Mixed text: '{text}'"));
        Assert.Equal(Objective, game.Dialogue.CurrentObjective);

        // The panel closes four seconds after the objective began, counted from the task's close.
        game.Run(DialogueManager.ObjectiveSeconds - 0.2f - (Objective.Length * DialogueManager.SecondsPerCharacter));
        Assert.True(game.Dialogue.DialogueAnimator.GetBool("Open"));
        game.Run(0.3f);
        Assert.False(game.Dialogue.DialogueAnimator.GetBool("Open"));

        // Its step's end clears the objective of the moment.
        done.Invoke();
        game.Run(0.2f);
        Assert.Equal("", game.Dialogue.CurrentObjective);
    }
}
