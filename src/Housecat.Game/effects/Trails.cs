using System.Collections;
using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// A paw-print trail: each child is a step whose first two children are the left and right prints.
/// While enabled the prints light up one after the other, then the trail starts again.
/// </summary>
public sealed class Trails : Behaviour
{
    private const float Dim = 0.6f;

    public float wait = 0.3f;

    protected override void OnEnable() => StartRoutine(Walk());

    private IEnumerator Walk()
    {
        var steps = Transform.ChildCount;
        for (var s = 0; s < steps; s++)
        {
            var colour = Print(s, 0).Color;
            Print(s, 0).Color = colour.WithAlpha(Dim);
            Print(s, 1).Color = colour.WithAlpha(Dim);
        }

        var i = 0;
        while (i < steps)
        {
            SetAlpha(i, 0, 1f);
            yield return Wait.Seconds(wait);
            SetAlpha(i, 0, Dim);
            SetAlpha(i, 1, 1f);
            i++;
            yield return Wait.Seconds(wait);
            SetAlpha(i - 1, 1, Dim);
            if (i == steps)
            {
                i = 0;
            }
        }
    }

    private void SetAlpha(int step, int print, float alpha)
    {
        var m = Print(step, print);
        m.Color = m.Color.WithAlpha(alpha);
    }

    private Material Print(int step, int print) =>
        Transform.GetChild(step).GetChild(print).SceneObject.GetComponent<MeshRenderer>()!.Material;
}
