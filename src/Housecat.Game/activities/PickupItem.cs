/*
 * Pays CoinsCash once when a collider tagged Player enters, then hides the coin and leaves the
 * object alive just long enough for its sound to finish.
 */
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>A coin that pays its cash once when the cat walks into it.</summary>
public sealed class PickupItem : Behaviour
{
    public AudioSource? audioSource;
    public AudioClip? audioClip;
    public Func<SceneObject>? particle;
    public SceneObject? Coin;
    public float Ydistance;
    public int CoinsCash;

    protected override void Start() => audioSource = GetComponent<AudioSource>();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Player")
        {
            return;
        }

        Wallet.AddCash(CoinsCash);
        GameManager.Instance!.ShowCash();
        Coin?.SetActive(false);
        var effect = Templates.CopyAt(particle, Transform.Position + new Vector3(0f, Ydistance, 0f));
        if (audioClip is not null)
        {
            audioSource?.PlayOneShot(audioClip);
        }

        // The object outlives the touch, so its volume goes off here to keep a second entry from
        // paying again.
        if (GetComponent<Collider>() is { } volume)
        {
            volume.Enabled = false;
        }

        // The sound plays from this object's own source, so destruction waits for the clip's
        // length, or 0 seconds without a clip.
        SceneObject.Destroy(SceneObject, audioClip?.Length ?? 0f);
        SceneObject.Destroy(effect, 1f);
    }
}
