using Housecat.Engine;

namespace Housecat;

/// <summary>Names for the most used preference keys; each property goes straight to the store.</summary>
public static class PlayerPrefsManager
{
    /// <summary>The key of the activity number; everything else reads and writes it through <see cref="ActivityPref"/>.</summary>
    public const string ActivityKey = "Activity";

    /// <summary>The key of the stored cash; everything else goes through <see cref="CashPref"/>.</summary>
    public const string CashKey = "Cash";

    /// <summary>"Career", "Adventure" or "FreeMode"; empty before a mode was chosen.</summary>
    public static string ModePref
    {
        get => Prefs.GetString("ModePref");
        set => Prefs.SetString("ModePref", value);
    }

    /// <summary>Activity number of the level to play: 0-4 Career, 5-9 Adventure, 10 free mode.</summary>
    public static int ActivityPref
    {
        get => Prefs.GetInt(ActivityKey);
        set => Prefs.SetInt(ActivityKey, value);
    }

    /// <summary>Highest Career level button that may be played.</summary>
    public static int UnlockedActivityPref
    {
        get => Prefs.GetInt("UnlockedLevel");
        set => Prefs.SetInt("UnlockedLevel", value);
    }

    /// <summary>Highest Adventure level button that may be played (0 is activity 5).</summary>
    public static int UnlockedAdventureActivityPref
    {
        get => Prefs.GetInt("UnlockedAdventureLevel");
        set => Prefs.SetInt("UnlockedAdventureLevel", value);
    }

    /// <summary>Music switch: 0 on, 1 off; other values leave music and buttons alone.</summary>
    public static int SoundPref
    {
        get => Prefs.GetInt("sound");
        set => Prefs.SetInt("sound", value);
    }

    /// <summary>The player's cash, shown as <see cref="CashLabel"/>.</summary>
    public static int CashPref
    {
        get => Prefs.GetInt(CashKey, 0);
        set => Prefs.SetInt(CashKey, value);
    }

    /// <summary>How the game shows an amount of cash: the number followed by "$".</summary>
    public static string CashLabel(int cash) => cash.ToString(System.Globalization.CultureInfo.InvariantCulture) + "$";

    /// <summary>Index of the chosen cat coat.</summary>
    public static int CharacterPref
    {
        get => Prefs.GetInt("CurrentCharacter");
        set => Prefs.SetInt("CurrentCharacter", value);
    }

    public static int catHouse
    {
        get => Prefs.GetInt("catHouse");
        set => Prefs.SetInt("catHouse", value);
    }

    public static int HatPref
    {
        get => Prefs.GetInt("hatpref");
        set => Prefs.SetInt("hatpref", value);
    }

    public static int GlassesPref
    {
        get => Prefs.GetInt("glassespref");
        set => Prefs.SetInt("glassespref", value);
    }

    public static int BowTiePref
    {
        get => Prefs.GetInt("bowtiepref");
        set => Prefs.SetInt("bowtiepref", value);
    }

    public static int ShoesPref
    {
        get => Prefs.GetInt("shoespref");
        set => Prefs.SetInt("shoespref", value);
    }

    public static string EnvPref
    {
        get => Prefs.GetString("CurrentEnv");
        set => Prefs.SetString("CurrentEnv", value);
    }
}
