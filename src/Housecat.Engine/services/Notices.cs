namespace Housecat.Engine.Services;

/// <summary>
/// Short messages for the player, drawn by the front end over every scene: lasting notices that stay
/// under their key until cleared (a save that keeps failing), and toasts that fade out after a few
/// seconds of real time (a screenshot taken, speech missing). Real time, so a paused game still clears them.
/// Each new text is also logged, so a run without a window shows what the player would have read.
/// </summary>
public sealed class Notices(Clock clock, Logger log)
{
    public const float ToastSeconds = 4f;

    /// <summary>The last part of a toast's life, over which it fades out.</summary>
    public const float FadeSeconds = 0.5f;

    private readonly List<(string Key, string Text)> lasting = new();
    private readonly List<(string Text, double Until)> toasts = new();

    /// <summary>Shows <paramref name="text"/> under <paramref name="key"/> until it is replaced or cleared with null.</summary>
    public void Set(string key, string? text)
    {
        var i = IndexOf(key);
        if (text is null)
        {
            if (i >= 0)
            {
                lasting.RemoveAt(i);
            }
        }
        else if (i < 0 || lasting[i].Text != text)
        {
            log.Info($"Notice: {text}");
            if (i >= 0)
            {
                lasting[i] = (key, text);
            }
            else
            {
                lasting.Add((key, text));
            }
        }
    }

    // Called every frame by the runtime, so no capturing lambda here.
    private int IndexOf(string key)
    {
        for (var i = 0; i < lasting.Count; i++)
        {
            if (lasting[i].Key == key)
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>Shows <paramref name="text"/> for <paramref name="seconds"/> of real time; the same text again restarts its time.</summary>
    public void Toast(string text, float seconds = ToastSeconds)
    {
        log.Info($"Notice: {text}");
        toasts.RemoveAll(t => t.Text == text);
        toasts.Add((text, clock.RealTime + seconds));
    }

    /// <summary>The lasting text under <paramref name="key"/>, or null.</summary>
    public string? Get(string key) => lasting.Find(n => n.Key == key).Text;

    /// <summary>What is on screen now, lasting notices first, each with its opacity.</summary>
    public IReadOnlyList<Notice> Visible
    {
        get
        {
            var now = clock.RealTime;
            toasts.RemoveAll(t => t.Until <= now);
            var list = new List<Notice>(lasting.Count + toasts.Count);
            list.AddRange(lasting.Select(n => new Notice(n.Text, 1f)));
            list.AddRange(toasts.Select(t => new Notice(t.Text, (float)Math.Clamp((t.Until - now) / FadeSeconds, 0, 1))));
            return list;
        }
    }
}
