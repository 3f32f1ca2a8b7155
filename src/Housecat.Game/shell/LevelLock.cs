using System.Collections;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// On a level button: while the level is locked, a press (click, Enter or A) says what unlocks it and
/// gives the button a short shake, instead of doing nothing.
/// </summary>
public sealed class LevelLock : Behaviour, IPointerClickHandler
{
    public const float ShakeSeconds = 0.35f;

    /// <summary>What unlocks the level ("Win level 2 to unlock").</summary>
    public string Message = "";

    private Button? button;
    private RectTransform? rect;
    private Vector2 rest;
    private bool shaking;

    protected override void Awake()
    {
        button = GetComponent<Button>();
        rect = GetComponent<RectTransform>();
    }

    public void OnPointerClick(PointerEventData data)
    {
        if (button is { IsInteractable: false })
        {
            Explain();
        }
    }

    /// <summary>Shows the message in a toast and shakes the button.</summary>
    public void Explain()
    {
        Platform.Notices.Toast(Message, 2.5f);
        if (!shaking)
        {
            StartRoutine(Shake());
        }
    }

    // Real time: it is the menus' own motion, whatever the game's time scale.
    private IEnumerator Shake()
    {
        shaking = true;
        rest = rect!.AnchoredPosition;
        for (var t = 0f; t < ShakeSeconds; t += Time.UnscaledDeltaTime)
        {
            var fade = 1f - (t / ShakeSeconds);
            rect.AnchoredPosition = rest + new Vector2(MathF.Sin(t * 55f) * 18f * fade, 0f);
            yield return null;
        }

        rect.AnchoredPosition = rest;
        shaking = false;
    }

    protected override void OnDisable()
    {
        if (shaking)
        {
            rect!.AnchoredPosition = rest;
            shaking = false;
        }
    }
}
