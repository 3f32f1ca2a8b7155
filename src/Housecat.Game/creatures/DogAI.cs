using System.Collections;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Navigation;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The dog of the dog level. It runs at the cat once the cat comes within <see cref="ChaseRange"/>,
/// stands beside it under <see cref="CloseRange"/>, and loses 0.1 health for every paw strike that lands
/// in its volume; nearly out of health it gives up, runs off to <see cref="NewTarget"/>, the screen fades
/// and <see cref="DogBeatEvent"/> hands over to the treatment of the cat's wounds.
/// </summary>
public sealed class DogAI : Behaviour
{
    public const float ChaseRange = 10f;
    public const float CloseRange = 2f;
    public const string RunAwayText = "The Dog is Run away";
    public const string TreatText = "Give The Tratment to Cat Injuries";

    public SceneObject? Player;
    public float CatDistance;
    public EventHook DogBeatEvent = new();
    public Slider? DogHealthBar;
    public float Heathvalue = 1f;
    public bool Attack = true;
    public Transform? NewTarget;

    /// <summary>The on-screen attack button; its animation runs while the dog comes at the cat.</summary>
    public SceneObject? AttackButton;

    private NavAgent? agent;

    public void AttackEventCalling()
    {
    }

    protected override void Start()
    {
        if (DogHealthBar is not null)
        {
            DogHealthBar.Value = Heathvalue;
        }

        agent = GetComponent<NavAgent>();
    }

    protected override void Update()
    {
        if (Player is null || !Player.IsAlive)
        {
            return;
        }

        CatDistance = Vector3.Distance(Player.Transform.Position, Transform.Position);
        var anim = GetComponent<Animator>();
        if (CatDistance < ChaseRange && Attack)
        {
            anim?.SetBool("Run", true);
            if (GetComponent<CharacterDriver>() is { } driver)
            {
                driver.Target = Player.Transform;
            }

            anim?.SetBool("Idle", false);
            ButtonAnimation(true);
            Hold(false);
        }

        if (CatDistance > ChaseRange && Attack)
        {
            anim?.SetBool("Idle", true);
            anim?.SetBool("Run", false);

            // Out of range it waits where it is, rather than walking on in its idle pose.
            Hold(true);
        }

        if (CatDistance < CloseRange && Attack)
        {
            ButtonAnimation(false);
            anim?.SetBool("Idle", true);
            anim?.SetBool("Run", false);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "CatHand" || !(Heathvalue > 0f) || !Attack)
        {
            return;
        }

        Heathvalue -= 0.1f;
        if (DogHealthBar is not null)
        {
            DogHealthBar.Value = Heathvalue;
        }

        if (Heathvalue <= 0.1f && Attack)
        {
            Attack = false;
            if (GetComponent<CharacterDriver>() is { } driver)
            {
                driver.Target = NewTarget;
            }

            Hold(false);
            var anim = GetComponent<Animator>();
            anim?.SetBool("Run", true);
            anim?.SetBool("Simple Idle", false);
            DogHealthBar?.SceneObject.SetActive(false);
            StartRoutine(RunAway());
        }
    }

    private IEnumerator RunAway()
    {
        DialogueManager.Instance?.ShowObjectives(RunAwayText);
        yield return Wait.Seconds(2.5f);
        GameManager.Instance.FadeIn();
        yield return Wait.Seconds(0.8f);
        DialogueManager.Instance?.ShowObjectives(TreatText);
        DogBeatEvent.Invoke();
    }

    private void Hold(bool stopped)
    {
        if (agent is not null)
        {
            agent.IsStopped = stopped;
        }
    }

    private void ButtonAnimation(bool on)
    {
        if (AttackButton?.GetComponent<Animator>() is { } animation)
        {
            animation.Enabled = on;
        }
    }
}
