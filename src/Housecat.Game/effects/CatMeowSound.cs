using Housecat.Engine;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>A volume where the cat meows on arrival; it re-arms 25 s later, so it meows at most that often.</summary>
public sealed class CatMeowSound : Behaviour
{
    private const float RearmSeconds = 25f;

    /// <summary>Re-arms the volume.</summary>
    public void TriggerEnterwait() => SetArmed(true);

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Tag != "Player")
        {
            return;
        }

        GameManager.Instance!.MeowSound();
        SetArmed(false);
        Invoke(nameof(TriggerEnterwait), RearmSeconds);
    }

    private void SetArmed(bool armed)
    {
        if (GetComponent<BoxCollider>() is { } box)
        {
            box.Enabled = armed;
        }
    }
}
