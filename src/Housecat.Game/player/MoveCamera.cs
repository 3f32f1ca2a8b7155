using Housecat.Engine;

namespace Housecat;

/// <summary>Eases its camera towards a view point; a button steps through a list of view points.</summary>
public sealed class MoveCamera : Behaviour
{
    public float trasitionSpeed = 2f;
    public Transform? currentview;
    public List<Transform> changeViews = new();
    public int camCount;

    public void changingCurrentViews()
    {
        if (camCount < changeViews.Count - 1)
        {
            camCount++;
        }
        else if (camCount == changeViews.Count - 1)
        {
            camCount = 0;
        }

        currentview = changeViews[camCount];
    }

    protected override void LateUpdate()
    {
        if (currentview is not null)
        {
            ViewEasing.Toward(Transform, currentview, Time.DeltaTime * trasitionSpeed);
        }
    }
}
