using System.Collections;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.Navigation;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The shark of the shark level. It patrols between the <see cref="Target"/> points (set by scene data),
/// closes in when the cat comes within 6 units, bites it at under 2 units with a pause of
/// <see cref="nextAttackTimer"/> between bites, and takes a tenth of its health for each strike of the
/// cat that the level controller's attack lets through (see <see cref="playerHealthDown"/>). The first
/// health slider to run out decides the level; after that the fight is over for good: no bite, strike
/// or chase counts any more.
/// </summary>
public sealed class SharkAI : Behaviour
{
    public const float CloseIn = 6f;
    public const float GiveUp = 9f;
    public const float BiteReach = 2f;
    public const float HealthStep = 0.1f;
    public const float Beaten = 0.12f;
    public const string LostText = "You have failed to beat the Cat.";
    public const string WonText = "Congratulations you have done your work.";

    private NavAgent? agent;
    private Routine? timer;

    public ParticleEmitter? playerPart;
    public ParticleEmitter? EnemyPart;
    public List<Transform> Target = new();
    public SceneObject? Player;
    public float nextAttackTimer;

    /// <summary>Distance between the cat and the shark; far until the shark has measured it, and again once the fight is over.</summary>
    public float SharkDistance = float.PositiveInfinity;
    public bool Attack;
    public bool nextAttack = true;

    /// <summary>A strike of the cat is pending and will hurt the shark.</summary>
    public bool catAttack;
    public Image? AttackImage;
    public Slider? sharkHealth;
    public Slider? playerHealth;
    public AudioSource? audios;

    /// <summary>The on-screen pointer to the shark, switched off when it is beaten.</summary>
    public SceneObject? navigationMarker;

    /// <summary>True once either health has run out.</summary>
    public bool FightOver { get; private set; }

    private CharacterDriver? Driver => GetComponent<CharacterDriver>();

    private Animator? Anim => SceneObject.GetComponentInChildren<Animator>();

    /// <summary>One bite on the cat; the ninth from full health loses the level.</summary>
    public void healthDown()
    {
        playerPart?.Play();
        if (playerHealth is null)
        {
            return;
        }

        if (playerHealth.Value > HealthStep)
        {
            playerHealth.Value -= HealthStep;
        }

        if (playerHealth.Value < Beaten)
        {
            playerHealth.Value -= HealthStep;
            CatAnimator()?.Play("TakeHit");
            End();
            DialogueManager.Instance?.ShowObjectives(LostText);
            Enabled = false;
            GameManager.Instance?.GameOver(1f);
        }
    }

    /// <summary>The cat's strike, started by the level controller's attack: a pending strike lands after 1 s; the gate reopens 2 s later.</summary>
    public IEnumerator playerHealthDown()
    {
        yield return Wait.Seconds(1f);
        if (catAttack && !FightOver)
        {
            EnemyPart?.Play();
            audios?.Play();
            catAttack = false;
            if (sharkHealth is not null)
            {
                if (sharkHealth.Value > HealthStep)
                {
                    sharkHealth.Value -= HealthStep;
                }

                if (sharkHealth.Value < Beaten)
                {
                    sharkHealth.Value -= HealthStep;
                    Defeated();
                }
            }
        }

        yield return Wait.Seconds(2f);
        if (GameManager.Instance is { } gm)
        {
            gm.triggerCount = 0;
        }
    }

    /// <summary>The pause between bites: back off to the first point for 2 s, then come for the cat again.</summary>
    public IEnumerator Timer()
    {
        yield return Wait.Seconds(2f);
        Driver?.SetTarget(Point(0));
        yield return Wait.Seconds(nextAttackTimer - 2f);
        Driver?.SetTarget(Player?.Transform);
        nextAttack = true;
    }

    /// <summary>Back to patrol from the first point, at a calm pace.</summary>
    public void Idle()
    {
        var home = Point(0);
        Driver?.SetTarget(home);
        home?.SceneObject.SetActive(true);
        if ((agent ??= GetComponent<NavAgent>()) is { } a)
        {
            a.StoppingDistance = 1f;
            a.Speed = 2f;
        }

        if (Anim is { } anim)
        {
            anim.Speed = 1f;
        }

        Attack = false;
    }

    public void ChangeSharktarget(int target) => Driver?.SetTarget(Point(target));

    protected override void Start()
    {
        agent = GetComponent<NavAgent>();
        audios = GetComponent<AudioSource>();
        Measure();
    }

    protected override void Update()
    {
        if (FightOver)
        {
            return;
        }

        Measure();
        if (SharkDistance < CloseIn && !Attack)
        {
            Attack = true;
            Driver?.SetTarget(Player?.Transform);
            AttackHint(true);
        }

        if (SharkDistance > CloseIn)
        {
            if (SharkDistance < GiveUp)
            {
                foreach (var t in Target)
                {
                    t.SceneObject.SetActive(false);
                }

                Driver?.SetTarget(Point(0));
            }

            AttackHint(false);
            Attack = false;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (FightOver || other.Tag != "Player" || SharkDistance >= BiteReach || !nextAttack)
        {
            return;
        }

        Anim?.SetTrigger("Attack");
        CatAnimator()?.Play("TakeHit");
        nextAttack = false;
        timer = StartRoutine(Timer());
        healthDown();
    }

    private void Defeated()
    {
        Log.Info("sharkDead");
        catAttack = false;
        Attack = false;
        nextAttack = false;
        End();
        var home = Point(0);
        Driver?.SetTarget(home);
        Anim?.SetBool("Run", true);
        if (Driver is { } driver)
        {
            driver.Enabled = false;
        }

        // With its driver off the agent keeps its last goal: send it home itself.
        if (home is not null && agent is not null)
        {
            agent.Destination = home.Position;
        }

        navigationMarker?.SetActive(false);
        GameManager.Instance?.ActivityCompleted(3f);
        DialogueManager.Instance?.ShowObjectives(WonText);
    }

    // The fight is decided: no more bites, strikes, chasing or pauses between bites.
    private void End()
    {
        FightOver = true;
        SharkDistance = float.PositiveInfinity;
        StopRoutine(timer);
        AttackHint(false);
    }

    private void Measure()
    {
        if (Player is not null)
        {
            SharkDistance = Vector3.Distance(Player.Transform.Position, Transform.Position);
        }
    }

    // The hint shows, pulsing, only while the shark closes in.
    private void AttackHint(bool on) => AttackImage?.SceneObject.SetActive(on);

    private Transform? Point(int index) => index >= 0 && index < Target.Count ? Target[index] : null;

    private Animator? CatAnimator() => Player?.GetComponentInChildren<Animator>();
}
