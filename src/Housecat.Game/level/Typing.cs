using System.Collections;
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>Types a sentence into a label one character (UTF-16 unit) at a time.</summary>
public static class Typing
{
    /// <summary>
    /// Clears the label, appends one character every <paramref name="secondsPerCharacter"/> of game time,
    /// then sets the whole sentence. Appending to the label's current text (not rebuilding it) lets two
    /// routines on one label interleave; the one that ends last decides the text. Each character is due
    /// at a fixed time from the start, so a long sentence takes its length times the interval whatever
    /// the frame rate (a slow frame types several characters).
    /// </summary>
    public static IEnumerator Type(Text label, string sentence, float secondsPerCharacter)
    {
        label.Value = "";
        var due = Time.Seconds;
        foreach (var c in sentence)
        {
            label.Value += c;
            due += secondsPerCharacter;
            while (Time.Seconds < due - 1e-4f)
            {
                yield return null;
            }
        }

        label.Value = sentence;
    }
}
