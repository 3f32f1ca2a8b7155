using Housecat.Engine;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>A per-cutscene trigger: plays one cutscene of the manager's list, or its own asset on a given player.</summary>
public sealed class TimelineController : Behaviour
{
    public const float SkipMargin = 0.2f;

    public Cutscene Cutscene;

    public CutsceneAsset? OverideThisTimeline;

    public Button? SkipButton;

    public CutscenePlayer? playableDirector;

    public void Play() => TimelineManager.Instance!.PlayFromTimelines(Cutscene);

    public void PlayThisTimeline(CutscenePlayer playable)
    {
        playable.Play(OverideThisTimeline!);
        if (SkipButton is null)
        {
            Log.Error("NoSkipButtton");
            return;
        }

        SkipButton.OnClick.RemoveAllListeners();
        SkipButton.OnClick.AddListener(SkipCutscene);
    }

    /// <summary>Jumps this controller's player to just before the end; its end hooks still fire.</summary>
    public void SkipCutscene() => playableDirector!.Time = playableDirector.Duration - SkipMargin;
}
