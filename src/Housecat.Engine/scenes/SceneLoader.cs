namespace Housecat.Engine;

/// <summary>
/// Registered scenes and the switch between them. A load takes effect at the end of the frame: every
/// object not kept across loads is destroyed, the new scene is built and <see cref="SceneLoaded"/> fires.
/// </summary>
public sealed class SceneLoader
{
    /// <summary>Progress gained per frame by a background load, so it takes nine frames to reach 0.9.</summary>
    public const float ProgressPerFrame = 0.1f;

    private readonly Runtime runtime;
    private readonly Dictionary<string, Action> builders = new();
    private AsyncLoad? pending;
    private bool pendingIsImmediate;

    internal SceneLoader(Runtime runtime) => this.runtime = runtime;

    public string ActiveSceneName { get; private set; } = "";

    public IReadOnlyCollection<string> Registered => builders.Keys;

    /// <summary>True while the objects of the scene being left are destroyed, so their disable hooks can tell a teardown from play.</summary>
    public bool IsUnloading { get; private set; }

    /// <summary>Fires after a scene was built, with its name.</summary>
    public event Action<string>? SceneLoaded;

    public void Register(string name, Action build) => builders[name] = build;

    public bool IsRegistered(string name) => builders.ContainsKey(name);

    /// <summary>Switches to the scene at the end of this frame; an unknown name is logged and nothing changes.</summary>
    public void LoadScene(string name)
    {
        if (Check(name))
        {
            pending = new AsyncLoad(name);
            pendingIsImmediate = true;
        }
    }

    /// <summary>Builds the scene in the background over several frames; null for an unknown name.</summary>
    public AsyncLoad? LoadSceneAsync(string name)
    {
        if (!Check(name))
        {
            return null;
        }

        pending = new AsyncLoad(name);
        pendingIsImmediate = false;
        return pending;
    }

    /// <summary>Builds a scene at once, outside the frame (hosts and tests start with this).</summary>
    public void LoadNow(string name)
    {
        if (Check(name))
        {
            Switch(new AsyncLoad(name));
        }
    }

    internal void EndOfFrame()
    {
        if (pending is null)
        {
            return;
        }

        var load = pending;
        if (!pendingIsImmediate && load.Progress < 0.9f - 1e-4f)
        {
            load.Progress = MathF.Min(0.9f, load.Progress + ProgressPerFrame);
            return;
        }

        pending = null;
        Switch(load);
    }

    private bool Check(string name)
    {
        if (builders.ContainsKey(name))
        {
            return true;
        }

        runtime.Logger.Error($"Scene '{name}' is not registered; staying in '{ActiveSceneName}'.");
        return false;
    }

    private void Switch(AsyncLoad load)
    {
        runtime.Prefs.Flush(runtime.Clock.RealTime);
        IsUnloading = true;
        try
        {
            foreach (var root in runtime.Roots.ToArray())
            {
                if (!root.Persistent)
                {
                    runtime.DestroyNow(root);
                }
            }
        }
        finally
        {
            IsUnloading = false;
        }

        runtime.Render = new Rendering.RenderSettings();

        // The physics world outlives scenes, but a scene's gravity (the cat presses it down while it
        // stands) must not carry into the next one, where a helicopter could no longer climb.
        runtime.Physics.Gravity = Physics.PhysicsWorld.DefaultGravity;
        ActiveSceneName = load.SceneName;
        builders[load.SceneName]();
        load.Progress = 1f;
        load.IsDone = true;
        SceneLoaded?.Invoke(load.SceneName);
    }
}
