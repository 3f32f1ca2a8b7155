using Housecat.Engine;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// Shows the playing cutscene's subtitle line, so nothing in a cutscene depends on hearing it, and
/// speaks each new line in its speaker's voice (the speech service cuts off the line before). A line
/// that leaves the screen before its time (a skipped cutscene) stops its voice too; one that ran its
/// time may finish its last syllable.
/// </summary>
public sealed class SubtitleLabel : Behaviour
{
    /// <summary>A line gone this much before its time counts as cut short.</summary>
    private const float Slack = 0.1f;

    public CutscenePlayer? Player;
    public Text? Label;

    /// <summary>The backing plate, hidden while there is no line.</summary>
    public Image? Plate;

    private SubtitleLine? spoken;
    private float shownFor;
    private bool showing;

    protected override void LateUpdate()
    {
        var current = Player!.CurrentLine;
        var line = GameSettings.Subtitles ? current?.Text ?? "" : "";
        Label!.Value = line;
        Plate!.Enabled = line.Length > 0;

        if (current is not null && current == spoken)
        {
            shownFor += Time.DeltaTime * Player.Speed;
        }
        else
        {
            HushIfCutShort();
            if (current is { } now)
            {
                var (voice, words) = CharacterVoices.Speaker(now.Text);
                if (GameSettings.Speech)
                {
                    Runtime.Current.Services.Speech.Speak(words, voice.Name, CharacterVoices.RateFor(voice, words, now.End - now.Start), voice.Pitch);
                }

                spoken = now;
                shownFor = 0f;
            }
        }

        showing = current is not null;
        if (!Player.IsPlaying)
        {
            spoken = null;
        }
    }

    /// <summary>The overlay goes when cutscene mode ends, a skipped cutscene's included.</summary>
    protected override void OnDisable()
    {
        HushIfCutShort();
        showing = false;
        spoken = null;
    }

    private void HushIfCutShort()
    {
        if (showing && spoken is { } last && shownFor < last.End - last.Start - Slack)
        {
            Runtime.Current.Services.Speech.Stop();
        }

        showing = false;
    }
}
