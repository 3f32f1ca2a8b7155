using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Rendering;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>Keeps an interface element over a point of the world as a camera sees it (a wound place over the cat).</summary>
public sealed class ScreenPin : Behaviour
{
    public Transform? Target;
    public Camera? View;

    protected override void LateUpdate()
    {
        if (Target is null || View is null || GetComponent<RectTransform>() is not { } rect)
        {
            return;
        }

        var p = View.WorldToScreenPoint(Target.Position);
        if (p.Z > 0f)
        {
            rect.Position = new Vector2(p.X, p.Y);
        }
    }
}
