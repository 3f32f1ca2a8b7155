using Housecat.Engine;

namespace Housecat;

/// <summary>The gameplay scene's save accessor: the activity number and cash. The first live one stays the instance.</summary>
public sealed class SaveManager : Behaviour
{
    public static SaveManager? Instance { get; private set; }

    public int Activity
    {
        get => Prefs.GetInt("Activity", 0);
        set => Prefs.SetInt("Activity", value);
    }

    /// <summary>Reads the stored cash; assigning adds to it (Cash = 50 raises it by 50).</summary>
    public int Cash
    {
        get => Prefs.GetInt("Cash", 0);
        set => Prefs.SetInt("Cash", Cash + value);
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
