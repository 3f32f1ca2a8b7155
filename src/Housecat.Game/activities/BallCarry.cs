using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Physics;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A ball to play with: with the player's cat beside it the action button takes it in the cat's mouth,
/// the next press kicks it ahead. A ball left lying away from its spot (or lost off the world) is put
/// back there after a while. Its only collider is the ball itself, so a goal counts it once.
/// </summary>
public sealed class BallCarry : Behaviour
{
    public const float Reach = 0.75f;
    public const float KickSpeed = 7f;
    public const float KickLift = 3f;
    public const float HomeAfter = 6f;

    /// <summary>Where the carried ball sits, from the cat's root: ahead of its chest, at its mouth.</summary>
    public static readonly Vector3 Mouth = new(0f, 0.22f, 0.42f);

    public Button? actionbtn;

    /// <summary>The line said while the ball is in the cat's mouth.</summary>
    public FreeGuide? Guide;

    public EventHook Taken = new();
    public EventHook Kicked = new();

    private Rigidbody body = null!;
    private SphereCollider solid = null!;
    private Transform? carrier;
    private bool beside;
    private Vector3 home;
    private float lyingAway;

    public bool Carried => carrier is not null;

    /// <summary>Takes the ball in the mouth of <paramref name="cat"/>.</summary>
    public void Take(Transform cat)
    {
        carrier = cat;
        body.IsKinematic = true;
        solid.Enabled = false;
        Follow();
        ActionButtons.TakeOver(actionbtn!, Kick);
        if (Guide is not null)
        {
            Guide.Now = "Press E to kick the ball";
        }

        Taken.Invoke();
    }

    /// <summary>Kicks the carried ball ahead of the cat, a little off the ground.</summary>
    public void Kick()
    {
        if (carrier is not { } cat)
        {
            return;
        }

        carrier = null;
        solid.Enabled = true;
        body.IsKinematic = false;
        body.Velocity = (cat.Forward with { Y = 0f } * KickSpeed) + new Vector3(0f, KickLift, 0f);
        ActionButtons.Hide(actionbtn);
        beside = true; // the cat is still at the ball: the button comes back only once it has left and returned
        if (Guide is not null)
        {
            Guide.Now = null;
        }

        Kicked.Invoke();
    }

    /// <summary>Puts the ball back on its spot, at rest.</summary>
    public void Home()
    {
        if (Carried)
        {
            return;
        }

        body.Velocity = Vector3.Zero;
        body.AngularVelocity = Vector3.Zero;
        Transform.Position = home;
        lyingAway = 0f;
    }

    protected override void Awake()
    {
        home = Transform.Position;
        body = GetComponent<Rigidbody>()!;
        body.UseGravity = false;
        solid = GetComponent<SphereCollider>()!;
    }

    protected override void Start() => actionbtn ??= GameManager.Instance?.ActionButton;

    protected override void Update()
    {
        if (Carried)
        {
            // Another volume may have hidden the button on the way: the ball in the mouth wants it back.
            if (actionbtn is { } button && !button.SceneObject.ActiveSelf)
            {
                ActionButtons.TakeOver(button, Kick);
            }

            return;
        }

        // The cat coming beside the ball is offered it, and the offer goes when it walks off.
        if (GameManager.Instance?.player is { IsAlive: true } cat && actionbtn is { } action)
        {
            var near = Vector3.Distance(cat.Transform.Position with { Y = 0f }, Transform.Position with { Y = 0f }) <= Reach;
            if (near && !beside)
            {
                ActionButtons.TakeOver(action, () => Take(cat.Transform));
            }
            else if (!near && beside)
            {
                ActionButtons.Hide(action);
            }

            beside = near;
        }

        var away = Vector3.Distance(Transform.Position, home) > 0.5f;
        lyingAway = away && body.Velocity.LengthSquared() < 0.04f ? lyingAway + Time.DeltaTime : 0f;
        if (lyingAway >= HomeAfter || Transform.Position.Y < FreeGuide.FallDepth)
        {
            Home();
        }
    }

    // The cat's mover presses the world's gravity hard down while it stands still, so the ball falls by its own.
    protected override void FixedUpdate()
    {
        if (!Carried)
        {
            body.AddForce(new Vector3(0f, -9.81f, 0f), ForceMode.Acceleration);
        }
    }

    protected override void LateUpdate()
    {
        if (Carried)
        {
            Follow();
        }
    }

    private void Follow() => Transform.Position = Vector3.Transform(Mouth, carrier!.Rotation) + carrier.Position;
}
