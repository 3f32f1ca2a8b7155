using Housecat.Engine;

namespace Housecat;

/// <summary>The gameplay scene's save accessor: the activity number and cash. The first live one stays the instance.</summary>
public sealed class SaveManager : Behaviour
{
    public static SaveManager? Instance { get; private set; }

    public int Activity
    {
        get => PlayerPrefsManager.ActivityPref;
        set => PlayerPrefsManager.ActivityPref = value;
    }

    /// <summary>Reads the stored cash; assigning adds to it (Cash = 50 raises it by 50).</summary>
    public int Cash
    {
        get => PlayerPrefsManager.CashPref;
        set => PlayerPrefsManager.CashPref = Wallet.Add(PlayerPrefsManager.CashPref, value);
    }

    /// <summary>Called by the level controller at start; there is nothing to prepare.</summary>
    public void Init()
    {
    }

    protected override void Awake()
    {
        if (!Live.Exists(Instance))
        {
            Instance = this;
        }
    }
}
