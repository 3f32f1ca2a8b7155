using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The fairground ride: while it plays, its power slider fills a little every frame; nearly full, the ride
/// stops and, a second later, the trigger behaviour it was handed continues the level. A button steps the
/// viewing camera through the ride's camera points.
/// </summary>
public sealed class RidePlay : Behaviour
{
    public const float StepPerFrame = 0.0009f;
    public const float EndAt = 0.95f;

    public Animator? rideAnim;
    public Slider? powerUp;
    public bool sliderUp;
    public Button? camBtn;
    public Button? rideBtn;
    public Transform? camParent;
    public MoveCamera? cam;
    public List<Transform> camPos = new();
    public int camCount;
    public TriggerEnterEvent? trig;

    /// <summary>Starts (true) or stops (false) the ride and its power slider.</summary>
    public void animationPlay(bool status)
    {
        powerUp?.SceneObject.SetActive(status);
        sliderUp = status;
        rideAnim?.SetBool("Play", status);
    }

    /// <summary>
    /// The next camera point. The count wraps over the points there are (at most the first three), so a
    /// ride with fewer points never reads past them.
    /// </summary>
    public void changeCameraView()
    {
        var cycle = Math.Min(3, camPos.Count);
        if (cycle == 0)
        {
            return;
        }

        camCount = (camCount + 1) % cycle;
        cam!.currentview = camPos[camCount];
    }

    /// <summary>Another set of camera points; the view starts again from its first.</summary>
    public void changeCamParent(Transform newCamParent)
    {
        camParent = newCamParent;
        CollectViews();
    }

    public void changeRideAnim(Transform newAnim) => rideAnim = newAnim.SceneObject.GetComponent<Animator>();

    public void buttonsAndCameraActiveFalse(bool status)
    {
        rideBtn?.SceneObject.SetActive(status);
        camBtn?.SceneObject.SetActive(status);
        cam?.SceneObject.SetActive(status);
    }

    public void changeEvent(TriggerEnterEvent events) => trig = events;

    protected override void Awake()
    {
        CollectViews();
        if (powerUp is not null)
        {
            powerUp.Value = 0f;
        }
    }

    protected override void Update()
    {
        if (!sliderUp || powerUp is null)
        {
            return;
        }

        if (powerUp.Value < EndAt)
        {
            powerUp.Value += StepPerFrame;
        }
        else if (powerUp.Value > EndAt)
        {
            StartRoutine(RideEnd());
            sliderUp = false;
        }
    }

    private IEnumerator RideEnd()
    {
        rideAnim?.SetBool("Play", false);
        powerUp!.SceneObject.SetActive(false);
        powerUp.Value = 0f;
        yield return Wait.Seconds(1f);
        trig?.invokefunction();
    }

    private void CollectViews()
    {
        camPos = new List<Transform>();
        camCount = 0;
        if (camParent is null)
        {
            return;
        }

        for (var i = 0; i < camParent.ChildCount; i++)
        {
            camPos.Add(camParent.GetChild(i));
        }

        if (cam is not null && camPos.Count > 0)
        {
            cam.currentview = camPos[0];
        }
    }
}
