using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>The helicopter's on-screen flight panel; the controller writes the engine force into its readout.</summary>
public sealed class FlightPanel : Behaviour
{
    private static FlightPanel? shown;

    public Text? EngineValue;

    /// <summary>The panel on screen now, if any.</summary>
    public static FlightPanel? Current => Live.Exists(shown) ? shown : null;

    protected override void OnEnable() => shown = this;

    protected override void OnDisable()
    {
        if (shown == this)
        {
            shown = null;
        }
    }
}
