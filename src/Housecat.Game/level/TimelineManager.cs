using Housecat.Engine;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Plays the gameplay scene's cutscenes by <see cref="Cutscene"/> value or index, wires the skip button
/// to the one started last, and switches between cutscene mode (cutscene camera, gameplay interface
/// and player hidden) and play mode.
/// </summary>
public sealed class TimelineManager : Behaviour
{
    public const float SkipMargin = 0.1f;

    private static TimelineManager? _Instance;

    public Camera? CutsceneCamera;

    /// <summary>Interface groups hidden in cutscene mode.</summary>
    public PanelGroup[] Fade = [];

    public Button? SkipButton;

    public CutscenePlayer? playableDirector;

    /// <summary>All cutscenes, in <see cref="Cutscene"/> order.</summary>
    public List<CutsceneAsset> Custscens = new();

    public SceneObject? AllCutscenesAssets;

    public SceneObject[] CutscenesShowObject = [];

    public SceneObject[] CutscenesHideObjects = [];

    /// <summary>The first live manager; a second one is ignored.</summary>
    public static TimelineManager? Instance => Live.Exists(_Instance) ? _Instance : null;

    protected override void Awake()
    {
        if (Instance is null)
        {
            _Instance = this;
        }
    }

    /// <summary>Called by the level controller before the level's first frame: the level starts in play mode.</summary>
    public void Init() => isTimeLine(false);

    public void PlayFromTimelines(Cutscene CurrentCutscene) => PlayFromTimelines((int)CurrentCutscene);

    /// <summary>Plays one cutscene; an index past the end plays the last, a negative one (or an empty list) nothing.</summary>
    public void PlayFromTimelines(int index)
    {
        if (index < 0 || Custscens.Count == 0)
        {
            return;
        }

        playableDirector!.Play(Custscens[Math.Min(index, Custscens.Count - 1)]);
        SkipButton!.OnClick.RemoveAllListeners();
        SkipButton.OnClick.AddListener(SkipCutscene);
    }

    /// <summary>Jumps to just before the end, so the cutscene still ends normally and its end hooks fire.</summary>
    public void SkipCutscene() => playableDirector!.Time = playableDirector.Duration - SkipMargin;

    public void isTimeLine(bool status)
    {
        CutsceneCamera!.SceneObject.SetActive(status);
        var gm = GameManager.Instance;
        if (status)
        {
            foreach (var group in Fade)
            {
                group.Alpha = 0f;
                group.BlocksPointer = false;
                gm.player!.SetActive(false);
            }

            gm.PlayerCamera!.SetActive(false);
        }
        else
        {
            foreach (var group in Fade)
            {
                group.BlocksPointer = true;
                group.Alpha = 1f;
            }

            gm.player!.SetActive(true);
            gm.PlayerCamera!.SetActive(true);
        }

        foreach (var o in CutscenesHideObjects)
        {
            o.SetActive(!status);
        }

        foreach (var o in CutscenesShowObject)
        {
            o.SetActive(status);
        }
    }

    public void SetAllTimeLineAssets()
    {
        var root = AllCutscenesAssets!.Transform;
        for (var i = 0; i < root.ChildCount; i++)
        {
            root.GetChild(i).SceneObject.SetActive(false);
        }
    }
}
