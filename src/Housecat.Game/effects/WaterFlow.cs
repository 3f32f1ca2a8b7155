using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>Scrolls the water texture of its own renderer along its horizontal axis, wrapping after 10.</summary>
public sealed class WaterFlow : Behaviour
{
    public Material? mat;
    public float y;
    public float speed = 1f;

    protected override void Start()
    {
        var renderer = GetComponent<MeshRenderer>();
        if (renderer is null)
        {
            return;
        }

        // Its own copy, so other surfaces sharing the authored material do not scroll along.
        mat = renderer.Material = renderer.Material.Clone();
        y = mat.TextureOffset.Y;
    }

    protected override void Update()
    {
        if (y > 10f)
        {
            y = 0f;
        }

        y += Time.DeltaTime * speed;
        if (mat is not null)
        {
            mat.TextureOffset = new Vector2(y, 0.5f);
        }
    }
}
