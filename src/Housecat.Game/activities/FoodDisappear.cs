using System.Numerics;
using Housecat.Engine;

namespace Housecat;

/// <summary>Food that shrinks slowly towards nothing while it is being eaten; it never grows back.</summary>
public sealed class FoodDisappear : Behaviour
{
    public bool check;
    public Vector3 scale;

    public void enableCheck(bool status) => check = status;

    protected override void Start() => scale = Vector3.Zero;

    protected override void Update()
    {
        if (check)
        {
            Transform.LocalScale = Vector3.Lerp(Transform.LocalScale, scale, 0.075f * Time.DeltaTime);
        }
    }
}
