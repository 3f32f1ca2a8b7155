using Housecat.Engine;

namespace Housecat;

/// <summary>
/// The desktop player's own settings, each with its default, kept with the other preferences; the
/// one place their keys are named, so the settings screen and the game read the same values.
/// </summary>
public static class DesktopPrefs
{
    public const float DefaultMouseSensitivity = 1f;
    public const float MinMouseSensitivity = 0.2f;
    public const float MaxMouseSensitivity = 3f;

    /// <summary>How fast a mouse drag turns the camera, as a multiple of the normal speed (0.2 to 3).</summary>
    public static float MouseSensitivity
    {
        get
        {
            var v = Prefs.GetFloat("MouseSensitivity", DefaultMouseSensitivity);
            return float.IsFinite(v) ? Math.Clamp(v, MinMouseSensitivity, MaxMouseSensitivity) : DefaultMouseSensitivity;
        }

        set => Prefs.SetFloat("MouseSensitivity", Math.Clamp(value, MinMouseSensitivity, MaxMouseSensitivity));
    }

    /// <summary>Moving the mouse (or the right stick) up tilts the camera down instead of up.</summary>
    public static bool InvertY
    {
        get => Prefs.GetInt("InvertY") != 0;
        set => Prefs.SetInt("InvertY", value ? 1 : 0);
    }

    /// <summary>Shows the phone's on-screen stick from the start, for a touch screen.</summary>
    public static bool TouchLayout
    {
        get => Prefs.GetInt("TouchLayout") != 0;
        set => Prefs.SetInt("TouchLayout", value ? 1 : 0);
    }
}
