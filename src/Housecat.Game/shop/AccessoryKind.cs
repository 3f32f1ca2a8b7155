using System.Globalization;
using Housecat.Engine;

namespace Housecat;

/// <summary>
/// One kind of accessory and where its state is stored: the owned flag and the selected flag of item i
/// (the word followed by i), and the kind's selected index. The words are spelled as the saves have them,
/// "Glasses" beside "GlassSelected" and "BowTie" beside "BowtieSelected".
/// </summary>
public sealed class AccessoryKind
{
    public static readonly AccessoryKind Hat = new(0, "Hat", "Hats", "Hat", "HatSelected", () => PlayerPrefsManager.HatPref, v => PlayerPrefsManager.HatPref = v);
    public static readonly AccessoryKind Glasses = new(1, "Glasses", "Glasses", "Glasses", "GlassSelected", () => PlayerPrefsManager.GlassesPref, v => PlayerPrefsManager.GlassesPref = v);
    public static readonly AccessoryKind BowTie = new(2, "Bow tie", "Bow ties", "BowTie", "BowtieSelected", () => PlayerPrefsManager.BowTiePref, v => PlayerPrefsManager.BowTiePref = v);
    public static readonly AccessoryKind Shoes = new(3, "Shoes", "Shoes", "Shoes", "ShoesSelected", () => PlayerPrefsManager.ShoesPref, v => PlayerPrefsManager.ShoesPref = v);

    /// <summary>By kind number, the open panel's index.</summary>
    public static readonly AccessoryKind[] All = [Hat, Glasses, BowTie, Shoes];

    private readonly Func<int> getIndex;
    private readonly Action<int> setIndex;

    private AccessoryKind(int number, string single, string plural, string ownedWord, string selectedWord, Func<int> getIndex, Action<int> setIndex)
    {
        Number = number;
        Single = single;
        Plural = plural;
        OwnedWord = ownedWord;
        SelectedWord = selectedWord;
        this.getIndex = getIndex;
        this.setIndex = setIndex;
    }

    public int Number { get; }

    public string Single { get; }

    public string Plural { get; }

    public string OwnedWord { get; }

    public string SelectedWord { get; }

    /// <summary>The stored selected index of the kind.</summary>
    public int SelectedIndex
    {
        get => getIndex();
        set => setIndex(value);
    }

    public static string Key(string word, int index) => word + index.ToString(CultureInfo.InvariantCulture);

    public bool IsOwned(int index) => Prefs.GetInt(Key(OwnedWord, index)) == 1;

    public void MarkOwned(int index) => Prefs.SetInt(Key(OwnedWord, index), 1);

    /// <summary>True when item <paramref name="index"/> is the one worn: the selected index, with its selected flag set.</summary>
    public bool IsWorn(int index) => SelectedIndex == index && Prefs.GetInt(Key(SelectedWord, index)) == 1;

    /// <summary>Makes item <paramref name="index"/> the worn one: the selected index and its flag, which stays set for good.</summary>
    public void Wear(int index)
    {
        SelectedIndex = index;
        Prefs.SetInt(Key(SelectedWord, index), 1);
        Achievements.CheckWorn();
    }

    /// <summary>The item worn of this kind, if any (the selected index when its flag is set).</summary>
    public int? Worn()
    {
        var index = SelectedIndex;
        return Prefs.GetInt(Key(SelectedWord, index)) == 1 ? index : null;
    }
}
