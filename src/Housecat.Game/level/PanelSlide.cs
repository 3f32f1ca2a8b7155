using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Slides a panel between its hidden and shown places as a bool of its state machine says ("Open" for
/// the dialogue and info panels, "questout" for the quest panel), or, with <see cref="ShownState"/> set,
/// while the state machine plays that state (the menu panels). Real time, so it still moves while the
/// game is paused.
/// </summary>
public sealed class PanelSlide : Behaviour
{
    public Animator? States;
    public string Parameter = "Open";

    /// <summary>When set, the panel is shown while its state machine is in this state, whatever the parameter.</summary>
    public string ShownState = "";
    public Vector2 HiddenPosition;
    public Vector2 ShownPosition;

    /// <summary>Roughly the time to cover most of the way.</summary>
    public float Seconds = 0.25f;

    private RectTransform? rect;

    protected override void Awake() => rect = GetComponent<RectTransform>();

    protected override void LateUpdate()
    {
        var shown = ShownState.Length > 0 ? States!.CurrentState == ShownState : States!.GetBool(Parameter);
        var target = shown ? ShownPosition : HiddenPosition;
        var k = 1f - MathF.Exp(-4f * Time.UnscaledDeltaTime / Seconds);
        var next = Vector2.Lerp(rect!.AnchoredPosition, target, k);
        rect.AnchoredPosition = Vector2.Distance(next, target) < 0.5f ? target : next;
    }
}
