using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>
/// The character motor of the third-person package (the cat, the boy): eases its ground speed towards
/// the wanted one, turns smoothly to face where it goes, jumps, and falls under its own gravity. The
/// capsule mover does the collision: walls slide, stairs and ramps climb, floors hold. Animator bools
/// "IsWalking", "IsRunning", "IsJumping", "IsFalling" and the float "Speed" follow the motion.
/// </summary>
public sealed class ThirdPersonCharacter : Behaviour
{
    // Grace periods that make jumping forgiving: just after leaving an edge, and just before landing.
    private const float CoyoteSeconds = 0.12f;
    private const float JumpBufferSeconds = 0.15f;

    public float WalkSpeed = 2.2f;
    public float RunSpeed = 5f;
    public float Acceleration = 14f;
    public float TurnSpeed = 600f;
    public float JumpSpeed = 4.6f;
    public float Gravity = 16f;

    private CharacterMover? mover;
    private Animator? animator;
    private Vector3 wanted;
    private Vector3 groundVelocity;
    private float verticalSpeed;
    private float sinceGrounded;
    private float sinceJumpAsked = float.MaxValue;
    private bool jumping;

    /// <summary>Running requested (the run button or key); stays until set false.</summary>
    public bool Running { get; private set; }

    public bool IsGrounded => mover?.IsGrounded ?? false;

    /// <summary>Horizontal speed in units per second.</summary>
    public float Speed => groundVelocity.Length();

    /// <summary>The run operation of the package.</summary>
    public void Run(bool run) => Running = run;

    /// <summary>The jump operation: jumps now if on the ground, or as soon as it lands within a moment.</summary>
    public void Jump() => sinceJumpAsked = 0f;

    /// <summary>The attack operation: the paw strike of the input component.</summary>
    public void Attack() => GetComponent<ThirdPersonInput>()?.Attack();

    /// <summary>Sets where the character wants to go this frame: a world direction of length 0..1.</summary>
    public void Move(Vector3 direction)
    {
        direction.Y = 0f;
        wanted = direction.LengthSquared() > 1f ? Vector3.Normalize(direction) : direction;
    }

    /// <summary>Stops at once (placed by a cutscene or the level controller).</summary>
    public void Halt()
    {
        wanted = Vector3.Zero;
        groundVelocity = Vector3.Zero;
        verticalSpeed = 0f;
    }

    protected override void Awake()
    {
        mover = GetComponent<CharacterMover>();
        animator = GetComponent<Animator>();
    }

    protected override void OnDisable() => Halt();

    protected override void Update()
    {
        if (mover is null)
        {
            return;
        }

        var dt = Time.DeltaTime;
        var target = wanted * (Running ? RunSpeed : WalkSpeed);
        groundVelocity = MathX.MoveTowards(groundVelocity, target, Acceleration * dt * (target.LengthSquared() > 0f ? 1f : 1.6f));
        Face(wanted, dt);

        sinceGrounded = mover.IsGrounded ? 0f : sinceGrounded + dt;
        sinceJumpAsked += dt;
        if (sinceJumpAsked <= JumpBufferSeconds && sinceGrounded <= CoyoteSeconds && !jumping)
        {
            verticalSpeed = JumpSpeed;
            jumping = true;
            sinceJumpAsked = float.MaxValue;
            sinceGrounded = float.MaxValue;
        }

        verticalSpeed -= Gravity * dt;
        mover.Move((groundVelocity + new Vector3(0f, verticalSpeed, 0f)) * dt);
        if (mover.IsGrounded && verticalSpeed <= 0f)
        {
            verticalSpeed = -1f; // keeps it pressed onto ramps and stairs going down
            jumping = false;
        }

        Animate();
    }

    private void Face(Vector3 direction, float dt)
    {
        if (direction.LengthSquared() < 0.0025f)
        {
            return;
        }

        var goal = MathX.LookRotation(direction);
        Transform.Rotation = MathX.RotateTowards(Transform.Rotation, goal, TurnSpeed * dt);
    }

    private void Animate()
    {
        if (animator is null)
        {
            return;
        }

        var moving = Speed > 0.15f;
        var airborne = !mover!.IsGrounded && sinceGrounded > CoyoteSeconds;
        animator.SetFloat("Speed", Speed);
        animator.SetBool("IsWalking", moving && !Running && !airborne);
        animator.SetBool("IsRunning", moving && Running && !airborne);
        animator.SetBool("IsJumping", jumping);
        animator.SetBool("IsFalling", airborne && !jumping);
    }
}
