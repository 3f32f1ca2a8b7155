using Housecat.Engine;

namespace Housecat;

/// <summary>
/// One step of a level as its story reads: what happens when it starts, what completes it, and what its
/// end switches off. <see cref="LevelScene.Chain"/> turns a list of these into <see cref="Activity"/>
/// steps wired with persistent listeners, so the activity chain runs them as it runs any step.
/// </summary>
/// <remarks>
/// A step's life: its object is switched on (the first step is the level root, the chain switches it
/// on; each later one is switched on by the end of the one before) → after <see cref="InitDelay"/> its
/// <c>OnInit</c> fires → its <see cref="Cutscene"/> plays, if it has one → when that ends (or at once):
/// <see cref="Show"/> on, <see cref="OnStart"/>, <see cref="Objective"/>, the level task if
/// <see cref="ShowsTask"/> → <see cref="Done"/> fires, once → after <see cref="CompleteDelay"/> the step
/// completes (pays 1000 cash) → <see cref="Hide"/> off, <see cref="OnEnd"/>, then the next step's object
/// on, or the win after <see cref="WinDelay"/> if it is set.
/// </remarks>
public sealed class Step(string name)
{
    /// <summary>The name of the step's scene object (the first step lives on the level root instead).</summary>
    public string Name { get; } = name;

    /// <summary>Game seconds between the step's object switching on and its start (the activity's <c>OnInitDelayTimer</c>).</summary>
    public float InitDelay { get; init; }

    /// <summary>Played first when the step starts; the rest of the start waits for its end (played out or skipped).</summary>
    public Cutscene? Cutscene { get; init; }

    /// <summary>Switched on when the step starts, after its cutscene.</summary>
    public SceneObject[] Show { get; init; } = [];

    /// <summary>Anything else the start does, after <see cref="Show"/> and before the objective.</summary>
    public Action? OnStart { get; init; }

    /// <summary>The objective text shown (and spoken) when the step starts; with <see cref="ShowsTask"/>, once the task panel closes.</summary>
    public string? Objective { get; init; }

    /// <summary>Opens the level-task panel when the step starts (time stands still until the player closes it).</summary>
    public bool ShowsTask { get; init; }

    /// <summary>What completes the step; only its first firing while the step runs counts.</summary>
    public required Until Done { get; init; }

    /// <summary>Game seconds between <see cref="Done"/> and the completion (the delay of <c>ActivityComplete</c>).</summary>
    public float CompleteDelay { get; init; }

    /// <summary>Switched off when the step completes.</summary>
    public SceneObject[] Hide { get; init; } = [];

    /// <summary>Anything else the end does, after <see cref="Hide"/> and before the next step starts.</summary>
    public Action? OnEnd { get; init; }

    /// <summary>When set, completing this step wins the level after that many game seconds; it should be the last step.</summary>
    public float? WinDelay { get; init; }
}
