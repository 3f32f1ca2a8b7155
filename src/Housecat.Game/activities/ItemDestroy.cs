using System.Collections;
using System.Globalization;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// An item the cat smashes with the attack button: walking into it hands the button's smash to it, a
/// press breaks it into physics-driven pieces and counts it. The items count on their own counter, and
/// the 24th smash (or any later one, should it be skipped) runs <see cref="eventInvoke"/> once.
/// </summary>
public sealed class ItemDestroy : Behaviour
{
    public const int Target = 24;
    public const float SmashDelay = 0.5f;

    private static SceneLoader? hookedScenes;

    // The smash that an item added to the attack button last; only that one is ever removed again,
    // so the cat's own strike on the same button stays.
    private static Action? heldPress;
    private static bool targetReached;

    /// <summary>Items smashed in this level play; 0 whenever the gameplay scene loads.</summary>
    public static int SmashCount;

    public Button? attack;
    public Text? currentitemCount;
    public Text? TargetCount;
    public TriggerEnterEvent? eventInvoke;
    public ParticleEmitter? destroypart;
    public AudioSource? destroyAudio;

    private Action? press;

    // Two presses in one frame end their waits together, before the removal takes effect.
    private bool smashed;

    public void invokefunction() => StartRoutine(Smash());

    /// <summary>Hands the button's smash from the item that held it to this one.</summary>
    public void ActionButtonFunction(Button attack)
    {
        if (heldPress is not null)
        {
            attack.OnClick.RemoveListener(heldPress);
        }

        press ??= invokefunction;
        attack.OnClick.AddListener(press);
        heldPress = press;
    }

    protected override void Awake() => PerLevel.ResetOnLoad(ref hookedScenes, () =>
    {
        SmashCount = 0;
        heldPress = null;
        targetReached = false;
    });

    protected override void Start()
    {
        Show(TargetCount, Target);
        Show(currentitemCount, SmashCount);
        attack = GameManager.Instance!.attackButton;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        attack ??= GameManager.Instance?.attackButton;
        if (other.Tag == "Player" && attack is not null)
        {
            ActionButtonFunction(attack);
        }
    }

    private IEnumerator Smash()
    {
        yield return Wait.Seconds(SmashDelay);
        if (smashed || !IsAlive)
        {
            yield break;
        }

        smashed = true;

        if (GetComponent<BoxCollider>() is { } box)
        {
            SceneObject.Destroy(box);
        }

        if (GetComponent<HudMarker>() is { } marker)
        {
            SceneObject.Destroy(marker);
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var piece = Transform.GetChild(i).SceneObject;
            if (piece.GetComponent<Rigidbody>() is null)
            {
                piece.AddComponent<Rigidbody>();
            }
        }

        SmashCount++;
        destroyAudio?.Play();
        if (destroypart is not null)
        {
            destroypart.Transform.Position = Transform.Position;
            destroypart.Play();
        }

        Show(currentitemCount, SmashCount);
        if (SmashCount >= Target && !targetReached)
        {
            targetReached = true;
            Log.Info(SmashCount.ToString(CultureInfo.InvariantCulture));
            eventInvoke?.invokefunction();
        }

        if (press is not null)
        {
            attack?.OnClick.RemoveListener(press);
            if (heldPress == press)
            {
                heldPress = null;
            }
        }

        SceneObject.Destroy(this);
    }

    private static void Show(Text? label, int value)
    {
        if (label is not null)
        {
            label.Value = value.ToString(CultureInfo.InvariantCulture);
        }
    }
}
