using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The drivable car: the cat gets in at its door (a press volume calls <see cref="GetIn"/>) and drives it
/// with the movement keys or stick (vertical: throttle and reverse, horizontal: steering) until the action
/// button, which the car holds while it is driven, lets the cat out beside it. The car slides along
/// walls on its capsule mover and follows the ground. Its top speed, acceleration, steering and grip come
/// from the showroom's bars of the chosen car.
/// </summary>
public sealed class CarDriving : Behaviour
{
    private const float Gravity = 20f;

    public float TopSpeed = 12f;
    public float Acceleration = 6f;

    /// <summary>Degrees per second of turn at full lock and speed.</summary>
    public float Steering = 90f;

    /// <summary>0..1: how quickly the car sheds speed when the throttle is let go.</summary>
    public float Grip = 0.7f;

    public SceneObject? Cat;
    public FollowCamera? Camera;
    public Button? ActionButton;
    public AudioSource? EngineSound;

    /// <summary>Where the cat steps out, beside the driver's door.</summary>
    public Transform? ExitPoint;

    public EventHook OnGetIn = new();
    public EventHook OnGetOut = new();

    private CharacterMover? mover;
    private float fall;

    public bool Driving { get; private set; }

    /// <summary>Forward speed in metres per second (negative in reverse).</summary>
    public float Speed { get; private set; }

    public void GetIn()
    {
        if (Driving)
        {
            return;
        }

        Driving = true;
        Speed = 0f;
        Cat!.SetActive(false);
        Camera!.target = Transform;
        Camera.distance = 6f;
        Camera.pivotHeight = 1.2f;
        EngineSound?.Play();
        OnGetIn.Invoke();
    }

    public void GetOut()
    {
        if (!Driving)
        {
            return;
        }

        Driving = false;
        Speed = 0f;
        Cat!.Transform.Position = ExitPoint!.Position;
        Cat.Transform.EulerAngles = new Vector3(0f, Transform.EulerAngles.Y, 0f);
        Cat.SetActive(true);
        Camera!.target = Cat.Transform;
        Camera.distance = 1.9f;
        Camera.pivotHeight = 0.3f;
        Camera.SnapBehind();
        ActionButton!.OnClick.RemoveAllListeners();
        ActionButton.SceneObject.SetActive(false);
        EngineSound?.Stop();
        OnGetOut.Invoke();
    }

    protected override void Awake() => mover = GetComponent<CharacterMover>();

    protected override void Update()
    {
        if (!Driving)
        {
            return;
        }

        HoldButton();
        var dt = Time.DeltaTime;
        var throttle = Input.GetAxis("Vertical");
        var steer = Input.GetAxis("Horizontal");
        if (MathF.Abs(throttle) > 0.05f)
        {
            var reverseTop = TopSpeed * 0.35f;
            Speed = Math.Clamp(Speed + (throttle * Acceleration * dt), -reverseTop, TopSpeed);
        }
        else
        {
            var drag = (2f + (Grip * 8f)) * dt;
            Speed = MathF.Abs(Speed) <= drag ? 0f : Speed - (MathF.Sign(Speed) * drag);
        }

        // Steering bites with speed, and backwards it turns the other way, as a car does.
        var bite = Math.Clamp(MathF.Abs(Speed) / 3f, 0f, 1f) * MathF.Sign(Speed);
        Transform.EulerAngles = new Vector3(0f, Transform.EulerAngles.Y + (steer * Steering * bite * dt), 0f);

        fall = mover!.IsGrounded ? 0f : fall + (Gravity * dt);
        var flags = mover.Move((Transform.Forward * Speed * dt) + new Vector3(0f, -(fall + 1f) * dt, 0f));
        if ((flags & CollisionFlags.Sides) != 0)
        {
            Speed *= 0.5f;
        }

        if (EngineSound is not null)
        {
            EngineSound.Pitch = 0.8f + (MathF.Abs(Speed) / TopSpeed);
        }
    }

    // The volume at the door lets go of the action button when the cat vanishes into the car; the car takes it.
    private void HoldButton()
    {
        if (!ActionButton!.SceneObject.ActiveSelf)
        {
            ActionButton.OnClick.RemoveAllListeners();
            ActionButton.OnClick.AddListener(GetOut);
            ActionButton.SceneObject.SetActive(true);
        }
    }
}
