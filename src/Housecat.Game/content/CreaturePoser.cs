using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Animation;

namespace Housecat;

/// <summary>
/// Poses a procedural character from the animator on its root object, every LateUpdate: gait cycles for
/// walking, running and walking back (also when something moves it without setting parameters, such as a
/// navigation agent), a jump tuck, an eating head dip, a strike gesture, an angry shake, a flinch on
/// "TakeHit", idle breathing and tail sway, and a fall onto its side on "die". A clip player on the root or
/// the rig works too: clips named with "walk", "run", "jump", "eat" or "death" pose the same way. The builders in
/// <see cref="Characters"/> fill in the rig; behaviours only ever touch the animator.
/// </summary>
public class CreaturePoser : Behaviour
{
    private static readonly string[] WalkNames = ["IsWalking", "Walk", "enemyMove"];
    private static readonly string[] RunNames = ["IsRunning", "Run"];
    private static readonly string[] BackNames = ["IsWalkBack", "WalkBack"];
    private static readonly string[] JumpNames = ["IsJumping", "Jump", "IsFalling"];
    private static readonly string[] EatNames = ["IsEating", "Eat"];
    private static readonly string[] AttackNames = ["IsAttacking", "Attack"];
    private static readonly string[] DieNames = ["die", "Die", "enemyDie"];
    private static readonly string[] AngryNames = ["Angry"];

    private readonly Dictionary<string, float> seenTriggers = new();
    private Animator? animator;
    private ClipPlayer? clips;
    private Vector3 lastPosition;
    private bool hasLastPosition;
    private bool wasAttacking;
    private float walk, run, back, jump, eat, die, angry, hit;
    private float phase, time;
    private float strikeTime = float.MaxValue;
    private Vector3 rigRest;
    private Quaternion rigRestRotation = Quaternion.Identity;
    private Quaternion headRest = Quaternion.Identity;
    private Quaternion strikerRest = Quaternion.Identity;
    private Vector3 bodyScale = Vector3.One;
    private Quaternion[] tailRest = [];
    private bool captured;
    private Vector3 heardFrom;
    private float heardUntil = float.MinValue;
    private float heard;

    /// <summary>Whole-body pivot at the body's centre: bob, lean and the fall on "die".</summary>
    public Transform? Rig { get; set; }

    /// <summary>Breathes (a gentle scale); must carry no children.</summary>
    public Transform? Body { get; set; }

    public Transform? Head { get; set; }

    /// <summary>Turns the head towards <paramref name="from"/> for a few seconds (a meow nearby).</summary>
    public void Hear(Vector3 from)
    {
        heardFrom = from;
        heardUntil = time + HearSeconds;
    }

    private const float HearSeconds = 3f;

    public List<PoseLimb> Limbs { get; } = new();

    /// <summary>Tail (or spine) segments from root to tip, each a child of the one before.</summary>
    public List<Transform> Tail { get; } = new();

    /// <summary>What moves on attack (a paw, an arm, a jaw) and the rotation it reaches at full strike.</summary>
    public Transform? Striker { get; set; }

    public Vector3 StrikeEuler { get; set; } = new(-100f, 0f, 0f);

    public float StrikeSeconds { get; set; } = 0.5f;

    /// <summary>Degrees the body rears back during a strike.</summary>
    public float StrikeLean { get; set; } = 6f;

    /// <summary>Gait cycles per second walking and running.</summary>
    public float WalkRate { get; set; } = 2f;

    public float RunRate { get; set; } = 3.4f;

    /// <summary>Leg swing amplitude in degrees walking and running.</summary>
    public float WalkSwing { get; set; } = 26f;

    public float RunSwing { get; set; } = 44f;

    public float Bob { get; set; } = 0.01f;

    /// <summary>All legs together with a hop-shaped bob (rabbits, frogs).</summary>
    public bool Hops { get; set; }

    /// <summary>Degrees of the travelling wave along the tail while moving (snakes, sharks, fish).</summary>
    public float TailWave { get; set; }

    public float TailSway { get; set; } = 10f;

    /// <summary>How far the rig sinks when the creature lies on its side.</summary>
    public float FallDrop { get; set; }

    /// <summary>Ground speed (units/s) that reads as walking when no parameter says so.</summary>
    public float MovingSpeed { get; set; } = 0.2f;

    public float RunningSpeed { get; set; } = 3f;

    /// <summary>Faster than this between two frames is a jump cut (the object was placed), not motion.</summary>
    public float TeleportSpeed { get; set; } = 40f;

