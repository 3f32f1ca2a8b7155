using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Audio;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>
/// The cat's own mover: tank controls (turn with the horizontal axis, walk with the vertical one), a
/// run flag, a jump, eating the fruit in <see cref="FruitCol"/>, and the reactions to food corners,
/// water and cars. Walking changes the position directly; the rigid body only carries gravity and
/// jumps, and the world gravity is pressed hard down whenever the cat is not walking forward.
/// </summary>
public sealed class Controller : Behaviour
{
    private const float GroundProbe = 0.15f;
    private const float ProbeLift = 0.02f;

    // The wall check leaves low steps and the floor itself out, and keeps a hair of air to the wall.
    private const float StepClearance = 0.08f;
    private const float Skin = 0.01f;

    // As high as a stair or a kerb: the package's mover climbs the same.
    private const float StepHeight = 0.27f;
    private const float FruitRespawnSeconds = 15f;

    public static Controller? instance;

    public float inputDelay = 0.1f;
    public float forwardValue = 12f;
    public float rotateValue = 100f;
    public Animator? anim;
    public Quaternion targetRotation;
    public Rigidbody? rBody;
    public float forwardInput;
    public float turnInput;
    public bool MobileControls;
    public bool run;
    public Collider? housecolinfo;
    public Collider? FruitCol;
    public AudioClip? Pickclip;

    // Set by a jump until the cat is back on the ground, so a standing jump is not held down at once.
    private bool leaping;

    public Quaternion TargetRotation => targetRotation;

    public void Jump()
    {
        if (Grounded() || (run && anim?.GetBool("IsJumping") != true))
        {
            anim?.SetBool("IsJumping", true);
            if (rBody is not null)
            {
                rBody.Velocity = new Vector3(0f, 5f, 0f);
                leaping = true;
            }
        }
    }

    public void RunState(bool runstate) => run = runstate;

    public void OnEatFun()
    {
        if (GetComponent<AudioSource>() is { } source)
        {
            source.Clip = Pickclip;
            source.Play();
        }

        FruitCol?.SceneObject.SetActive(false);
        Invoke(nameof(HealthAnimFalse), 1f);
        Invoke(nameof(ReSpawnFruits), FruitRespawnSeconds);
    }

    /// <summary>Puts the eaten fruit back where it lay, so the bowl is never empty for long.</summary>
    public void ReSpawnFruits() => FruitCol?.SceneObject.SetActive(true);

    public void HealthAnimFalse() => GameManager.Instance!.player?.GetComponent<Animator>()?.SetBool("IsEating", false);

    public void OnGameOver()
    {
        GameManager.Instance!.GameOver(1f);
        SceneObject.Destroy(SceneObject);
    }

    public void OnLevelCompleteFun()
    {
    }

    protected override void Start()
    {
        instance = this;
        anim = GetComponent<Animator>();
        targetRotation = Transform.Rotation;
        rBody = GetComponent<Rigidbody>();
        if (rBody is null)
        {
            Log.Error("Character needs a Rigidbody.");
        }

        forwardInput = 0f;
        turnInput = 0f;
    }

    protected override void Update()
    {
        ReadInput();
        if (forwardInput != 0f || turnInput != 0f)
        {
            targetRotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, rotateValue * turnInput * Time.DeltaTime * MathX.Deg2Rad);
            Transform.Rotation = targetRotation;
            return;
        }

