using Housecat.Engine;

namespace Housecat;

/// <summary>Turns the sky slowly; the angle follows game time so it stands still while the game is paused.</summary>
public sealed class RotateSkyBox : Behaviour
{
    public float rotateSpeed;

    protected override void Update() => Runtime.Current.Render.SkyRotation = rotateSpeed * Time.Seconds;
}
