/*
 * Entry and exit both run through Apply, which ignores colliders not tagged Player and passes the
 * inside flag on as the new state. The mode picks what is switched: the Env objects, or the
 * animator on the game manager's jump button.
 */
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>Shows a room's objects while the cat is inside (or, in UI mode, lets the jump button pulse).</summary>
public sealed class RoomTrigger : Behaviour
{
    public enum Mode
    {
        Trigger = 0,
        UI = 1,
    }

    public SceneObject[] Env = [];
    public Mode mode;

    protected override void OnTriggerEnter(Collider other) => Apply(other, true);

    protected override void OnTriggerExit(Collider other) => Apply(other, false);

    private void Apply(Collider other, bool inside)
    {
        if (other.Tag != "Player")
        {
            return;
        }

        if (mode == Mode.Trigger)
        {
            foreach (var obj in Env)
            {
                obj.SetActive(inside);
            }
        }
        else if (GameManager.Instance!.jumpButton?.SceneObject.GetComponent<Animator>() is { } pulse)
        {
            // Just the animator is switched; the button's object stays active or inactive as it
            // was.
            pulse.Enabled = inside;
        }
    }
}
