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

    /// <summary>Types, speaks and shows an objective for four seconds.</summary>
    public void ShowObjectives(string Objectives)
    {
        StartRoutine("loadLetter", Objectives);
        Runtime.Current.Services.Speech.Speak(Objectives, Voice, rate: 1f, pitch: 1f, volume: 1f);
        ShowInfoPanel(ObjectiveSeconds);
    }

    /// <summary>Types the text only; the panel stays as it is.</summary>
    public void ShowObjective(string Objectives) => StartRoutine("loadLetter", Objectives);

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
