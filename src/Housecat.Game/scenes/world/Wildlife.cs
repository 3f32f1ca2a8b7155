using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Navigation;
using Housecat.Engine.Physics;
using Housecat.Engine.Audio;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// The hunting side of the world: prey animals wandering between their waypoints, each with a health
/// bar over its head, and the cat's reach that hunts them.
/// </summary>
public static partial class Wildlife
{
    public const string WaypointTag = "WayPoint";

    /// <summary>How far around itself a prey notices the cat.</summary>
    public const float Notice = 3f;

    public static readonly Color BarGreen = Color.Hex("#74d66a");

    /// <summary>
    /// A live prey of <paramref name="kind"/> at <paramref name="at"/>: its body box (tagged with the kind),
    /// the notice volume on its first child, the health bar on its second, a navigation agent and its
    /// <see cref="AnimalAI"/> walking between waypoint volumes at <paramref name="waypoints"/>.
    /// </summary>
    public static SceneObject Prey(Transform parent, PreyKind kind, Vector3 at, IReadOnlyList<Vector3> waypoints)
    {
        var prey = Prefabs.Prey(parent, kind);
        prey.Transform.Position = at;
        prey.Transform.EulerAngles = new Vector3(0f, Rng.Range(0, 360), 0f);
        var (size, centre) = BodyBox(prey);
        var body = prey.AddComponent<BoxCollider>();
        body.Size = size;
        body.Center = centre;

        var notice = prey.Transform.GetChild(0).SceneObject.AddComponent<BoxCollider>();
        notice.IsTrigger = true;
        notice.Size = new Vector3(Notice * 2f, 1.2f, Notice * 2f);
        notice.Center = new Vector3(0f, 0.6f, 0f);

        OverheadBar.Build(prey.Transform.GetChild(1).SceneObject, HeadOf(prey), BarGreen).SceneObject.SetActive(false);

        var agent = prey.AddComponent<NavAgent>();
        agent.Speed = AnimalAI.WanderSpeed;
        agent.StoppingDistance = 0.25f + (MathF.Max(size.X, size.Z) * 0.5f); // turning on the cat, it stops just short of it
        agent.AngularSpeed = 540f;
        // Only points it can stand on: one inside a wall or a fence would send it searching the whole world for a way in.
        var ai = prey.AddComponent<AnimalAI>();
        var grid = NavGrid.Current;
        for (var i = 0; i < waypoints.Count; i++)
        {
            if (grid.IsWalkable(waypoints[i]))
            {
                ai.AnimalWayPoint.Add(Waypoint(parent, $"{kind} waypoint {i}", waypoints[i]));
            }
        }

        return prey;
    }

    public static readonly Color BarRed = Color.Hex("#ef5a5a");

    /// <summary>
    /// A rat of the rat hunt at <paramref name="at"/>, asleep (its wander behaviour off, its health bar
    /// overlay on its second child see-through) until something wakes it; <paramref name="target"/> kills
    /// complete the hunt, counted on the two labels.
    /// </summary>
    public static WanderScript Rat(Transform parent, string name, Vector3 at, int target, Text? count, Text? goal)
    {
        var rat = Prefabs.Rat(parent, name);
        rat.Transform.Position = at;
        var mover = rat.AddComponent<CharacterMover>();
        mover.Radius = 0.06f;
        mover.Height = 0.14f;
        mover.Center = new Vector3(0f, 0.07f, 0f);
        mover.StepOffset = 0.05f;
        var volume = rat.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(0.22f, 0.2f, 0.4f);
        volume.Center = new Vector3(0f, 0.1f, 0f);
        var voice = rat.AddComponent<AudioSource>();
        voice.PlayOnAwake = false;

        var overlay = new SceneObject("Overlay", rat.Transform);
        var bar = OverheadBar.Build(overlay, HeadOf(rat), BarRed);
        overlay.AddComponent<PanelGroup>().Alpha = 0f;

        var fx = LevelKit.Burst(rat.Transform, "Hit burst", at + new Vector3(0f, 0.1f, 0f), ParticleKind.Sparkle, Color.Hex("#ff8a8a"), count: 8, speed: 0.6f, size: 0.04f, lifetime: 0.45f);
        fx.SceneObject.SetActive(false);

        // Added while the rat is switched off, so it wakes up asleep with its references set.
        rat.SetActive(false);
        var wander = rat.AddComponent<WanderScript>();
        wander.wander = false;
        wander.moveAnimation = [.. Characters.RatWalkClips];
        wander.idleAnimation = [.. Characters.RatIdleClips];
        wander.DeathAnimation = Characters.RatDeathClip;
        wander.MouseHealthBar = bar;
        wander.BloodParticle = fx;
        wander.Hit = SoundLibrary.Get(SoundLibrary.Squeak);
        wander.audiosource = voice;
        wander.Target = target;
        wander.CurrentMouseDeathCount = count;
        wander.TargetMouseDeathCount = goal;
        rat.SetActive(true);
        return wander;
    }

    /// <summary>A waypoint volume prey walk to.</summary>
    public static Transform Waypoint(Transform parent, string name, Vector3 at)
    {
        var point = new SceneObject(name, parent) { Tag = WaypointTag };
        point.Transform.Position = at;
        var volume = point.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(1f, 1f, 1f);
        volume.Center = new Vector3(0f, 0.5f, 0f);
        return point.Transform;
    }

    /// <summary>The cat's reach: a volume just in front of it, on a child of its own, carrying the hunting.</summary>
    public static Attack Reach(SceneObject cat)
    {
        var reach = new SceneObject("Reach", cat.Transform);
        var volume = reach.AddComponent<BoxCollider>();
        volume.IsTrigger = true;
        volume.Size = new Vector3(0.6f, 0.5f, 0.7f);
        volume.Center = new Vector3(0f, 0.25f, 0.3f);
        return reach.AddComponent<Attack>();
    }

    private static Transform HeadOf(SceneObject creature) => creature.GetComponent<CreaturePoser>()?.Head ?? creature.Transform;

    // The box around the drawn model, in the prey's own space.
    private static (Vector3 Size, Vector3 Centre) BodyBox(SceneObject prey)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        Matrix4x4.Invert(prey.Transform.LocalToWorld, out var toLocal);
        foreach (var r in prey.GetComponentsInChildren<MeshRenderer>())
        {
            if (r.Mesh is not { } mesh)
            {
                continue;
            }

            var m = r.Transform.LocalToWorld * toLocal;
            for (var c = 0; c < 8; c++)
            {
                var corner = new Vector3((c & 1) == 0 ? mesh.BoundsMin.X : mesh.BoundsMax.X, (c & 2) == 0 ? mesh.BoundsMin.Y : mesh.BoundsMax.Y, (c & 4) == 0 ? mesh.BoundsMin.Z : mesh.BoundsMax.Z);
                var p = Vector3.Transform(corner, m);
                min = Vector3.Min(min, p);
                max = Vector3.Max(max, p);
            }
        }

        var size = Vector3.Max(max - min, new Vector3(0.12f));
        return (size, (min + max) / 2f);
    }
}
