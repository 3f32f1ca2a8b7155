using System.Collections;
using Housecat.Engine;

namespace Housecat;

/// <summary>
/// One step of a level. It hides its own object when it is created, so a step runs only once something
/// activates it: then it waits <see cref="OnInitDelayTimer"/> seconds of game time and fires
/// <see cref="OnInit"/>. Completion pays 1000 cash and fires <see cref="OnComplete"/>; failure fires
/// <see cref="OnFailed"/>. There is no done flag: the wiring of the hooks decides what follows.
/// </summary>
public sealed class Activity : Behaviour
{
    public const int CompletionCash = 1000;

    public float OnInitDelayTimer;

    public EventHook OnInit { get; } = new();

    public EventHook OnComplete { get; } = new();

    public EventHook OnFailed { get; } = new();

    // Awake runs only on an object active in the hierarchy, so every step of the scene starts hidden.
    protected override void Awake() => SceneObject.SetActive(false);

    protected override void OnEnable() => OnActivityInit();

    /// <summary>Starts another init wait beside any pending one; each fires <see cref="OnInit"/> once.</summary>
    public void OnActivityInit() => StartRoutine(InitAfterDelay());

    /// <summary>Completes the step after <paramref name="delay"/> game seconds (dropped if the object is deactivated first).</summary>
    public void ActivityComplete(float delay) => StartRoutine(CompleteAfterDelay(delay));

    public void ActivityComplete()
    {
        Wallet.AddCash(CompletionCash);
        if (Live.Exists(GameManager.Instance))
        {
            GameManager.Instance.ShowCash();
        }

        OnComplete.Invoke();
    }

    public void ActivityFailed() => OnFailed.Invoke();

    private IEnumerator InitAfterDelay()
    {
        yield return Wait.Seconds(OnInitDelayTimer);
        OnInit.Invoke();
    }

    private IEnumerator CompleteAfterDelay(float delay)
    {
        yield return Wait.Seconds(delay);
        ActivityComplete();
    }
}
