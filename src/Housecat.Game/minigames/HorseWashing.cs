using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Hold-to-wash: while its button is held the slider fills by 0.0025 a frame up to <see cref="maxValue"/>;
/// the first time it gets there <see cref="AfterWash"/> fires, and <see cref="waitTime"/> seconds later
/// <see cref="waitEvent"/>. Letting go keeps the value; holding again goes on from it.
/// </summary>
public sealed class HorseWashing : Behaviour
{
    public const float StepPerFrame = 0.0025f;

    public Slider? brushSlider;
    public EventHook AfterWash = new();
    public EventHook waitEvent = new();
    public float waitTime;
    public bool washCheck;
    public bool endBrush;
    public float minValue;
    public float maxValue;
    public Animator? Character;
    public Button? ex;

    /// <summary>The wash button is pressed; <paramref name="name"/> is the animation bool the washed model plays meanwhile.</summary>
    public void onClick(string name)
    {
        washCheck = true;
        Character?.SetBool(name, true);
    }

    public void onclickUp(string name)
    {
        washCheck = false;
        Character?.SetBool(name, false);
    }

    public void pickAnim1(bool pick) => washCheck = pick;

    public void callRoutine() => StartRoutine(End());

    protected override void Start()
    {
        minValue = 0f;
        if (brushSlider is not null)
        {
            brushSlider.Value = 0f;
        }

        maxValue = 0.93f;
        endBrush = true;
    }

    protected override void Update()
    {
        if (!washCheck || brushSlider is null)
        {
            return;
        }

        if (brushSlider.Value < maxValue)
        {
            brushSlider.SceneObject.SetActive(true);
            brushSlider.Value += StepPerFrame;
        }

        if (brushSlider.Value >= maxValue && endBrush)
        {
            washCheck = false;
            endBrush = false;
            StartRoutine(End());
            brushSlider.SceneObject.SetActive(false);
            brushSlider.Value = 0f;
        }
    }

    private IEnumerator End()
    {
        AfterWash.Invoke();
        brushSlider?.SceneObject.SetActive(false);
        yield return Wait.Seconds(waitTime);
        waitEvent.Invoke();
    }
}
