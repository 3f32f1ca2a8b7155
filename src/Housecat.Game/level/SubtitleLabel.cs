using Housecat.Engine;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>Shows the playing cutscene's subtitle line, so nothing in a cutscene depends on hearing it.</summary>
public sealed class SubtitleLabel : Behaviour
{
    public CutscenePlayer? Player;
    public Text? Label;

    /// <summary>The backing plate, hidden while there is no line.</summary>
    public Image? Plate;

    protected override void LateUpdate()
    {
        var line = Player!.CurrentSubtitle ?? "";
        Label!.Value = line;
        Plate!.Enabled = line.Length > 0;
    }
}
