using Housecat.Engine;

namespace Housecat;

/// <summary>A guide along a chain of zone markers: each call moves on to the next marker and points the arrow at it.</summary>
public sealed class ZoneParitcles : Behaviour
{
    public List<SceneObject> Paritcles = new();
    public pointer? arrow;
    public int i;

    public void ActivateNextParticle()
    {
        Paritcles[i].SetActive(false);
        if (i < Paritcles.Count - 1)
        {
            i++;
        }

        Paritcles[i].SetActive(true);
        if (arrow is not null)
        {
            arrow.target = Paritcles[i].Transform;
        }
    }
}
