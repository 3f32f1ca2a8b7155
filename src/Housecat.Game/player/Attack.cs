using System.Globalization;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Input;
using Housecat.Engine.Navigation;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The cat's hunting, on a child of the cat whose trigger volume is its reach. The last prey to come
/// within reach is the target; each attack takes the kind's share off its health bar, the empty bar kills
/// it, a kill pays 50 "Points" for every kind whose remembered prey is still in the scene, and dead prey
/// sink into the ground until their kind's follow-up removes them five seconds later.
/// </summary>
public sealed class Attack : Behaviour
{
    public const int PointsPerEntry = 50;
    public const string PointsKey = "Points";
    public const float SinkSpeed = 0.1f;
    public const float RemoveAfter = 5f;

    // Shares are whole thousandths, so what is left after the last strike due is a float sliver, never a real share.
    private const float Sliver = 0.0005f;

    private static readonly Kind[] Kinds =
    [
        new(PreyKind.Squirrel, 0.027f, nameof(squirrelDeadFun)),
        new(PreyKind.Spider, 0.03f, nameof(SpiderDeadFun)),
        new(PreyKind.Snake, 0.035f, nameof(snakeDeadFun)),
        new(PreyKind.Lobster, 0.035f, nameof(lobsterDeadFun)),
        new(PreyKind.Mouse, 0.04f, nameof(mouseDeadFun)),
        new(PreyKind.Frog, 0.035f, nameof(frogDeadFun)),
        new(PreyKind.Turtle, 0.025f, nameof(TurtleDeadFun)),
        new(PreyKind.Duck, 0.03f, nameof(DuckDeadFun)),
        new(PreyKind.Eagle, 0.03f, nameof(EagleDeadFun)),
        new(PreyKind.Chicken, 0.03f, nameof(chickenDeadFun)),
        new(PreyKind.Rabbit, 0.03f, nameof(RabbitDeadFun)),
    ];

    private static readonly PreyKind[] PayoutOrder =
    [
        PreyKind.Turtle, PreyKind.Squirrel, PreyKind.Frog, PreyKind.Lobster, PreyKind.Mouse, PreyKind.Spider,
        PreyKind.Snake, PreyKind.Duck, PreyKind.Eagle, PreyKind.Chicken, PreyKind.Rabbit,
    ];

    private readonly bool[] dead = new bool[Kinds.Length];
    private readonly SceneObject?[] remembered = new SceneObject?[Kinds.Length];
    private readonly int[] killCount = new int[Kinds.Length];

    // Killed prey still in the scene and when each died: only these sink, and the follow-ups remove them.
    private readonly Dictionary<SceneObject, double> killed = new();

    /// <summary>The live hunting behaviour; null in a scene without one, so its readers must check.</summary>
    public static Attack? instance { get; private set; }

    public Animator? anim;
    public float enemyDamage;
    public Collider? enemycolinfo;
    public bool Attacked;

    /// <summary>Runs after each kill.</summary>
    public EventHook KillEvents = new();

    /// <summary>Attacks on the attack key too (not while the game is paused); the on-screen button is wired as scene data.</summary>
    public bool ReadKey = true;

    public bool squirrelDead { get => dead[0]; set => dead[0] = value; }
    public bool spiderdead { get => dead[1]; set => dead[1] = value; }
    public bool snakedead { get => dead[2]; set => dead[2] = value; }
    public bool lobsterdead { get => dead[3]; set => dead[3] = value; }
    public bool mousedead { get => dead[4]; set => dead[4] = value; }
    public bool frogdead { get => dead[5]; set => dead[5] = value; }
    public bool turtledead { get => dead[6]; set => dead[6] = value; }
    public bool duckdead { get => dead[7]; set => dead[7] = value; }
    public bool eagledead { get => dead[8]; set => dead[8] = value; }
    public bool chickendead { get => dead[9]; set => dead[9] = value; }
    public bool rabbitdead { get => dead[10]; set => dead[10] = value; }

