using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A door the cat opens and closes with the action button while it stands in the door's trigger volume.
/// The door object's animator has the bool "Open"; the sounds play on this object's sound source.
/// </summary>
public abstract class PressDoor : Behaviour
{
    public SceneObject? door;
    public bool doorstate;
    public AudioClip? dooropen;
    public AudioClip? doorclose;
    public AudioSource? audiosource;
    public Button? actionbtn;

    /// <summary>Wired at run time to the action button: toggles the door.</summary>
    public void doorcloseopen()
    {
        SetOpen(!doorstate);
        PlaySound(doorstate ? doorclose : dooropen);
        doorstate = !doorstate;
    }

    /// <summary>Opens the door for an event hook; the next press still counts from the last pressed state.</summary>
    public void doorOpen()
    {
        SetOpen(true);
        PlaySound(dooropen);
    }

    public void doorClose()
    {
        SetOpen(false);
        PlaySound(doorclose);
    }

    public void ActionButtonFunction(Button action)
    {
        _ = action;
        if (actionbtn is not null)
        {
            ActionButtons.TakeOver(actionbtn, Press);
        }
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag == "Player")
        {
            ActionButtonFunction(actionbtn!);
        }
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Tag == "Player")
        {
            ActionButtons.Hide(actionbtn);
        }
    }

    /// <summary>True while the door stands open (or is opening), however it was opened.</summary>
    public bool IsOpen => door?.GetComponent<Animator>()?.GetBool("Open") == true;

    /// <summary>What a press of the action button does here: toggles the door.</summary>
    protected virtual void Press() => doorcloseopen();

    private void SetOpen(bool open) => door?.GetComponent<Animator>()?.SetBool("Open", open);

    private void PlaySound(AudioClip? clip)
    {
        audiosource = GetComponent<AudioSource>();
        if (audiosource is not null)
        {
            audiosource.Clip = clip;
            audiosource.Play();
        }
    }
}
