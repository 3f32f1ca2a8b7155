/*
 * Runs a two-state cycle: the idle flag selects standing or walking, timer counts up in
 * FixedUpdate, and once it reaches waitTime Update calls NewDecision, which flips the state and
 * draws a new duration. A walk is cut short by setting timer to waitTime. Paw hits arrive in
 * OnTriggerEnter, which lowers Health and at zero raises Deathbool; the next Update starts the
 * death clip and schedules Death, which does the counting, the pay and the win check. The kill
 * count is static, while Target and the labels are set per rat.
 */
using System.Globalization;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A rat of the rat hunt: it idles and walks in random directions within a few units of home, turns back
/// at obstacles and at the edge of its range, and takes four paw hits to die. Each death pays cash and
/// counts towards the kill target shared by every rat; the kill that reaches the target completes the level.
/// </summary>
public sealed class WanderScript : Behaviour
{
    public const int CashPerRat = 50;
    public const float Damage = 0.25f;
    public const string AllKilled = "Very Good! You Killed All The Rats In the House";

    /// <summary>
    /// The scene loader that already carries the reset handler. Comparing against it makes one rat
    /// subscribe per loader; otherwise each rat's Awake would add another handler.
    /// </summary>
    private static SceneLoader? hookedScenes;

    /// <summary>Rats killed in this gameplay scene, shared by all rats; it starts again at 0 with each load of the scene.</summary>
    public static int MouseDeathCount;

    public bool wander = true;
    public float gravity = 9.8f;
    public CharacterMover? controller;
    public Vector3 moveDirection;
    public float speed = 0.5f;
    public float rayDist;
    public Transform? animal;
    public Vector3 startPos;
    public float maxDistance = 3f;
    public float minIdle = 1f;
    public float maxIdle = 10f;
    public float minWalk = 2f;
    public float maxWalk = 5f;
    public bool idle;
    public float waitTime;
    public float timer;
    public float newDirection;
    public bool returningHome;
    public float distanceBetween;
    public List<string> moveAnimation = new();
    public List<string> idleAnimation = new();
    public string DeathAnimation = "";
    public Slider? MouseHealthBar;
    public bool Deathbool;
    public float Health = 1f;
    public ParticleEmitter? BloodParticle;
    public AudioClip? Hit;
    public AudioSource? audiosource;
    public int Target;
    public Text? CurrentMouseDeathCount;
    public Text? TargetMouseDeathCount;

    /// <summary>Fired by the kill that reaches <see cref="Target"/>, as the win begins (a closing scene, hiding the counter).</summary>
    public EventHook AllKilledEvents { get; } = new();

    /// <summary>
    /// Looked up on each use, so a change of animal takes effect at once; null without an animal or
    /// clip player, and animation is then skipped while the timers keep running.
    /// </summary>
    private ClipPlayer? Clips => animal?.SceneObject.GetComponent<ClipPlayer>();

    protected override void Awake()
    {
        var scenes = Runtime.Current.Scenes;
        if (hookedScenes != scenes)
        {
            hookedScenes = scenes;
            MouseDeathCount = 0;
            scenes.SceneLoaded += name =>
            {
                if (name == GameScenes.GamePlay)
                {
                    MouseDeathCount = 0;
                }
            };
        }

        Log.Info("MouseDeathCount " + MouseDeathCount.ToString(CultureInfo.InvariantCulture));
        if (animal is null && Transform.ChildCount > 0)
        {
            animal = Transform.GetChild(0);
        }

        if (!wander)
        {
            if (Clips is { } clips && clips.Clips.Count > 0)
            {
                clips.Speed = 1f;
                clips.WrapMode = WrapMode.Loop;
                clips.Play(clips.Clips[0].Name);
            }

            Enabled = false;
            if (MouseHealthBar is { } bar)
            {
                bar.Value = Health;
            }
        }
    }

    protected override void Start()
    {
        Show(CurrentMouseDeathCount, MouseDeathCount);
        Show(TargetMouseDeathCount, Target);
        controller = GetComponent<CharacterMover>();
        // Looks ahead twice the mover's radius, or 0.2 units when there is no mover.
        rayDist = 2f * (controller?.Radius ?? 0.1f);
        startPos = Transform.Position;
        Transform.EulerAngles = new Vector3(0f, Rng.Range(0, 360), 0f);
        // NewDecision flips this coin toss: a rat that draws true starts out walking, one that
        // draws false starts idling.
        idle = Rng.Value < 0.5f;
        NewDecision();
    }