    public SceneObject? squirrel { get => remembered[0]; set => remembered[0] = value; }
    public SceneObject? spider { get => remembered[1]; set => remembered[1] = value; }
    public SceneObject? snake { get => remembered[2]; set => remembered[2] = value; }
    public SceneObject? lobster { get => remembered[3]; set => remembered[3] = value; }
    public SceneObject? mouse { get => remembered[4]; set => remembered[4] = value; }
    public SceneObject? frog { get => remembered[5]; set => remembered[5] = value; }
    public SceneObject? turtle { get => remembered[6]; set => remembered[6] = value; }
    public SceneObject? duck { get => remembered[7]; set => remembered[7] = value; }
    public SceneObject? eagle { get => remembered[8]; set => remembered[8] = value; }
    public SceneObject? chicken { get => remembered[9]; set => remembered[9] = value; }
    public SceneObject? rabbit { get => remembered[10]; set => remembered[10] = value; }

    public int squirrelDeadcount => killCount[0];
    public int spiderDeadcount => killCount[1];
    public int snakeDeadcount => killCount[2];
    public int lobsterDeadcounnt => killCount[3];
    public int mouseDeadcount => killCount[4];
    public int frogDeadcount => killCount[5];
    public int turtleDeadcount => killCount[6];
    public int DuckDeadcount => killCount[7];
    public int EagleDeadcount => killCount[8];
    public int chickenDeadcount => killCount[9];
    public int rabbitDeadcount => killCount[10];

    /// <summary>The share of a full bar one attack takes off a prey of this kind.</summary>
    public static float DamageOf(PreyKind kind) => Kinds[(int)kind].Damage;

    /// <summary>The tag that marks a prey of this kind.</summary>
    public static string TagOf(PreyKind kind) => kind.ToString().ToLowerInvariant();

    /// <summary>The prey health bar's fill: the image with a fill under the first child of the prey's second child.</summary>
    public static Image? HealthFill(SceneObject prey) =>
        prey.Transform.ChildCount > 1 && prey.Transform.GetChild(1).ChildCount > 0
            ? prey.Transform.GetChild(1).GetChild(0).SceneObject.GetComponentsInChildren<Image>(includeInactive: true).FirstOrDefault(i => i.FillMethod != FillMethod.None)
            : null;

    public void OnAttack()
    {
        anim?.SetBool("IsAttacking", true);
        Invoke(nameof(AttackAnimFalse), 0.5f);
        if (enemycolinfo is not { IsAlive: true } target || KindOf(target.SceneObject.Tag) is not { } kind)
        {
            return;
        }

        Attacked = true;
        var prey = target.SceneObject;
        if (HealthFill(prey) is not { } fill)
        {
            return;
        }

        fill.SceneObject.Transform.Parent!.SceneObject.SetActive(true);
        fill.SceneObject.SetActive(true);
        var left = fill.FillAmount - enemyDamage;
        fill.FillAmount = left <= Sliver ? 0f : left;
        if (fill.FillAmount > 0f)
        {
            return;
        }

        Kill(prey, kind);
        Achievements.Hunted(kind);
        Payout();
        enemycolinfo = null;
        anim?.SetBool("IsAttacking", false);
        Attacked = false;
        KillEvents.Invoke();
    }

    public void AttackAnimFalse() => anim?.SetBool("IsAttacking", false);

