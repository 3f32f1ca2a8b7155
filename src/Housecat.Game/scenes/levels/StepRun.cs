using Housecat.Engine;

namespace Housecat;

/// <summary>
/// The wiring of one declared <see cref="Step"/> onto its <see cref="Activity"/>: every listener is
/// persistent and added once, when the level is built, so the step's story reads flat.
/// </summary>
internal sealed class StepRun
{
    private readonly Step step;
    private bool awaitingCutscene;
    private bool awaitingTask;

    public StepRun(LevelScene level, Step step, Activity activity)
    {
        Level = level;
        Activity = activity;
        this.step = step;
        activity.OnInitDelayTimer = step.InitDelay;
        activity.OnInit.AddPersistentListener(Begin);
        if (step.Cutscene is { } cutscene)
        {
            level.CutsceneHooks(cutscene).OnTimelineEnd.AddPersistentListener(() =>
            {
                if (awaitingCutscene)
                {
                    awaitingCutscene = false;
                    Enter();
                }
            });
        }

        // The task panel stops time, so an objective typed under it would stall and then run on into
        // the task text the panel's close writes to the same label: the objective waits for the close.
        if (step.ShowsTask && step.Objective is { } objective)
        {
            level.Game.TaskClosed.AddPersistentListener(() =>
            {
                if (awaitingTask)
                {
                    awaitingTask = false;
                    Level.Dialogue.ShowObjectives(objective);
                }
            });
        }

        step.Done.Wire(this);
        activity.OnComplete.AddPersistentListener(End);
    }

    public LevelScene Level { get; }

    public Activity Activity { get; }

    /// <summary>Between the step's start and its first completion.</summary>
    public bool Running { get; private set; }

    /// <summary>Fires when the step has started and its play begins (after its cutscene).</summary>
    public EventHook Started { get; } = new();

    /// <summary>Switched on when this step completes; null for the last step.</summary>
    public SceneObject? Next { get; set; }

    /// <summary>The step's completion source fired: complete once, after the step's delay.</summary>
    public void Complete()
    {
        if (!Running || !Activity.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        Running = false;
        Activity.ActivityComplete(step.CompleteDelay);
    }

    private void Begin()
    {
        Running = true;
        if (step.Cutscene is { } cutscene)
        {
            awaitingCutscene = true;
            Level.Timelines.PlayFromTimelines(cutscene);
        }
        else
        {
            Enter();
        }
    }

    private void Enter()
    {
        foreach (var o in step.Show)
        {
            o.SetActive(true);
        }

        step.OnStart?.Invoke();
        if (step.ShowsTask)
        {
            awaitingTask = step.Objective is not null;
            Level.Game.LevelTask();
        }
        else if (step.Objective is { } text)
        {
            Level.Dialogue.ShowObjectives(text);
        }

        Started.Invoke();
    }

    private void End()
    {
        foreach (var o in step.Hide)
        {
            o.SetActive(false);
        }

        step.OnEnd?.Invoke();
        if (step.Objective is { } text)
        {
            Level.Dialogue.EndObjective(text);
        }

        if (step.ShowsTask)
        {
            Level.Dialogue.EndObjective(Level.Game.LevelTaskOfActivity);
        }

        Next?.SetActive(true);
        if (step.WinDelay is { } delay)
        {
            Level.Game.ActivityCompleted(delay);
        }
    }
}
