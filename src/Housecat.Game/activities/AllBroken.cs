using Housecat.Engine;

namespace Housecat;

/// <summary>Watches a set of breakables and runs its hook once, when the last of them has broken.</summary>
public sealed class AllBroken : Behaviour
{
    public List<ObjectBreak> Items = [];
    public EventHook BrokenEvents = new();

    protected override void Update()
    {
        if (Items.Count > 0 && Items.TrueForAll(i => i.BreakObject))
        {
            Enabled = false;
            BrokenEvents.Invoke();
        }
    }
}
