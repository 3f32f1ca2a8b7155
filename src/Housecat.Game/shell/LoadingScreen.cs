using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Livens a loading screen up: a new tip each time it shows, and a small cat trotting along the top of
/// the bar at its fill (the cat is laid out beside the bar, on the same anchor). Real time, so it walks
/// whatever the game's time scale.
/// </summary>
public sealed class LoadingScreen : Behaviour
{
    public const float StepSeconds = 0.16f;

    public static readonly IReadOnlyList<string> Tips =
    [
        "Tip: drag with the mouse to look all round the cat.",
        "Tip: when the hand button shows, E does something there.",
        "Tip: hold Shift to run.",
        "Tip: coins on the way add to your cash.",
        "Tip: spend your cash on hats, glasses, bow ties and shoes.",
        "Tip: hunting earns points for the car showroom.",
        "Tip: lost? Follow the paw prints and the arrow over the cat.",
        "Tip: Esc pauses the game at any time.",
    ];

    private static readonly Sprite Standing = Sprite.Icon(IconShape.Cat);
    private static readonly Sprite Stepping = Sprite.Icon(IconShape.CatStep);

    // The tips take turns, so the next loading screen says something new.
    private static int nextTip;

    public Slider? Bar;
    public Text? Tip;
    public Image? Cat;

    private float walked;

    protected override void OnEnable()
    {
        if (Tip is not null)
        {
            Tip.Value = Tips[nextTip++ % Tips.Count];
        }
    }

    protected override void Update()
    {
        if (Bar is null || Cat is null)
        {
            return;
        }

        walked += Time.UnscaledDeltaTime;
        var step = (int)(walked / StepSeconds) % 2 == 1;
        Cat.Sprite = step ? Stepping : Standing;
        var track = Bar.GetComponent<RectTransform>()!;
        var rect = Cat.RectTransform;
        var along = MathX.Lerp(-track.SizeDelta.X / 2f, track.SizeDelta.X / 2f, Bar.NormalizedValue);
        rect.AnchoredPosition = track.AnchoredPosition + new System.Numerics.Vector2(along, (step ? -6f : 0f) - (rect.SizeDelta.Y * 0.5f) - (track.SizeDelta.Y * 0.5f));
    }
}
