using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The healing screen before the shark fight: the care items' buttons <see cref="btn"/> light up in turn
/// (cotton, medicine, bandage), and the cotton held on the wound ticks <see cref="cottonhealing"/>, which
/// fills the health image <see cref="sharkHealth"/> with sparks until it is full; <see cref="Healed"/>
/// fires once when it is.
/// </summary>
public sealed class healingController : Behaviour
{
    public const float Step = 0.0025f;
    public const float Full = 0.98f;

    private static healingController? live;
    private bool healed;

    public SceneObject? hand;
    public List<SceneObject> btn = new();
    public Image? sharkHealth;
    public ParticleEmitter? spark;
    public ParticleEmitter? explosion;
    public bool last;

    /// <summary>The healing screen of the running scene, if any.</summary>
    public static healingController? instance => Live.Exists(live) ? live : null;

    public EventHook Healed { get; } = new();

    /// <summary>One healing tick: a step up with sparks below the mark; at or past it, full and quiet.</summary>
    public void cottonhealing()
    {
        if (sharkHealth is null)
        {
            return;
        }

        if (sharkHealth.FillAmount < Full)
        {
            sharkHealth.FillAmount += Step;
            if (spark is { IsPlaying: false })
            {
                spark.Play();
            }

            return;
        }

        sharkHealth.FillAmount = 1f;
        spark?.Stop();
        if (!healed)
        {
            healed = true;
            Healed.Invoke();
        }
    }

    public IEnumerator bandagetrue()
    {
        explosion?.Play();
        spark?.Stop();
        yield return Wait.Seconds(1f);
        Offer(1);
    }

    public IEnumerator medicinetrue()
    {
        yield return Wait.Seconds(0.1f);
        Offer(1);
    }

    public IEnumerator lastItem()
    {
        yield return Wait.Seconds(1f);
        Offer(2);
        last = true;
    }

    protected override void Awake()
    {
        live = this;
        hand?.SetActive(false);
    }

    protected override void Start() => StartRoutine(btn1Ani());

    private IEnumerator btn1Ani()
    {
        yield return Wait.Seconds(3f);
        Offer(0);
    }

    // The item's button starts pulsing: that is the one to use now.
    private void Offer(int index)
    {
        if (index < btn.Count && btn[index].GetComponent<ScaleUp>() is { } pulse)
        {
            pulse.Enabled = true;
        }
    }
}