        HoldOrFall();
        anim?.SetBool("IsWalking", false);
    }

    protected override void FixedUpdate()
    {
        if (forwardInput != 0f || turnInput != 0f)
        {
            if (MathF.Abs(forwardInput) > inputDelay)
            {
                Transform.Position += Walk(Transform.Forward * (forwardInput * forwardValue * Time.DeltaTime));
            }
            else
            {
                HoldOrFall();
            }
        }
        else
        {
            HoldOrFall();
            anim?.SetBool("IsWalking", false);
        }

        Animate(forwardInput, turnInput);
    }

    protected override void OnCollisionEnter(Collision collision) => anim?.SetBool("IsJumping", false);

    protected override void OnTriggerEnter(Collider other)
    {
        switch (other.Tag)
        {
            case "foodCorner":
                housecolinfo = other;
                if (GameManager.Instance!.currentLevel == 0)
                {
                    // The first level has its own breakfast: the corner goes at once.
                    other.SceneObject.SetActive(false);
                    SceneObject.Destroy(other.SceneObject);
                }

                break;
            case "water":
                Invoke(nameof(OnGameOver), 0.5f);
                break;
            case "cars":
                Invoke(nameof(HealthAnimFalse), 1.2f);
                if (GameManager.Instance!.PlayerFill is { } health && health.FillAmount <= 0f)
                {
                    Invoke(nameof(OnGameOver), 1f);
                }

                break;
        }
    }

    private void ReadInput()
    {
        if (MobileControls)
        {
            turnInput = VirtualAxes.Get("Horizontal");
            forwardInput = VirtualAxes.Get("Vertical");
        }
        else
        {
            // The desktop also has the on-screen joystick; it counts whenever the keys and stick are idle.
            forwardInput = Or(Input.GetAxis("Vertical"), VirtualAxes.Get("Vertical"));
            turnInput = Or(Input.GetAxis("Horizontal"), VirtualAxes.Get("Horizontal"));
        }
    }

    /// <summary>
    /// The step as far as it is free; when something low stops it, such as a stair, the cat steps up
    /// onto it instead, so the upper floor is in reach of this mover too.
    /// </summary>
    private Vector3 Walk(Vector3 step)
    {
        var flat = Clear(step, 0f);
        if (Vector3.DistanceSquared(flat, step) < 1e-8f)
        {
            return flat;
        }

        var over = Clear(step, StepHeight);
        if (over.LengthSquared() <= flat.LengthSquared() + 1e-8f)
        {
            return flat;
        }

        // The front paws find the top of what stopped the cat.
        var end = Transform.Position + over;
        var radius = BodyRadius;
        var paws = end + (Vector3.Normalize(step) * radius) + new Vector3(0f, StepHeight + ProbeLift, 0f);
        if (!Physics.Raycast(paws, -Vector3.UnitY, StepHeight + (2f * ProbeLift), out var floor, NotSelf))
        {
            return flat;
        }

        var landing = end with { Y = floor.Point.Y };
        var body = landing + new Vector3(0f, radius + StepClearance, 0f);
        return Physics.OverlapSphere(body, radius, NotSelf).Length == 0 ? landing - Transform.Position : flat;
    }

    private float BodyRadius => (GetComponent<CapsuleCollider>()?.Radius ?? 0.15f) * 0.95f;

    /// <summary>
    /// The part of a step, taken <paramref name="lift"/> above the feet, that is free of walls, sliding
    /// along what it meets. The step is still a plain position change, but one that never pushes the
    /// body into a wall, where the solver would only shove it back a little at a time.
    /// </summary>
    private Vector3 Clear(Vector3 step, float lift)
    {
        var radius = BodyRadius;
        var origin = Transform.Position + new Vector3(0f, radius + StepClearance + lift, 0f);
        var mask = NotSelf;
        var free = Vector3.Zero;
        for (var slide = 0; slide < 2 && step.LengthSquared() > 1e-10f; slide++)
        {
            var length = step.Length();
            var direction = step / length;
            if (!Physics.SphereCast(origin + free, radius, direction, out var hit, length + Skin, mask))
            {
                return free + step;
            }

            var reach = MathF.Max(0f, hit.Distance - Skin);
            free += direction * reach;
            var rest = direction * (length - reach);
            var normal = Vector3.Normalize(hit.Normal with { Y = 0f });
            step = rest - (Vector3.Dot(rest, normal) * normal);
        }

        return free;
    }

    private static float Or(float device, float onScreen) => device != 0f ? device : onScreen;

    // The probe starts a hair above the pivot: a ray starting inside the floor would not see it, and a
    // resting body sinks into the floor by a hair. The cat's own layer is never ground.
    private bool Grounded() => Physics.Raycast(Transform.Position + new Vector3(0f, ProbeLift, 0f), -Vector3.UnitY, GroundProbe + ProbeLift, out _, NotSelf);

    private int NotSelf => SceneObject.Layer == 0 ? Physics.AllLayers : ~(1 << SceneObject.Layer);

    /// <summary>On the ground the cat stands still; in the air gravity pulls it, whatever its mass.</summary>
    private void HoldOrFall()
    {
        if (rBody is null)
        {
            return;
        }

        if (Grounded())
        {
            if (leaping && rBody.Velocity.Y > 0f)
            {
                return; // still on the way up from a jump
            }

            leaping = false;
            rBody.Velocity = Vector3.Zero;
        }
        else
        {
            rBody.AddForce(Physics.Gravity, ForceMode.Acceleration);
        }
    }

    private void Animate(float v, float h)
    {
        if (v > 0f)
        {
            Physics.Gravity = new Vector3(0f, -9.81f, 0f);
            anim?.SetBool("IsRunning", run);
            anim?.SetBool("IsWalking", !run);
            forwardValue = run ? 5f : 2f;
            anim?.SetBool("IsWalkBack", false);
        }
        else if (v < 0f)
        {
            run = false;
            anim?.SetBool("IsWalking", false);
            anim?.SetBool("IsWalkBack", true);
            anim?.SetBool("IsJumping", false);
        }
        else
        {
            anim?.SetBool("IsWalking", false);
            anim?.SetBool("IsWalkBack", false);
            anim?.SetBool("IsRunning", false);
            anim?.SetBool("IsJumping", false);

            // The hard press to the ground would stop a standing jump a hand's breadth up.
            Physics.Gravity = new Vector3(0f, leaping ? -9.81f : -100f, 0f);
        }

        if (h != 0f)
        {
            anim?.SetBool("IsWalking", true);
        }
    }
}