    public void coinPrefsFun()
    {
        Wallet.AddPoints(PointsPerEntry);
        var points = Prefs.GetInt(PointsKey);
        if (GameManager.Instance is { GamePlayEarnings: { } label } gm && gm.IsAlive)
        {
            label.Value = points.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void CoinAnimTrue() => Invoke(nameof(CoinAnimFalse), 1f);

    public void CoinAnimFalse()
    {
    }

    public void HealthAnimFalse()
    {
    }

    public void LevelUp()
    {
    }

    // Five seconds after a kill: the body goes, and the kind forgets it, so a later live prey of the kind neither sinks nor pays for it.
    public void squirrelDeadFun() => Forget(PreyKind.Squirrel);

    public void SpiderDeadFun() => Forget(PreyKind.Spider);

    public void snakeDeadFun() => Forget(PreyKind.Snake);

    public void lobsterDeadFun() => Forget(PreyKind.Lobster);

    public void mouseDeadFun() => Forget(PreyKind.Mouse);

    public void frogDeadFun() => Forget(PreyKind.Frog);

    public void TurtleDeadFun() => Forget(PreyKind.Turtle);

    public void DuckDeadFun() => Forget(PreyKind.Duck);

    public void EagleDeadFun() => Forget(PreyKind.Eagle);

    public void chickenDeadFun() => Forget(PreyKind.Chicken);

    public void RabbitDeadFun() => Forget(PreyKind.Rabbit);

    protected override void Start()
    {
        instance = this;
        anim = Transform.Parent?.SceneObject.GetComponent<Animator>();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (KindOf(other.SceneObject.Tag) is not { } kind)
        {
            return;
        }

        enemycolinfo = other;
        enemyDamage = Kinds[(int)kind].Damage;
        remembered[(int)kind] = other.SceneObject;
    }

    protected override void Update()
    {
        if (ReadKey && Time.TimeScale > 0.01f && Input.GetActionDown(InputAction.Attack))
        {
            OnAttack();
        }

        var drop = SinkSpeed * Time.DeltaTime;
        for (var k = 0; k < Kinds.Length; k++)
        {
            if (dead[k] && remembered[k] is { IsAlive: true } prey && killed.ContainsKey(prey))
            {
                prey.Transform.LocalPosition -= new Vector3(0f, drop, 0f);
            }
        }
    }

    private static PreyKind? KindOf(string tag)
    {
        foreach (var k in Kinds)
        {
            if (k.Tag == tag)
            {
                return k.Prey;
            }
        }

        return null;
    }

    private void Kill(SceneObject prey, PreyKind kind)
    {
        CoinAnimTrue();
        if (prey.GetComponent<Animator>() is { } a)
        {
            a.SetBool("enemyMove", false);
            a.SetBool("enemyDie", true);
            a.Play("die");
        }

        if (prey.GetComponent<NavAgent>() is { } agent)
        {
            agent.Enabled = false;
        }

        SceneObject.Destroy(prey.GetComponent<BoxCollider>());
        SceneObject.Destroy(prey.GetComponent<AnimalAI>());
        if (prey.Transform.ChildCount > 0)
        {
            SceneObject.Destroy(prey.Transform.GetChild(0).SceneObject.GetComponent<BoxCollider>());
        }

        anim?.SetBool("IsAttacking", false);
        remembered[(int)kind] = prey;
        killed[prey] = Runtime.Current.Clock.Time;
        killCount[(int)kind]++;
    }

    private void Payout()
    {
        foreach (var kind in PayoutOrder)
        {
            var k = (int)kind;
            if (remembered[k] is not { IsAlive: true })
            {
                continue;
            }

            dead[k] = true;
            CoinAnimTrue();
            coinPrefsFun();
            Invoke(Kinds[k].FollowUp, RemoveAfter);
        }
    }

    private void Forget(PreyKind kind)
    {
        var now = Runtime.Current.Clock.Time;
        foreach (var (body, at) in killed.ToArray())
        {
            if (!body.IsAlive)
            {
                killed.Remove(body);
            }
            else if (body.Tag == Kinds[(int)kind].Tag && now - at >= RemoveAfter - 0.01)
            {
                killed.Remove(body);
                SceneObject.Destroy(body);
            }
        }

        // A second kill of the kind, still dying, keeps it remembered; anything else is forgotten.
        var k = (int)kind;
        if (remembered[k] is { IsAlive: true } prey && killed.ContainsKey(prey))
        {
            return;
        }

        remembered[k] = null;
        dead[k] = false;
    }

    private sealed record Kind(PreyKind Prey, float Damage, string FollowUp)
    {
        public string Tag { get; } = TagOf(Prey);
    }
}
