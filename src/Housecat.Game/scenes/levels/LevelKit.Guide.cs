using System.Numerics;
using Housecat.Engine;

namespace Housecat;

public static partial class LevelKit
{
    /// <summary>How high over the floor the guide arrow floats above the cat; zone origins sit at this height so it points level.</summary>
    public const float ArrowHeight = 0.62f;

    /// <summary>
    /// The guide to a place: paw prints lit one after the other along <paramref name="path"/>, a glowing
    /// zone at each of <paramref name="stops"/> (only the next one shown) and an arrow over
    /// <paramref name="carrier"/>'s head leading to it along the trail (each stop is one of the path's points). Walking into a zone moves on to the next; the
    /// last fires <see cref="GuideTrail.Arrived"/>. Off until a step shows <see cref="GuideTrail.Root"/>
    /// (the arrow comes on with it); hide both <see cref="GuideTrail.Root"/> and <see cref="GuideTrail.Arrow"/> when done.
    /// </summary>
    public static GuideTrail Guide(Transform parent, Transform carrier, Vector3[] path, Vector3[] stops)
    {
        var guide = new SceneObject("Guide", parent, active: false);
        PawTrail(guide.Transform, path);

        var arrow = Markers.Arrow(carrier, new Vector3(0f, ArrowHeight, 0.05f));
        arrow.SceneObject.SetActive(false);
        var zones = guide.AddComponent<ZoneParitcles>();
        zones.arrow = arrow;
        var arrived = new Engine.EventHook();
        for (var i = 0; i < stops.Length; i++)
        {
            var zone = Auto(guide.Transform, $"Zone {i}", stops[i] + new Vector3(0f, ArrowHeight, 0f), new Vector3(1.4f, 1f, 1.4f), active: i == 0);
            zone.GetComponent<Engine.Physics.BoxCollider>()!.Center = new Vector3(0f, 0.5f - ArrowHeight, 0f);
            zone.TriggerEvents.AddPersistentListener(i < stops.Length - 1 ? zones.ActivateNextParticle : arrived.Invoke);
            Markers.Ring(zone.Transform, $"Zone ring {i}", stops[i], 0.45f);
            zones.Paritcles.Add(zone.SceneObject);
        }

        arrow.target = zones.Paritcles[0].Transform;
        var lead = guide.AddComponent<TrailLead>();
        lead.arrow = arrow;
        lead.carrier = carrier;
        lead.zones = zones;
        lead.path = path;
        lead.height = ArrowHeight;
        guide.AddComponent<EnvActivator>().Env = [arrow.SceneObject]; // the arrow shows up with the trail
        return new GuideTrail(guide, arrow.SceneObject, arrived);
    }

    /// <summary>Pairs of paw prints every 0.65 along a path of floor points, lit in turn while the trail is on.</summary>
    public static SceneObject PawTrail(Transform parent, Vector3[] path)
    {
        var trail = new SceneObject("Paw trail", parent);
        var steps = 0;
        for (var s = 0; s < path.Length - 1; s++)
        {
            var from = path[s];
            var to = path[s + 1];
            var dir = Vector3.Normalize(to - from);
            var side = new Vector3(dir.Z, 0f, -dir.X);
            var yaw = MathF.Atan2(dir.X, dir.Z) * MathX.Rad2Deg;
            for (var d = 0.3f; d < Vector3.Distance(from, to); d += 0.65f)
            {
                var step = new SceneObject($"Step {steps++}", trail.Transform);
                step.Transform.Position = from + (dir * d) + new Vector3(0f, 0.012f, 0f);
                Markers.Print(step.Transform, "Left", (side * -0.07f) + (dir * -0.08f), yaw);
                Markers.Print(step.Transform, "Right", (side * 0.07f) + (dir * 0.08f), yaw);
            }
        }

        trail.AddComponent<Trails>().wait = 0.09f;
        return trail;
    }
}
