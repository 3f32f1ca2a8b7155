/*
 * Jitters the camera around a rest position stored on enable while the flag is up, and puts it
 * back there on other frames.
 */
using System.Collections;
using Housecat.Engine;

namespace Housecat;

/// <summary>Shakes a camera for 0.2 s whenever another behaviour raises <see cref="shakes"/>.</summary>
public sealed class CameraShake : Behaviour
{
    public Transform? camTransform;
    public float shakeAmount = 0.7f;
    public System.Numerics.Vector3 originalPos;
    public bool shakes;

    protected override void Awake() => camTransform ??= Transform;

    /// <summary>
    /// Relies on Awake having filled camTransform.
    /// </summary>
    protected override void OnEnable() => originalPos = camTransform!.LocalPosition;

    protected override void Update()
    {
        if (shakes)
        {
            // Starts from the stored rest position, not the current one, so offsets never add up.
            camTransform!.LocalPosition = originalPos + (Rng.InsideUnitSphere * shakeAmount);
            StartRoutine(Settle());
        }
        else
        {
            camTransform!.LocalPosition = originalPos;
        }
    }

    private IEnumerator Settle()
    {
        yield return Wait.Seconds(0.2f);
        shakes = false;
    }
}
