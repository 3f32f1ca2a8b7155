using System.Globalization;
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>Shows how many rings of the course are flown: "Rings N / 11".</summary>
public sealed class RingCounter : Behaviour
{
    public Text? Label;
    private int shown = -1;

    protected override void Update()
    {
        if (Label is not null && RingCatch.RingCount != shown)
        {
            shown = RingCatch.RingCount;
            Label.Value = string.Format(CultureInfo.InvariantCulture, "Rings {0} / {1}", shown, RingCatch.RingsToWin);
        }
    }
}