    /// <summary>0..1 weight of the fall on "die" (1: lying on its side).</summary>
    public float DieWeight => die;

    /// <summary>0..1 weight of the gait (walk, run or walk back).</summary>
    public float GaitWeight => MathF.Max(walk, MathF.Max(run, back));

    protected override void LateUpdate()
    {
        CaptureRest();
        var dt = Time.DeltaTime;
        time += dt;
        if (!Animator.Exists(animator))
        {
            animator = GetComponent<Animator>();
        }

        var position = Transform.Position;
        var speed = hasLastPosition && dt > 0f ? new Vector2(position.X - lastPosition.X, position.Z - lastPosition.Z).Length() / dt : 0f;
        (lastPosition, hasLastPosition) = (position, true);
        if (speed > TeleportSpeed)
        {
            // Placed somewhere new (a level start, a respawn): not a step anyone walked.
            speed = 0f;
        }

        var clip = PlayingClip();
        var dead = Any(DieNames) || State("die") || State("Die") || Has(clip, "death") || Has(clip, "die");
        var runFlag = Any(RunNames) || speed > RunningSpeed || Has(clip, "run") || State(ExerciseManager.Treadmill);
        var backFlag = Any(BackNames);
        var walkFlag = !runFlag && !backFlag && (Any(WalkNames) || speed > MovingSpeed || Has(clip, "walk"));
        Smooth(ref walk, walkFlag && !dead, dt);
        Smooth(ref run, runFlag && !dead, dt);
        Smooth(ref back, backFlag && !dead, dt);
        Smooth(ref jump, (Any(JumpNames) || Has(clip, "jump")) && !dead, dt);
        Smooth(ref eat, (Any(EatNames) || Has(clip, "eat")) && !dead, dt);
        Smooth(ref angry, Any(AngryNames) && !dead, dt);
        Smooth(ref hit, State("TakeHit"), dt, 12f);
        Smooth(ref die, dead, dt, 4f);

        var attacking = Any(AttackNames) || FreshTrigger(AttackNames);
        if (attacking && (!wasAttacking || strikeTime >= StrikeSeconds))
        {
            strikeTime = 0f;
        }

        wasAttacking = attacking;
        strikeTime += dt;

        var gait = GaitWeight;
        phase += dt * (WalkRate + ((RunRate - WalkRate) * run)) * (back > walk + run ? -1f : 1f) * MathF.Min(1f, gait * 4f);
        Apply(gait);
    }

    /// <summary>0..1 of the strike gesture: quick reach, hold, slower return.</summary>
    private float Strike
    {
        get
        {
            var p = strikeTime / StrikeSeconds;
            return p >= 1f ? 0f : p < 0.25f ? p / 0.25f : p < 0.6f ? 1f : 1f - ((p - 0.6f) / 0.4f);
        }
    }

