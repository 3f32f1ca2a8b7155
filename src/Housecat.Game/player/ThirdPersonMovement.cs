using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Input;
using Housecat.Engine.Physics;

namespace Housecat;

/// <summary>A bare mover: the raw axes move the capsule in world axes, without turning and without normalising diagonals.</summary>
public sealed class ThirdPersonMovement : Behaviour
{
    public CharacterMover? controler;
    public float speed = 6f;

    protected override void Update()
    {
        var direction = new Vector3(Input.GetAxisRaw("Horizontal"), 0f, Input.GetAxisRaw("Vertical"));
        if (direction.Length() >= 0.1f)
        {
            controler?.Move(direction * speed * Time.DeltaTime);
        }
    }
}
