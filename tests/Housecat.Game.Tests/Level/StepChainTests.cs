/*
 * Plays a three-step level chain inside a simulated LevelGame and checks when its steps start,
 * pay, end and win. Story hands its Build method to the game as the first level's builder, so Bowl
 * and Steps are only filled once the game has called it. The test then drives the chain by hand:
 * it skips the cutscene, fires the Fetched and Caught hooks and runs game time past the delays.
 * Callbacks write to the shared Log, whose order is the proof of the sequence. The second test
 * gives the same chain to a game set to another level and expects silence.
 */
using Housecat.Engine;

namespace Housecat.Game.Tests.Level;

/// <summary>A level declared as a chain of steps runs them in order, each started, completed and ended once.</summary>
public sealed class StepChainTests
{
    private sealed class Story
    {
        public List<string> Log { get; } = [];

        public EventHook Fetched { get; } = new();

        public EventHook Caught { get; } = new();

        public SceneObject Bowl { get; private set; } = null!;

        public Activity[] Steps { get; private set; } = [];

        public void Build(LevelScene level)
        {
            // The bowl starts inactive, so seeing it active later can only come from the Wake
            // step's Show list.
            Bowl = new SceneObject("Bowl", level.Parent, active: false);
            Steps = level.Chain(
                new Step("Wake")
                {
                    Cutscene = Cutscene.Level2StartTimeLine,
                    Show = [Bowl],
                    OnStart = () => Log.Add("wake starts"),
                    Done = Until.Hook(Fetched),
                    CompleteDelay = 0.5f,
                    Hide = [Bowl],
                    OnEnd = () => Log.Add("wake ends"),
                },
                new Step("Hunt")
                {
                    InitDelay = 1f,
                    OnStart = () => Log.Add("hunt starts"),
                    Objective = "Catch three mice.",
                    Done = Until.Count(Caught, 3),
                    OnEnd = () => Log.Add("hunt ends"),
                },
                new Step("Rest")
                {
                    OnStart = () => Log.Add("rest starts"),
                    Done = Until.Seconds(2f),
                    WinDelay = 0f,
                });
        }
    }

    [Fact]
    public void The_steps_run_in_order_each_completing_once_and_the_last_wins()
    {
        var story = new Story();
        // Story.Build takes the place of the first empty level, so the number of levels stays the
        // same; activity 0 makes it the one that is played.
        using var game = new LevelGame(activity: 0, levels: [story.Build, .. LevelGame.EmptyLevels.Skip(1)]);
        game.Run(0.3f);

        // The first step lives on the root and starts with its cutscene; the rest waits for its end.
        Assert.Same(game.Object("Level00").GetComponent<Activity>(), story.Steps[0]);
        // The first step's activity sits on the level root, which has no step name, so it is
        // skipped and "Wake" put in by hand. Only "Hunt" and "Rest" are really compared here.
        Assert.Equal(["Wake", "Hunt", "Rest"], story.Steps.Skip(1).Select(s => s.SceneObject.Name).Prepend("Wake"));
        Assert.Empty(story.Log);
        Assert.False(story.Bowl.ActiveSelf);
        story.Caught.Invoke(); // not its step: counts for nothing
        game.Press("CutsceneSkipButton");
        game.Run(0.5f);
        Assert.Equal(["wake starts"], story.Log);
        Assert.True(story.Bowl.ActiveSelf);

        // Only the first firing completes, after the step's delay; its end switches the bowl off.
        story.Fetched.Invoke();
        story.Fetched.Invoke();
        // 0.4 s is short of Wake's CompleteDelay of 0.5 s, so no cash has come in yet; the next
        // 0.2 s brings the total to 0.6 s and passes it.
        game.Run(0.4f);
        Assert.Equal(100, PlayerPrefsManager.CashPref);
        game.Run(0.2f);
        Assert.Equal(100 + Activity.CompletionCash, PlayerPrefsManager.CashPref);
        Assert.Equal("1100$", game.Gm.Earnings!.Value); // the label shows each step's pay at once
        Assert.Equal(["wake starts", "wake ends"], story.Log);
        Assert.False(story.Bowl.ActiveSelf);
        Assert.True(story.Steps[1].SceneObject.ActiveSelf);

        // Hunt has been active for about 0.1 s by now, so 0.7 s more stays under its InitDelay of
        // 1 s, and the following 0.4 s crosses it.
        game.Run(0.7f);
        Assert.DoesNotContain("hunt starts", story.Log);
        game.Run(0.4f);
        Assert.Contains("hunt starts", story.Log);
        Assert.Contains("Catch three mice.", game.Speech.Spoken.Select(s => s.Text));
        story.Fetched.Invoke(); // the finished step stays finished
        story.Caught.Invoke();
        story.Caught.Invoke();
        // Two catches are one short of three. Had the early Caught been counted, this would be the
        // third and Hunt would already have ended.
        game.Run(0.1f);
        Assert.DoesNotContain("hunt ends", story.Log);
        story.Caught.Invoke();
        game.Run(0.1f);
        // Hunt has no CompleteDelay and Rest no InitDelay, so one short run covers both Hunt's end
        // and Rest's start.
        Assert.Equal(["wake starts", "wake ends", "hunt starts", "hunt ends", "rest starts"], story.Log);

        // Rest began at most 0.1 s ago and needs 2 s, so after 1.8 s only the first two steps have
        // paid.
        game.Run(1.8f);
        Assert.Equal(100 + (2 * Activity.CompletionCash), PlayerPrefsManager.CashPref);
        Assert.Equal("2100$", game.Gm.Earnings.Value);
        game.RunUntilActive("WinPanel", 2f);
        Assert.Equal(100 + (3 * Activity.CompletionCash) + GameManager.WinBonus, PlayerPrefsManager.CashPref);
        Assert.Equal(["ActivityComplete0"], game.Events);
    }

    [Fact]
    public void A_level_that_is_not_the_stored_one_runs_none_of_its_steps()
    {
        // The chain belongs to level 0 while the game is set to activity 1.
        var story = new Story();
        using var game = new LevelGame(activity: 1, levels: [story.Build, .. LevelGame.EmptyLevels.Skip(1)]);
        game.Run(1f);
        // Both things Wake waits for, its cutscene and its hook, are supplied here, so an empty
        // log is not merely due to a missing trigger.
        game.Timelines.PlayFromTimelines(Cutscene.Level2StartTimeLine);
        game.Press("CutsceneSkipButton");
        game.Run(0.5f);
        story.Fetched.Invoke();
        game.Run(1f);
        Assert.Empty(story.Log);
        Assert.Equal(100, PlayerPrefsManager.CashPref);
        Assert.False(game.Object("Level00").ActiveSelf);
    }
}
