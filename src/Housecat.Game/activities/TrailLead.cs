using System.Numerics;
using Housecat.Engine;

namespace Housecat;

/// <summary>
/// Leads the guide arrow along its trail instead of straight at the goal: the arrow points at the next
/// trail point the carrier has not reached yet, never past the zone the guide is heading for, so it
/// bends round the furniture with the paw prints.
/// </summary>
public sealed class TrailLead : Behaviour
{
    /// <summary>Within this of a trail point (across the floor) the carrier has reached it.</summary>
    public const float Reach = 0.8f;

    public pointer? arrow;
    public Transform? carrier;
    public ZoneParitcles? zones;

    /// <summary>The trail's floor points, in order; each zone stands on one of them.</summary>
    public Vector3[] path = [];

    /// <summary>How high the arrow's aim sits over the floor, level with the arrow.</summary>
    public float height;

    private Transform? lead;
    private int next;

    /// <summary>The trail point the arrow leads to now.</summary>
    public int Next => next;

    protected override void Awake() => lead = new SceneObject("Arrow lead", Transform).Transform;

    protected override void LateUpdate()
    {
        if (arrow is null || carrier is null || zones is null || path.Length == 0)
        {
            return;
        }

        var goal = zones.Paritcles[zones.i].Transform.Position;
        var last = NearestPoint(goal);
        var at = carrier.Position;
        while (next < last && (Flat(at - path[next]) < Reach || Flat(at - path[next + 1]) < Flat(path[next] - path[next + 1])))
        {
            next++;
        }

        lead!.Position = next < last ? path[next] + new Vector3(0f, height, 0f) : goal;
        arrow.target = lead;
    }

    private int NearestPoint(Vector3 p)
    {
        var best = 0;
        for (var i = 1; i < path.Length; i++)
        {
            if (Flat(path[i] - p) < Flat(path[best] - p))
            {
                best = i;
            }
        }

        return best;
    }

    private static float Flat(Vector3 v) => new Vector2(v.X, v.Z).Length();
}
