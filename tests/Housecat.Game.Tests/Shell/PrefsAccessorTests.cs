/*
 * Pins down how the saved values are reached: which key each PlayerPrefsManager property uses, how
 * SaveManager's cash differs from the cash pref, and which save manager is the instance. Each test
 * makes its own Sim first, because the static prefs calls work on the current runtime.
 */
using System.Reflection;
using Housecat.Engine;
using Housecat.Testing;

namespace Housecat.Game.Tests.Shell;

public sealed class PrefsAccessorTests
{
    /// <summary>
    /// Several keys differ from the property names in wording or case, such as SoundPref and
    /// "sound". Changing a key would lose what players have already saved under it.
    /// </summary>
    [Theory]
    [InlineData("ModePref", "ModePref")]
    [InlineData("ActivityPref", "Activity")]
    [InlineData("UnlockedActivityPref", "UnlockedLevel")]
    [InlineData("UnlockedAdventureActivityPref", "UnlockedAdventureLevel")]
    [InlineData("SoundPref", "sound")]
    [InlineData("CashPref", "Cash")]
    [InlineData("CharacterPref", "CurrentCharacter")]
    [InlineData("catHouse", "catHouse")]
    [InlineData("HatPref", "hatpref")]
    [InlineData("GlassesPref", "glassespref")]
    [InlineData("BowTiePref", "bowtiepref")]
    [InlineData("ShoesPref", "shoespref")]
    [InlineData("EnvPref", "CurrentEnv")]
    public void Each_property_reads_and_writes_exactly_its_key(string property, string key)
    {
        using var sim = new Sim();
        var p = typeof(PlayerPrefsManager).GetProperty(property, BindingFlags.Public | BindingFlags.Static)!;
        var isString = p.PropertyType == typeof(string);
        // Reads the key directly, past the property, so a property that wrote and read the same
        // wrong key would still be caught.
        object Stored() => isString ? Prefs.GetString(key) : Prefs.GetInt(key);
        // A key not yet written reads as an empty string or 0.
        Assert.Equal(isString ? "" : (object)0, p.GetValue(null));

        p.SetValue(null, isString ? "Career" : 7);
        Assert.Equal(isString ? "Career" : (object)7, Stored());

        if (isString)
        {
            Prefs.SetString(key, "Adventure");
        }
        else
        {
            // Writing the key directly checks the other direction, and the negative number shows
            // that the getter passes values through without clamping.
            Prefs.SetInt(key, -3);
        }

        Assert.Equal(isString ? "Adventure" : (object)-3, p.GetValue(null));
    }

    /// <summary>
    /// With 90 stored, assigning 10 through the save manager gives 90 + 10 = 100, while assigning
    /// 10 to the pref leaves 10.
    /// </summary>
    [Theory]
    [InlineData(true, 90, 10, 100)]
    [InlineData(true, 0, 50, 50)]
    [InlineData(false, 90, 10, 10)]
    public void Assigning_the_save_managers_cash_adds_while_the_cash_pref_replaces(bool throughSaveManager, int stored, int assigned, int expected)
    {
        using var sim = new Sim();
        var save = new SceneObject("Save").AddComponent<SaveManager>();
        // The starting amount goes through the pref because assigning to save.Cash would add to
        // what is there.
        PlayerPrefsManager.CashPref = stored;

        if (throughSaveManager)
        {
            save.Cash = assigned;
        }
        else
        {
            PlayerPrefsManager.CashPref = assigned;
        }

        Assert.Equal(expected, Prefs.GetInt("Cash"));
        // Both routes share one stored value, so the save manager reads back the same total.
        Assert.Equal(expected, save.Cash);
    }

    [Fact]
    public void The_first_live_save_manager_stays_the_instance_and_the_ad_counter_reads_three_unwritten()
    {
        using var sim = new Sim();
        var first = new SceneObject("Save").AddComponent<SaveManager>();
        // A second live save manager must leave the instance alone.
        new SceneObject("Save2").AddComponent<SaveManager>();
        Assert.Same(first, SaveManager.Instance);
        first.Activity = 4;
        Assert.Equal(4, PlayerPrefsManager.ActivityPref);
        // Nothing has written the counter in this run, so this is its default.
        Assert.Equal(3, AddsCalling.AddNumber);

        // A save manager of an earlier run is not live in this one.
        using var next = new Sim();
        var fresh = new SceneObject("Save").AddComponent<SaveManager>();
        // The instance is static and outlives a Sim, so a new run has to replace the one left from
        // the run before.
        Assert.Same(fresh, SaveManager.Instance);
    }
}
