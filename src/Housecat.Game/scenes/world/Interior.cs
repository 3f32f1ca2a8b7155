using System.Numerics;
using Housecat.Engine;

namespace Housecat;

/// <summary>
/// A closed indoor space, inside its walls: from within it, what lies outside shows only through its
/// openings, so the renderer skips the rest. Spaces may nest, a house round its rooms, the box's faces
/// in the middles of the walls.
/// </summary>
public sealed class Interior : Component
{
    public Vector3 Min { get; set; }

    public Vector3 Max { get; set; }

    /// <summary>The holes through its shell (doorways) as thin boxes across the wall.</summary>
    public List<(Vector3 Min, Vector3 Max)> Openings { get; } = new();
}
