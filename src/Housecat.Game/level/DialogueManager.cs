using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The dialogue panel of the gameplay scene: objectives are typed into <see cref="Dialogue"/>, spoken,
/// and the panel slides open (bool "Open" of its state machine) for a few seconds.
/// </summary>
public sealed class DialogueManager : Behaviour
{
    public const float SecondsPerCharacter = 0.04f;
    public const float ObjectiveSeconds = 4f;
    public const string Voice = "Microsoft David Desktop";

    public Text? Dialogue;

    public SceneObject? DialoguePanel;

    public Animator? DialogueAnimator;

    public string Sentence = "";

    public SceneObject? InfoBtn;

    private static DialogueManager? instance;

    /// <summary>The dialogue manager of the running game, set when it is created; none in a scene without one.</summary>
    public static DialogueManager? Instance => Live.Exists(instance) ? instance : null;

    protected override void Awake()
    {
        instance = this;
        DialogueAnimator = DialoguePanel!.GetComponent<Animator>();
    }

    /// <summary>
    /// The objective of the moment: the last one shown, until the step it belongs to ends. The line
    /// under the task button and the task panel show it; empty between steps.
    /// </summary>
    public string CurrentObjective { get; private set; } = "";

    /// <summary>Makes <paramref name="text"/> the objective of the moment without showing the panel (the level task once its panel closes).</summary>
    public void SetObjective(string text) => CurrentObjective = text;

    /// <summary>The step of <paramref name="text"/> is over: it stops being the objective, unless a newer one replaced it.</summary>
    public void EndObjective(string text)
    {
        if (CurrentObjective == text)
        {
            CurrentObjective = "";
        }
    }

    /// <summary>Types, speaks and shows an objective for four seconds.</summary>
    public void ShowObjectives(string Objectives)
    {
        CurrentObjective = Objectives;
        StartRoutine("loadLetter", Objectives);
        if (GameSettings.Speech)
        {
            Runtime.Current.Services.Speech.Speak(Objectives, Voice, rate: 1f, pitch: 1f, volume: 1f);
        }

        ShowInfoPanel(ObjectiveSeconds);
    }

    /// <summary>Types the text only; the panel stays as it is.</summary>
    public void ShowObjective(string Objectives)
    {
        CurrentObjective = Objectives;
        StartRoutine("loadLetter", Objectives);
    }

    public void ShowInfoPanel(bool b) => DialogueAnimator!.SetBool("Open", b);

    public void ShowInfoPanel() => DialogueAnimator!.SetBool("Open", !DialogueAnimator.GetBool("Open"));

    public void ShowInfoPanel(float t) => StartRoutine("ShowDialog", t);

    public void ShowDialoguePanel() => StartRoutine("ShowDialog", ObjectiveSeconds);

    /// <summary>Cancels every pending close and closes the panel now.</summary>
    public void StopDialog()
    {
        StopRoutine("ShowDialog");
        DialogueAnimator!.SetBool("Open", false);
    }

    private IEnumerator loadLetter(string sentence)
    {
        yield return Typing.Type(Dialogue!, sentence, SecondsPerCharacter);
        yield return null;
    }

    // Earlier routines are not cancelled: the oldest pending close wins.
    private IEnumerator ShowDialog(float t)
    {
        DialogueAnimator!.SetBool("Open", true);
        yield return Wait.Seconds(t);
        DialogueAnimator.SetBool("Open", false);
    }
}
