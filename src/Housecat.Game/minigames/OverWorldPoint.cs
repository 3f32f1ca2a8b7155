using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>Keeps an interface element over a point of the world as the drawing camera sees it (a care screen's targets over the cat).</summary>
public sealed class OverWorldPoint : Behaviour
{
    public Transform? point;
    public Camera? eye;

    protected override void LateUpdate()
    {
        if (point is null || eye is not { IsAlive: true } || GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var screen = eye.WorldToScreenPoint(point.Position);
        if (screen.Z > 0f)
        {
            rect.Position = new System.Numerics.Vector2(screen.X, screen.Y);
        }
    }
}
