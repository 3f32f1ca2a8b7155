using Housecat.Engine;
using Housecat.Engine.Input;

namespace Housecat;

/// <summary>Mouse look: the mouse turns <see cref="playerBody"/> left and right and tilts this object up and down within ±90°.</summary>
public sealed class fpsControll : Behaviour
{
    public float mouseSensitivity = 100f;
    public Transform? playerBody;
    public float xRotation;

    protected override void Update()
    {
        var yaw = Input.GetAxis("Mouse X") * mouseSensitivity * Time.DeltaTime;
        var pitch = Input.GetAxis("Mouse Y") * mouseSensitivity * Time.DeltaTime;
        xRotation = MathX.Clamp(xRotation - pitch, -90f, 90f);
        Transform.LocalRotation = MathX.Euler(xRotation, 0f, 0f);
        playerBody?.Rotate(new System.Numerics.Vector3(0f, yaw, 0f));
    }
}
