using Housecat.Engine;

namespace Housecat;

/// <summary>Switches the scene's sky when its object is enabled (a level that plays at dusk or at night).</summary>
public sealed class skyBoxChanger : Behaviour
{
    public SkyLook? skyOne;

    protected override void OnEnable() => skyOne?.ApplyTo(Runtime.Current.Render);
}
