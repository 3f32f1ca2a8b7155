namespace Housecat.Engine.UI;

/// <summary>
/// Settings for everything at and below its object: <see cref="Alpha"/> multiplies their opacity,
/// <see cref="BlocksPointer"/> false lets the pointer pass through them, <see cref="Interactable"/> false
/// stops them from receiving pointer events and buttons from clicking. Nested groups combine. A disabled
/// group has no effect.
/// </summary>
public sealed class PanelGroup : Behaviour
{
    private float alpha = 1f;

    public float Alpha
    {
        get => alpha;
        set => alpha = float.IsNaN(value) ? 0f : MathX.Clamp01(value);
    }

    public bool BlocksPointer { get; set; } = true;

    public bool Interactable { get; set; } = true;

    /// <summary>The combined groups of <paramref name="obj"/> and its ancestors.</summary>
    internal static (float Alpha, bool BlocksPointer, bool Interactable) Combined(SceneObject obj)
    {
        var a = 1f;
        var blocks = true;
        var interactable = true;
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            foreach (var c in t.SceneObject.Components)
            {
                if (c is PanelGroup { IsAlive: true, Enabled: true } g)
                {
                    a *= g.alpha;
                    blocks &= g.BlocksPointer;
                    interactable &= g.Interactable;
                }
            }
        }

        return (a, blocks, interactable);
    }
}
