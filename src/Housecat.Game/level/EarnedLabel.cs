using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>The end panels' account of the level: cash earned since it started (the win bonus included once paid) and the cash now.</summary>
public sealed class EarnedLabel : Behaviour
{
    public Text? Earned;
    public Text? Total;

    protected override void OnEnable() => Refresh();

    // Update runs at time scale 0 too, so the bonus paid after the panel opens shows at once.
    protected override void Update() => Refresh();

    private void Refresh()
    {
        var gm = GameManager.Instance;
        Earned!.Value = "+" + PlayerPrefsManager.CashLabel(gm.EarnedThisLevel);
        Total!.Value = "Cash: " + PlayerPrefsManager.CashLabel(PlayerPrefsManager.CashPref);
    }
}
