using Housecat.Engine;

namespace Housecat;

/// <summary>
/// Chooses the level: the direct children of <see cref="Activities"/> are the level roots, child n for
/// activity number n, and only the root of the stored activity number is active.
/// </summary>
public sealed class ActivityManager : Behaviour
{
    private static ActivityManager? _Instance;

    public SceneObject? Activities;

    public SceneObject[] Activity = [];

    public SaveManager? saveManager;

    /// <summary>The first live manager; a second one is ignored.</summary>
    public static ActivityManager? Instance => Live.Exists(_Instance) ? _Instance : null;

    protected override void Awake()
    {
        if (Instance is null)
        {
            _Instance = this;
        }
    }

    /// <summary>Called once by the level controller before its first frame.</summary>
    public void Init()
    {
        GetRefferences();
        GetActivites();
        NextActivity();
    }

    public void GetRefferences() => saveManager = SaveManager.Instance;

    public void GetActivites()
    {
        Time.TimeScale = 1f;
        var root = Activities!.Transform;
        Activity = new SceneObject[root.ChildCount];
        for (var i = 0; i < Activity.Length; i++)
        {
            Activity[i] = root.GetChild(i).SceneObject;
        }
    }

    /// <summary>Deactivates every level root, then activates the stored one; a number out of range activates none.</summary>
    public void NextActivity()
    {
        foreach (var level in Activity)
        {
            level.SetActive(false);
        }

        var n = saveManager!.Activity;
        if (n >= 0 && n < Activity.Length)
        {
            Activity[n].SetActive(true);
        }
    }

    /// <summary>Stores the following activity number; the running level stays as it is.</summary>
    public void NexActivityUnlock() => saveManager!.Activity += 1;

    public void NexActivityUnlock(int i) => saveManager!.Activity = i;
}
