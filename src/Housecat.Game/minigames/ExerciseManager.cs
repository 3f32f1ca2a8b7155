using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Hold-to-exercise: while its button is held the figure runs on the treadmill and the slider fills by
/// 0.005 a frame; letting go keeps the value. Once full (while held) the button switches itself off, the
/// figure idles and <see cref="event1"/> fires the next frame, <see cref="event2"/> a second later. It
/// completes once: a press that still reaches the spent button (through a child that takes the pointer)
/// does nothing.
/// </summary>
public sealed class ExerciseManager : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public const float StepPerFrame = 0.005f;
    public const string Treadmill = "treadmill";
    public const string Idle = "idle";

    public Animator? babySitter;
    public Slider? exSlider;
    public bool onTouch;
    public EventHook event1 = new();
    public EventHook event2 = new();

    /// <summary>True once the exercise has completed; it never completes again.</summary>
    public bool Completed { get; private set; }

    public void OnPointerDown(PointerEventData data)
    {
        if (Completed)
        {
            return;
        }

        exSlider?.SceneObject.SetActive(true);
        onTouch = true;
        babySitter?.Play(Treadmill);
    }

    public void OnPointerUp(PointerEventData data)
    {
        if (Completed)
        {
            return;
        }

        onTouch = false;
        exSlider?.SceneObject.SetActive(false);
        babySitter?.Play(Idle);
    }

    protected override void Update()
    {
        if (exSlider is null)
        {
            return;
        }

        if (onTouch && exSlider.Value < 1f)
        {
            exSlider.Value += StepPerFrame;
            return;
        }

        if (exSlider.Value > 0.98f)
        {
            exSlider.SceneObject.SetActive(false);
            if (onTouch)
            {
                onTouch = false;
                Completed = true;
                if (GetComponent<Image>() is { } image)
                {
                    image.Enabled = false;
                }

                if (GetComponent<Button>() is { } button)
                {
                    button.Interactable = false;
                }

                babySitter?.Play(Idle);
                StartRoutine(nameof(endEventsInvoke));
            }
        }
    }

    private IEnumerator endEventsInvoke()
    {
        yield return null;
        event1.Invoke();
        yield return Wait.Seconds(1f);
        event2.Invoke();
    }
}
