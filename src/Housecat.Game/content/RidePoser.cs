using Housecat.Engine;
using Housecat.Engine.Animation;

namespace Housecat;

/// <summary>Turns the fairground ride's spinner while its animator's "Play" is set, easing up to speed and down to rest.</summary>
public sealed class RidePoser : Behaviour
{
    private float speed;
    private float angle;

    public Transform? Spinner { get; set; }

    /// <summary>Full speed in degrees per second.</summary>
    public float TopSpeed { get; set; } = 60f;

    protected override void LateUpdate()
    {
        var playing = GetComponent<Animator>()?.GetBool("Play") == true;
        speed = MathX.MoveTowards(speed, playing ? TopSpeed : 0f, TopSpeed * 0.5f * Time.DeltaTime);
        angle = MathX.Wrap360(angle + (speed * Time.DeltaTime));
        if (Spinner is not null)
        {
            Spinner.LocalEulerAngles = new System.Numerics.Vector3(0f, angle, 0f);
        }
    }
}
