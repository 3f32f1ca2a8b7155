using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The level controller of the gameplay scene. Created first (cash floor, cash label), it starts the
/// level before its first frame (cutscenes off, the stored level's root on, music), and owns every way
/// out of a level: pause, restart, menu, skip, fail and win. It also holds the scene's shared interface
/// references and counters that the level's behaviours read and write.
/// </summary>
public sealed partial class GameManager : Behaviour
{
    public const int CashFloor = 100;
    public const int WinBonus = 100;
    public const int SharkActivity = 7;
    public const float SharkReach = 2f;

    public Transform? tutorials;

    public SceneObject? LevelFailPanel;
    public SceneObject? LevelCompletePanel;
    public SceneObject? PausePanel;
    public SceneObject? skipPanel;
    public SceneObject? TaskPanel;
    public SceneObject? loading;
    public SceneObject? controlsPanel;
    public SceneObject? Fade;
    public SceneObject? ObjectivePanel;

    public SceneObject? player;
    public SceneObject? Boy;
    public SceneObject? PlayerCamera;
    public SceneObject? JumpPanel;

    /// <summary>View points the gameplay camera eases to, entry <see cref="CamIndex"/>.</summary>
    public List<SceneObject> CamPosition = new();

    public bool questout;
    public int CamIndex;
    public int currentLevel;
    public string[] LevelTasks = [];
    public int GlassBreakCount;
    public int counter;

    /// <summary>Once-only latch shared by the level's behaviours; 0 when the level starts.</summary>
    public int triggerCount;

    public Button? jumpButton;
    public Button? ActionButton;
    public Button? attackButton;
    public Image? PlayerFill;
    public Slider? LoadingBar;
    public Text? GamePlayEarnings;
    public Text? Earnings;
    public Text? LevelTaskText;
    public Animator? questanim;
    public AudioSource? asource;
    public AudioClip[] audioclip = [];
    public Button? AudioButton;
    public SharkAI? cathealth;

    private int startCash;

    /// <summary>The live level controller, set when it is created; the level's behaviours all reach it here.</summary>
    public static GameManager Instance { get; private set; } = null!;

    /// <summary>Cash gained since the level started (activities, pickups, the win bonus once paid).</summary>
    public int EarnedThisLevel => PlayerPrefsManager.CashPref - startCash;

    /// <summary>True while no panel, overlay or loading screen is up.</summary>
    public bool IsPlaying =>
        !loading!.ActiveSelf && !PausePanel!.ActiveSelf && !skipPanel!.ActiveSelf && !TaskPanel!.ActiveSelf &&
        !LevelCompletePanel!.ActiveSelf && !LevelFailPanel!.ActiveSelf && !tutorials!.SceneObject.ActiveSelf;

    /// <summary>Fires when the level-task panel closes, after its text went into the dialogue label.</summary>
    public EventHook TaskClosed { get; } = new();

    private static int ActivityNumber => PlayerPrefsManager.ActivityPref;

    internal string LevelTaskOfActivity => LevelTasks[ActivityNumber];

    protected override void Awake()
    {
        Instance = this;
        if (PlayerPrefsManager.CashPref < CashFloor)
        {
            PlayerPrefsManager.CashPref = CashFloor;
        }

        startCash = PlayerPrefsManager.CashPref;
        ShowCash();
        Log.Info("Mode: " + PlayerPrefsManager.ModePref);
    }

    protected override void Start()
    {
        triggerCount = 0;
        Init();
    }

    private void Init()
    {
        TimelineManager.Instance!.Init();
        ActivityManager.Instance!.Init();
        SaveManager.Instance!.Init();
        SoundStartCheck();
        soundHandler.instSound!.GamePlaySoundPlay();
    }

    public void LevelTask()
    {
        TaskPanel!.SetActive(true);
        Time.TimeScale = 0f;
        LevelTaskText!.Value = FreePlay.Instance is { } free ? LevelTaskOfActivity + "\n\n" + free.TaskList() : LevelTaskOfActivity;
    }

    public void HideLevelTask()
    {
        Time.TimeScale = 1f;
        TaskPanel!.SetActive(false);
        DialogueManager.Instance!.Dialogue!.Value = LevelTaskOfActivity;
        DialogueManager.Instance.SetObjective(LevelTaskOfActivity);
        TaskClosed.Invoke();
    }

    public void TwoXEarning()
    {
        Wallet.AddCash(WinBonus);
        ShowCash();
    }

    public void HelpBtnFun()
    {
        tutorials!.SceneObject.SetActive(true);
        Time.TimeScale = 0f;
    }

    public void TutorialsOff()
    {
        tutorials!.SceneObject.SetActive(false);
        Time.TimeScale = 1f;
    }

    public void QuestBtn()
    {
        questanim!.SetBool("questin", questout);
        questanim.SetBool("questout", !questout);
        questout = !questout;
    }

    public void infoshow() => ObjectivePanel!.GetComponent<Animator>()!.SetBool("Open", true);

    public void infoclose() => ObjectivePanel!.GetComponent<Animator>()!.SetBool("Open", false);

    /// <summary>0 hides the on-screen controls and stops them taking input; 1 shows them.</summary>
    public void controlsHandler(int n)
    {
        var group = controlsPanel!.GetComponent<PanelGroup>()!;
        group.Alpha = n;
        group.BlocksPointer = n != 0;
        group.Interactable = n != 0;
    }

    public void AudioButtonFunction()
    {
        soundHandler.instSound!.playStop();
        SoundStartCheck();
    }

    public void MeowSound()
    {
        asource!.Clip = audioclip[Rng.Range(0, 5)];
        asource.Play();
    }

    public void SoundStartCheck() => soundHandler.ShowState(AudioButton);

    /// <summary>Shows the stored cash in <see cref="Earnings"/>; everything that pays cash calls it.</summary>
    public void ShowCash() => Earnings!.Value = PlayerPrefsManager.CashLabel(PlayerPrefsManager.CashPref);
}
