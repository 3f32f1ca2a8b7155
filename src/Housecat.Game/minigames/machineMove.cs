using System.Collections;
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The car wash's brush machine: while the wash button is held it wanders between its waypoints and the
/// work slider fills; from 0.7 the car starts to shine (its material switch comes on), and at
/// <see cref="maxValue"/> the wash ends with <see cref="afterWash"/> and, a second later, <see cref="waitEvent"/>.
/// </summary>
public sealed class machineMove : Behaviour
{
    public const float StepPerFrame = 0.002f;
    public const float ShineAt = 0.7f;

    public List<SceneObject> waypoints = new();
    public SceneObject? car;
    public int current;
    public float speed;
    public bool machineCheck;
    public float WPradius = 1f;
    public Slider? workSlider;
    public float maxValue;
    public EventHook afterWash = new();
    public EventHook waitEvent = new();

    public void onClick() => machineCheck = true;

    public void onclickUp() => machineCheck = false;

    public void callRoutine() => StartRoutine(WashEnd());

    protected override void Start()
    {
        if (workSlider is not null)
        {
            workSlider.Value = 0f;
        }

        maxValue = 0.93f;
    }

    protected override void Update()
    {
        if (!machineCheck)
        {
            return;
        }

        if (waypoints.Count > 0)
        {
            if (System.Numerics.Vector3.Distance(Transform.Position, waypoints[current].Transform.Position) < WPradius)
            {
                current = Rng.Range(0, waypoints.Count);
            }

            Transform.Position = MathX.MoveTowards(Transform.Position, waypoints[current].Transform.Position, speed * Time.DeltaTime);
        }

        var slider = workSlider!;
        if (slider.Value < maxValue)
        {
            slider.SceneObject.SetActive(true);
            slider.Value += StepPerFrame;
            if (slider.Value >= ShineAt && car?.GetComponent<ChangeMaterial>() is { } shine)
            {
                shine.Enabled = true;
            }
        }

        if (slider.Value >= maxValue)
        {
            StartRoutine(WashEnd());
            machineCheck = false;
            slider.SceneObject.SetActive(false);
            slider.Value = 0f;
        }
    }

    private IEnumerator WashEnd()
    {
        afterWash.Invoke();
        workSlider?.SceneObject.SetActive(false);
        yield return Wait.Seconds(1f);
        waitEvent.Invoke();
    }
}
