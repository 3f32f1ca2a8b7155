using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A treatment tool of the wound screen: the ice pack (tag "Wound"), the cotton (tag "Sprete") or one of
/// the four bandages ("Bandage" ... "Bandage3"). The wound places count what it does to them
/// (<see cref="CatHurtTrigger"/>); when a counter reaches 4, or on <see cref="CallingEvent"/>, the tool's
/// end routine runs: its box goes, <see cref="Events"/> fire, and after <see cref="EventWait"/> seconds
/// <see cref="WaitEvents"/> fire and the tool returns to the tray for good.
/// </summary>
public sealed class CatHurtTreatment : DragTool
{
    public const string IceTag = "Wound";
    public const string CottonTag = "Sprete";

    public int IceTreatment;
    public int CottonTreatment;

    /// <summary>The bandages fitted on the cat, indexed like the places (head, back, front leg, back leg).</summary>
    public SceneObject?[] bandage = new SceneObject?[4];

    public EventHook Events = new();
    public EventHook WaitEvents = new();
    public float EventWait;

    /// <summary>The hint over the tool, gone once the player picks it up.</summary>
    public SceneObject? Help;

    // Scene data that nothing reads.
    public Slider? slidebar;
    public int Bandage;

    /// <summary>Starts the end routine (also for event hooks).</summary>
    public void CallingEvent() => StartRoutine(Retire(Events, EventWait, WaitEvents));

    protected override void PickedUp() => Help?.SetActive(false);

    // The mark of a place shows only while this tool still has something to do there.
    protected override bool Takes(SceneObject target) =>
        target.GetComponent<CatHurtTrigger>() is not { } place || place.Needs(this);
}