    private void Apply(float gait)
    {
        var swing = WalkSwing + ((RunSwing - WalkSwing) * run);
        var cycle = 2f * MathF.PI * phase;
        var alive = 1f - die;
        foreach (var limb in Limbs)
        {
            var s = MathF.Sin(cycle + (Hops ? 0f : 2f * MathF.PI * limb.Phase));
            var e = limb.Kind switch
            {
                LimbKind.Leg => new Vector3((swing * gait * s) + (jump * (limb.Front ? -35f : 35f)), 0f, die * limb.Side * -20f),
                LimbKind.Arm => new Vector3((-0.8f * swing * gait * s) - (angry * (140f + (12f * MathF.Sin(time * 14f)))), 0f, limb.Side * (8f + (angry * 25f))),
                LimbKind.Wing => new Vector3(0f, 0f, limb.Side * Flap(gait) * alive),
                _ => new Vector3(0f, limb.Side * 12f * MathF.Sin(time * 3f) * alive, 0f),
            };
            limb.Transform.LocalRotation = limb.Rest * MathX.Euler(e);
        }

        var strike = Strike;
        if (Striker is not null)
        {
            // The gesture takes over from the gait (a limb) or from rest (a jaw) as far as it has got.
            var limb = Limbs.Find(l => l.Transform == Striker);
            var from = limb is null ? strikerRest : Striker.LocalRotation;
            Striker.LocalRotation = Quaternion.Slerp(from, (limb?.Rest ?? strikerRest) * MathX.Euler(StrikeEuler), strike);
        }

        if (Rig is not null)
        {
            var bob = Hops
                ? MathF.Abs(MathF.Sin(cycle)) * Bob * 5f * gait
                : Bob * gait * (0.5f + (0.5f * MathF.Sin(2f * cycle)));
            Rig.LocalPosition = rigRest + new Vector3(0f, bob + (jump * Bob * 2f) - (FallDrop * die), 0f);
            var lean = (run * 4f) - (jump * 12f) - (hit * 15f) + (Striker is not null ? -StrikeLean * strike : 0f);
            Rig.LocalRotation = rigRestRotation * MathX.Euler(lean, 0f, 90f * die);
        }

        if (Body is not null)
        {
            var breath = 1f + (0.02f * MathF.Sin(time * 2.2f) * alive);
            Body.LocalScale = new Vector3(bodyScale.X * breath, bodyScale.Y * breath, bodyScale.Z);
        }

        if (Head is not null)
        {
            var yaw = (MathF.Sin(time * 0.5f) * 10f * (1f - gait) * alive) + (angry * 12f * MathF.Sin(time * 14f));
            heard = MathX.MoveTowards(heard, time < heardUntil ? alive : 0f, Time.DeltaTime * 4f);
            if (heard > 0f)
            {
                // Within what a neck can turn; the rest of the body stays on its way.
                var local = Vector3.Transform(heardFrom - Head.Position, Quaternion.Inverse(Transform.Rotation));
                var towards = Math.Clamp(MathF.Atan2(local.X, local.Z) * 180f / MathF.PI, -75f, 75f);
                yaw = MathX.LerpUnclamped(yaw, towards, heard);
            }

            var pitch = (eat * (35f + (5f * MathF.Sin(time * 9f)))) + (MathF.Sin(2f * cycle) * 3f * gait) + (die * 10f);
            Head.LocalRotation = headRest * MathX.Euler(pitch, yaw, 0f);
        }

        for (var i = 0; i < Tail.Count; i++)
        {
            var sway = TailSway * (1f - (0.5f * gait)) * MathF.Sin((time * 1.6f) - (i * 0.7f));
            var wave = TailWave * MathF.Max(gait, 0.25f) * MathF.Sin((cycle * 1.5f) - (i * 0.9f));
            Tail[i].LocalRotation = tailRest[i] * MathX.Euler(0f, (sway + wave) * alive, 0f);
        }
    }

    private float Flap(float gait)
    {
        var amount = MathF.Min(1f, (run * 1f) + jump + (gait * 0.3f));
        return amount * 80f * (0.5f + (0.5f * MathF.Sin(time * 22f)));
    }

    private void CaptureRest()
    {
        if (captured)
        {
            return;
        }

        captured = true;
        if (Rig is not null)
        {
            (rigRest, rigRestRotation) = (Rig.LocalPosition, Rig.LocalRotation);
        }

        headRest = Head?.LocalRotation ?? Quaternion.Identity;
        strikerRest = Striker?.LocalRotation ?? Quaternion.Identity;
        bodyScale = Body?.LocalScale ?? Vector3.One;
        tailRest = Tail.Select(t => t.LocalRotation).ToArray();
    }

    private bool Any(string[] names)
    {
        if (animator is null)
        {
            return false;
        }

        foreach (var n in names)
        {
            if (animator.Parameters.TryGetValue(n, out var p) && p.Type != AnimatorParameterType.Trigger && p.IsSet)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>
    /// A trigger set since we last looked. The animator clears a trigger that no transition uses before we may
    /// see it, so go by the time it was set (a reset counts too; nothing here resets the attack).
    /// </summary>
    private bool FreshTrigger(string[] names)
    {
        var fired = false;
        foreach (var n in names)
        {
            if (animator is not null && animator.Parameters.TryGetValue(n, out var p) && p.Type == AnimatorParameterType.Trigger &&
                p.SetAt > seenTriggers.GetValueOrDefault(n, float.NegativeInfinity))
            {
                seenTriggers[n] = p.SetAt;
                fired = true;
            }
        }

        return fired;
    }

    private static bool Has(string clip, string word) => clip.Contains(word, StringComparison.OrdinalIgnoreCase);

    private bool State(string name) => animator is not null && animator.CurrentState == name;

    /// <summary>The clip a clip player on this object or its rig plays now ("" when none).</summary>
    private string PlayingClip()
    {
        if (!ClipPlayer.Exists(clips))
        {
            clips = GetComponent<ClipPlayer>() ?? Rig?.SceneObject.GetComponent<ClipPlayer>();
        }

        return clips?.Current?.Name ?? "";
    }

    private static void Smooth(ref float weight, bool on, float dt, float rate = 8f) =>
        weight = MathX.MoveTowards(weight, on ? 1f : 0f, rate * dt);
}
