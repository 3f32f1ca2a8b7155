using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A washing tool on the interface (shower, brush) that the player drags onto the cat. While it overlaps
/// the cat's box (tag "Cat") every physics step adds 0.01 to the slider; each full slider cleans one spot
/// of <see cref="oil"/>: the shower ("OilRemoveShover") washes the spot away, the brush ("Brush") shows the
/// spot's clean renderer and hides its first child. After <see cref="Checks"/> spots the tool goes home,
/// <see cref="Events"/> fire, and <see cref="EventWait"/> seconds later <see cref="WaitEvents"/> fire and
/// the tool goes away. Once the spots are done the tool neither washes nor takes the pointer any more.
/// </summary>
public sealed class DragDrop : DragTool
{
    public const string Shower = "OilRemoveShover";
    public const string Brush = "Brush";
    public const float StepPerContact = 0.01f;

    public Slider? slidebar;
    public EventHook Events { get; } = new();

    public EventHook WaitEvents { get; } = new();

    public float EventWait;
    public SceneObject? BathCat;
    public string AnimBool = "";
    public SceneObject[]? Particles;
    public int Checks;
    public int currentchecks;
    public MeshRenderer[] oil = [];

    private bool Done => currentchecks >= Checks;

    protected override void OnEnable()
    {
        currentchecks = 0;
        Grip(true);
    }

    protected override bool Takes(SceneObject target) => !Done;

    protected override void OnTrigger2DStay(UiCollider2D other)
    {
        if (other.SceneObject.Tag != "Cat" || Done || slidebar is null)
        {
            return;
        }

        Washing(true);
        slidebar.SceneObject.SetActive(true);
        slidebar.Value += StepPerContact;
        if (slidebar.Value < slidebar.MaxValue)
        {
            return;
        }

        slidebar.Value = 0f;
        CleanSpot(currentchecks);
        currentchecks++;
        if (Done)
        {
            slidebar.SceneObject.SetActive(false);
            RealPosition();
            Grip(false);
            StartRoutine(Finish());
        }
    }

    protected override void OnTrigger2DExit(UiCollider2D other)
    {
        if (other.SceneObject.Tag == "Cat")
        {
            Washing(false);
        }
    }

    // A finished tool waits to go away: it no longer takes the pointer.
    private void Grip(bool on)
    {
        if (GetComponent<PanelGroup>() is { } group)
        {
            group.Interactable = on;
        }
    }

    private void CleanSpot(int index)
    {
        if (index >= oil.Length || oil[index] is not { IsAlive: true } spot)
        {
            return;
        }

        switch (SceneObject.Name)
        {
            case Shower:
                spot.SceneObject.SetActive(false);
                break;
            case Brush:
                spot.Enabled = true;
                if (spot.Transform.ChildCount > 0)
                {
                    spot.Transform.GetChild(0).SceneObject.SetActive(false);
                }

                break;
        }
    }

    private void Washing(bool on)
    {
        if (!string.IsNullOrEmpty(AnimBool))
        {
            var animator = BathCat?.GetComponent<ModelsAnimator>();
            if (on)
            {
                animator?.Animationtrue(AnimBool);
            }
            else
            {
                animator?.Animationfalse(AnimBool);
            }
        }

        if (GetComponent<AudioSource>() is { } sound)
        {
            sound.Enabled = on;
        }

        foreach (var p in Particles ?? [])
        {
            p.SetActive(on);
        }
    }

    private IEnumerator Finish()
    {
        Events.Invoke();
        yield return Wait.Seconds(EventWait);
        WaitEvents.Invoke();
        SceneObject.SetActive(false);
    }
}
