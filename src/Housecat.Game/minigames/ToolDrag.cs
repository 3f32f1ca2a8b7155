using System.Collections;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A two-stage bath of two figures. The tool follows the pointer while pressed and glides home (35 pixels
/// a frame) when let go. The "soap" tool foams target 1 (tag "btn1"), then target 2 ("btn2"): each stay
/// fills its slider until it holds at least 0.98, then the figure's coat turns soapy; with both done the
/// soap goes and the "towel" appears, which dries them in the same order and completes the level. The
/// tool named "Btn1" serves the healing screen: letting it go hides the health bar and the hint hand.
/// <see cref="OnTargetEnter"/> and <see cref="OnTargetStay"/> report contacts with either target to
/// scene data (the healing tools use them).
/// </summary>
public sealed class ToolDrag : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    public const string Soap = "soap";
    public const string Towel = "towel";
    public const string Healing = "Btn1";
    public const float Done = 0.98f;
    public const float Step = 0.004f;
    public const float GlidePerFrame = 35f;

    public bool isDone;
    public SceneObject? temp;
    public Slider? slide1;
    public Slider? slide2;
    public Material? baby1;
    public Material? baby2;
    public Texture? alb1;
    public Texture? alb2;
    public Texture? tempalb1;
    public Texture? tempalb2;
    public SceneObject[] sp1 = [];
    public SceneObject[] sp2 = [];
    public SceneObject? towel;
    public SceneObject? btn1;
    public SceneObject? btn2;
    public ParticleEmitter? soap1;
    public ParticleEmitter? soap2;
    public int count;
    public SceneObject? confetti;

    public EventHook OnTargetEnter { get; } = new();

    public EventHook OnTargetStay { get; } = new();

    private RectTransform Rect => GetComponent<RectTransform>()!;

    public void OnPointerDown(PointerEventData data) => isDone = false;

    public void OnDrag(PointerEventData data) => Rect.Position = data.Position;

    public void OnPointerUp(PointerEventData data)
    {
        isDone = true;
        if (SceneObject.Name == Healing && healingController.instance is { } healing)
        {
            healing.sharkHealth?.Transform.Parent?.SceneObject.SetActive(false);
            healing.hand?.SetActive(false);
        }
    }

    /// <summary>Shows target 1's slider and adds one step to it.</summary>
    public void SliderUp1() => Up(slide1);

    public void SliderUp2() => Up(slide2);

    /// <summary>The towel's check of both targets after each step: a dried target counts in the order 1, then 2.</summary>
    public void endEvents()
    {
        if (Full(slide1))
        {
            slide1!.SceneObject.SetActive(false);
            Retexture(baby1, tempalb1);
            if (count == 0)
            {
                count = 1;
                btn1?.SetActive(false);
                slide1.Value = 0f;
            }

            StartRoutine(TowelEnd());
        }

        if (Full(slide2))
        {
            slide2!.SceneObject.SetActive(false);
            Retexture(baby2, tempalb2);
            if (count == 1)
            {
                count = 2;
                btn2?.SetActive(false);
                slide2.Value = 0f;
            }

            StartRoutine(TowelEnd());
        }
    }

    protected override void Update()
    {
        if (!isDone || temp?.GetComponent<RectTransform>() is not { } home)
        {
            return;
        }

        var to = home.Position;
        var gap = to - Rect.Position;
        var length = gap.Length();
        Rect.Position = length <= GlidePerFrame ? to : Rect.Position + (gap * (GlidePerFrame / length));
        if (length <= GlidePerFrame)
        {
            isDone = false;
        }
    }

    protected override void OnTrigger2DEnter(UiCollider2D other)
    {
        switch (other.SceneObject.Tag)
        {
            case "btn1":
                Show(soap1, true);
                Show(soap2, false);
                slide1?.SceneObject.SetActive(true);
                Log.Info("1");
                break;
            case "btn2":
                Show(soap2, true);
                Show(soap1, false);
                slide2?.SceneObject.SetActive(true);
                Log.Info("2");
                break;
            default:
                return;
        }

        OnTargetEnter.Invoke();
    }

    protected override void OnTrigger2DStay(UiCollider2D other)
    {
        var tag = other.SceneObject.Tag;
        if (tag is not ("btn1" or "btn2"))
        {
            return;
        }

        var first = tag == "btn1";
        switch (SceneObject.Name)
        {
            case Soap when first:
                Foam(other, slide1, soap1, baby1, alb1, sp1, 0);
                break;
            case Soap:
                Foam(other, slide2, soap2, baby2, alb2, sp2, 1);
                break;
            case Towel:
                if (first)
                {
                    SliderUp1();
                }
                else
                {
                    SliderUp2();
                }

                endEvents();
                break;
        }

        OnTargetStay.Invoke();
    }

    private static bool Full(Slider? s) => s is not null && s.Value >= Done;

    private static void Up(Slider? s)
    {
        if (s is not null)
        {
            s.SceneObject.SetActive(true);
            s.Value += Step;
        }
    }

    private static void Show(ParticleEmitter? fx, bool on) => fx?.SceneObject.SetActive(on);

    private static void Retexture(Material? m, Texture? t)
    {
        if (m is not null)
        {
            m.MainTexture = t;
        }
    }

    // One soap step on a target: fill below the mark; at or past it the figure turns soapy and counts once, in order.
    private void Foam(UiCollider2D target, Slider? slider, ParticleEmitter? foam, Material? figure, Texture? soapy, SceneObject[] dirt, int order)
    {
        if (slider is null)
        {
            return;
        }

        if (slider.Value < Done)
        {
            Up(slider);
            return;
        }

        Show(foam, false);
        slider.SceneObject.SetActive(false);
        Retexture(figure, soapy);
        foreach (var d in dirt)
        {
            d.SetActive(false);
        }

        if (count == order)
        {
            count = order + 1;
            target.Enabled = false;
            slider.Value = 0f;
        }

        StartRoutine(SoapEnd());
    }

    private IEnumerator SoapEnd()
    {
        if (count != 2)
        {
            yield break;
        }

        count = 0;
        Log.Info("soap;");
        PutAway();
        yield return Wait.Seconds(2f);
        towel?.SetActive(true);
        foreach (var b in new[] { btn1, btn2 })
        {
            if (b?.GetComponent<UiCollider2D>() is { } box)
            {
                box.Enabled = true;
            }
        }
    }

    private IEnumerator TowelEnd()
    {
        if (count != 2)
        {
            yield break;
        }

        Log.Info("2");
        Show(soap1, false);
        Show(soap2, false);
        PutAway();
        confetti?.SetActive(true);
        yield return Wait.Seconds(2f);
        GameManager.Instance?.ActivityCompleted(1f);
    }

    // The finished tool stays where it is but no longer shows or touches anything.
    private void PutAway()
    {
        if (GetComponent<Image>() is { } image)
        {
            image.Enabled = false;
        }

        if (GetComponent<UiCollider2D>() is { } box)
        {
            box.Enabled = false;
        }
    }
}
