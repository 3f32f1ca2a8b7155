using System.Numerics;
using Housecat.Engine.Physics;

namespace Housecat.Engine.Navigation;

/// <summary>
/// Finds walkable floors with the physics world: a ray down through the column finds the upward faces
/// of static solid colliders; a floor counts when a stack of agent-sized spheres above it touches no
/// static solid collider. Bodies, character movers, the characters agents walk and triggers never block.
/// </summary>
internal sealed class PhysicsNavProbe(float agentRadius, float agentHeight, int layerMask)
{
    private const float Top = 100f;
    private const float Depth = 200f;
    private const float MinFloorNormalY = 0.7f;

    public void Probe(float x, float z, List<float> floors)
    {
        var hits = Engine.Physics.Physics.RaycastAll(new Vector3(x, Top, z), -Vector3.UnitY, Depth, layerMask);
        for (var i = hits.Length - 1; i >= 0; i--)
        {
            var hit = hits[i];
            if (hit.Normal.Y >= MinFloorNormalY && IsStatic(hit.Collider) && IsClear(x, hit.Point.Y, z))
            {
                floors.Add(hit.Point.Y);
            }
        }
    }

    /// <summary>The physics world's count of static solid colliders come, gone, moved or reshaped, so the grid sees walls and floors change.</summary>
    public static int StaticWorldVersion() => Runtime.Current.Physics.StaticVersion;

    private static bool IsStatic(Collider c) => !c.IsTrigger && c.AttachedRigidbody is null && c.SceneObject.GetComponentInParent<CharacterMover>() is null &&
        c.SceneObject.GetComponentInParent<NavAgent>() is null;

    private bool IsClear(float x, float floor, float z)
    {
        // Spheres from just above the floor up to the agent's height.
        var bottom = floor + agentRadius + 0.1f;
        var top = floor + MathF.Max(agentHeight - agentRadius, agentRadius + 0.1f);
        for (var y = bottom; ; y += agentRadius)
        {
            var at = MathF.Min(y, top);
            foreach (var c in Engine.Physics.Physics.OverlapSphere(new Vector3(x, at, z), agentRadius, layerMask))
            {
                if (IsStatic(c))
                {
                    return false;
                }
            }

            if (at >= top)
            {
                return true;
            }
        }
    }
}
