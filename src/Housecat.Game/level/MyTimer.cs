using System.Globalization;
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A level's countdown in game time: shows minutes:seconds every frame and starts the fail flow once
/// when it reaches zero. Enabling restarts it from <see cref="levelTime"/>; <see cref="setval"/> pauses it.
/// </summary>
public sealed class MyTimer : Behaviour
{
    public Text? timerText;

    public float levelTime;

    public float textCount;

    public bool setval = true;

    /// <summary>Pauses (false) or resumes (true) the countdown; wired to event hooks.</summary>
    public void boolenbabled(bool setbool) => setval = setbool;

    protected override void OnEnable() => textCount = levelTime;

    protected override void Update()
    {
        if (!setval)
        {
            return;
        }

        textCount -= Time.DeltaTime;
        timerText!.Value = Format(textCount);
        if (textCount <= 0f)
        {
            checkTime();
        }
    }

    public void checkTime()
    {
        if (setval)
        {
            GameManager.Instance.GameOver(0.5f);
            setval = false;
            Enabled = false;
        }
    }

    /// <summary>
    /// Whole minutes, then the rounded remainder of seconds without a leading zero, so 125.4 shows
    /// "2:5" and 59.6 shows "0:60". The overshoot of the last frame shows as zero, never "-0".
    /// </summary>
    public static string Format(float secondsLeft)
    {
        var left = MathF.Max(0f, secondsLeft);
        var minutes = (int)left / 60;
        var seconds = left % 60f;
        return minutes.ToString(CultureInfo.InvariantCulture) + ":" + seconds.ToString("0", CultureInfo.InvariantCulture);
    }
}