    protected override void Update()
    {
        // Deathbool is a one-shot request, cleared below so that Death is scheduled once. Later
        // hits are then refused by the Health check in OnTriggerEnter.
        if (Deathbool)
        {
            Fade(DeathAnimation, 0.5f, WrapMode.Once);
            speed = 0f;
            Invoke(nameof(Death), 2f);
            idle = true;
            Deathbool = false;
        }

        distanceBetween = Vector3.Distance(Transform.Position, startPos);
        if (idle)
        {
            // A playing idle clip is left to finish even when the time is up, so a pause can
            // outlast waitTime. If time remains when the clip ends, another one starts.
            if (Clips is not { IsAnyPlaying: true })
            {
                if (timer >= waitTime)
                {
                    NewDecision();
                }
                else
                {
                    RandomIdle();
                }
            }

            return;
        }

        if (timer >= waitTime)
        {
            NewDecision();
        }
        else if (distanceBetween < maxDistance || returningHome)
        {
            var height = (controller?.Height ?? 0.2f) / 2f;
            var from = new Vector3(Transform.Position.X, height, Transform.Position.Z);
            if (Physics.Raycast(from, Transform.Forward, rayDist))
            {
                // Ends the walk: the next Update sees the time as up and goes idle, and the
                // decision after that picks the new heading.
                timer = waitTime;
            }
            else
            {
                controller?.Move(Transform.Forward * speed * Time.DeltaTime);
            }
        }
        else
        {
            timer = waitTime;
        }
    }

    protected override void FixedUpdate()
    {
        timer += Time.DeltaTime;
        // Fall speed builds up to about gravity itself, which serves as both acceleration and
        // limit: at 9.8 the cap is reached after roughly one second.
        if (moveDirection.Y > -gravity)
        {
            moveDirection.Y -= gravity * Time.DeltaTime;
        }

        controller?.Move(moveDirection * Time.DeltaTime);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        // Deathbool covers the gap between the fatal hit and the next Update, Health the time
        // after it, so a dying rat can't be killed twice.
        if (other is not CapsuleCollider || other.SceneObject.Tag != "CatHand" || Deathbool || Health <= 0f)
        {
            return;
        }

        if (Hit is not null)
        {
            audiosource?.PlayOneShot(Hit, 0.5f);
        }

        if (BloodParticle is { } blood)
        {
            blood.SceneObject.SetActive(true);
            blood.Play();
        }

        Health -= Damage;
        if (MouseHealthBar is { } bar)
        {
            bar.Value = Health;
        }

        if (Health > 0f)
        {
            return;
        }

        Deathbool = true;
        MouseHealthBar?.SceneObject.SetActive(false);
        if (audiosource is not null)
        {
            audiosource.Enabled = false;
        }

        if (GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = false;
        }

        if (controller is not null)
        {
            controller.Enabled = false;
        }
    }

    public void NewDecision()
    {
        timer = 0f;
        returningHome = false;
        if (idle)
        {
            if (distanceBetween < maxDistance)
            {
                newDirection = Rng.Range(0, 360);
            }
            else
            {
                var home = startPos - Transform.Position;
                // Yaw from +Z towards +X: with home 3 units away along +X, Atan2(3, 0) gives 90
                // degrees.
                newDirection = MathF.Atan2(home.X, home.Z) * MathX.Rad2Deg;
                // Lets Update keep walking while still outside maxDistance; without it the range
                // check would end the trip home at once.
                returningHome = true;
            }

            Transform.EulerAngles = new Vector3(0f, newDirection, 0f);
            if (moveAnimation.Count > 0)
            {
                Fade(moveAnimation[Rng.Range(0, moveAnimation.Count)], 1f, WrapMode.Loop);
            }

            waitTime = Rng.Range(minWalk, maxWalk);
            idle = false;
        }
        else
        {
            // Must be set before RandomIdle: with no idle clips that calls NewDecision again,
            // which then takes the walking branch instead of recursing endlessly.
            idle = true;
            waitTime = Rng.Range(minIdle, maxIdle);
            RandomIdle();
        }
    }

    public void RandomIdle()
    {
        if (idleAnimation.Count == 0)
        {
            NewDecision();
            return;
        }

        if (Clips is { } clips)
        {
            var name = idleAnimation[Rng.Range(0, idleAnimation.Count)];
            clips.Play(name);
            clips.Speed = 1f;
            clips.WrapMode = WrapMode.Once;
        }
    }

    public void Death()
    {
        var gm = GameManager.Instance;
        gm.MeowSound();
        MouseDeathCount++;
        Show(CurrentMouseDeathCount, MouseDeathCount);
        Wallet.AddCash(CashPerRat);
        gm.ShowCash();

        // Equality makes the win fire on one kill only; kills past the target still pay but don't
        // complete the level again.
        if (MouseDeathCount == Target)
        {
            DialogueManager.Instance?.ShowObjectives(AllKilled);
            gm.ActivityCompleted(6f);
            AllKilledEvents.Invoke();
        }

        SceneObject.SetActive(false);
    }

    private static void Show(Text? label, int value)
    {
        if (label is not null)
        {
            label.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Blends over a quarter second, then sets speed and wrap mode on the player as a whole,
    /// replacing what the previous clip used.
    /// </summary>
    private void Fade(string clip, float clipSpeed, WrapMode mode)
    {
        if (Clips is { } clips)
        {
            clips.CrossFade(clip, 0.25f);
            clips.Speed = clipSpeed;
            clips.WrapMode = mode;
        }
    }
}
