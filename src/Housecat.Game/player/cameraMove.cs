using Housecat.Engine;

namespace Housecat;

/// <summary>Eases its camera towards the view point the level controller selects (<c>CamPosition[CamIndex]</c>).</summary>
public sealed class cameraMove : Behaviour
{
    public float trasitionSpeed = 2f;
    public Transform? currentview;

    protected override void LateUpdate()
    {
        var manager = GameManager.Instance!;
        currentview = manager.CamPosition[manager.CamIndex].Transform;
        ViewEasing.Toward(Transform, currentview, Time.DeltaTime * trasitionSpeed);
    }
}
