using System.Collections;
using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>
/// The input side of the third-person package: turns the joystick, the keys or a gamepad stick into
/// camera-relative movement for <see cref="ThirdPersonCharacter"/>, and owns the paw strike.
/// </summary>
public sealed class ThirdPersonInput : Behaviour
{
    private const float StrikeSeconds = 0.5f;

    /// <summary>The paw capsule switched on for the length of a strike.</summary>
    public CapsuleCollider? caps;

    /// <summary>The paw object tagged "CatHand"; animation events switch its collider.</summary>
    public SceneObject? CatHand;

    /// <summary>Movement is taken relative to this view (the follow camera); world axes when unset.</summary>
    public Transform? view;

    /// <summary>False on a character that scripts drive (the boy in a cutscene).</summary>
    public bool ReadDevices = true;

    private ThirdPersonCharacter? character;
    private bool keyRun;
    private Routine? strike;

    /// <summary>
    /// One paw strike: the paw collider is live and "Attack" is up for half a second. A strike during
    /// another starts the half second afresh, so the first one's end does not cut the second short.
    /// </summary>
    public void Attack()
    {
        StopRoutine(strike);
        strike = StartRoutine(Strike());
    }

    public void AttackBegin() => SetHand(true);

    public void AttackEnd() => SetHand(false);

    protected override void Awake() => character = GetComponent<ThirdPersonCharacter>();

    protected override void Update()
    {
        if (character is null || !ReadDevices)
        {
            return;
        }

        var h = Clamp(Input.GetAxis("Horizontal") + VirtualAxes.Get("Horizontal"));
        var v = Clamp(Input.GetAxis("Vertical") + VirtualAxes.Get("Vertical"));
        character.Move(Relative(h, v));
        if (Input.GetActionDown(InputAction.Jump))
        {
            character.Jump();
        }

        // A held run key runs (or, set to toggle, each press starts or stops); the on-screen run button
        // sets running on its own, so only a key run ends with its key.
        if (Input.GetActionDown(InputAction.Run))
        {
            keyRun = !(keyRun && GameSettings.ToggleRun);
            character.Run(keyRun);
        }
        else if (keyRun && !GameSettings.ToggleRun && !Input.GetAction(InputAction.Run))
        {
            character.Run(false);
            keyRun = false;
        }

        if (Input.GetActionDown(InputAction.Attack))
        {
            // The key strikes as the on-screen button does, so the level controller's rules (the shark) see it too.
            if (GameManager.Instance is { } gm && gm.player == SceneObject)
            {
                gm.Attack();
            }
            else
            {
                Attack();
            }
        }
    }

    private static float Clamp(float v) => MathX.Clamp(v, -1f, 1f);

    private Vector3 Relative(float h, float v)
    {
        if (view is null)
        {
            return new Vector3(h, 0f, v);
        }

        var forward = view.Forward with { Y = 0f };
        forward = forward.LengthSquared() < 1e-6f ? Vector3.UnitZ : Vector3.Normalize(forward);
        var right = new Vector3(forward.Z, 0f, -forward.X);
        return (forward * v) + (right * h);
    }

    private IEnumerator Strike()
    {
        var animator = GetComponent<Animator>();
        if (caps is not null)
        {
            caps.Enabled = true;
        }

        animator?.SetBool("Attack", true);
        yield return Wait.Seconds(StrikeSeconds);
        animator?.SetBool("Attack", false);
        if (caps is not null)
        {
            caps.Enabled = false;
        }
    }

    private void SetHand(bool on)
    {
        if (CatHand?.GetComponent<Collider>() is { } hand)
        {
            hand.Enabled = on;
        }
    }
}
