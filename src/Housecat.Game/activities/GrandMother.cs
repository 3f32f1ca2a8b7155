/*
 * Entering and leaving the trigger volume both go through Scold, which sets the "Angry" flag and
 * switches the AudioSource to match; a missing Animator or AudioSource is skipped.
 */
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>The grandmother scolds (animation "Angry" and her voice) while the cat is close.</summary>
public sealed class GrandMother : Behaviour
{
    protected override void OnTriggerEnter(Collider other) => Scold(other, true);

    protected override void OnTriggerExit(Collider other) => Scold(other, false);

    private void Scold(Collider other, bool angry)
    {
        if (other.Tag != "Player")
        {
            return;
        }

        GetComponent<Animator>()?.SetBool("Angry", angry);
        if (GetComponent<AudioSource>() is { } voice)
        {
            // Switches the component itself; no Play or Stop is called here.
            voice.Enabled = angry;
        }
    }
}
