namespace Housecat.Engine.Rendering;

/// <summary>
/// Draws a mesh with a material at its object's transform. A static renderer belongs to the world
/// geometry that the front end merges per material at scene build; it must not move afterwards.
/// </summary>
public sealed class MeshRenderer : Behaviour
{
    public Mesh? Mesh { get; set; }

    public Material Material { get; set; } = new("default");

    /// <summary>Part of the static world: merged by the front end, never moved.</summary>
    public bool Static { get; set; }

    /// <summary>Draws a soft round shadow on the ground below (characters).</summary>
    public bool CastsBlobShadow { get; set; }
}
