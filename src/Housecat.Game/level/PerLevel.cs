using Housecat.Engine;

namespace Housecat;

/// <summary>
/// For the counters of one level that live in static fields: they must start again from 0 whenever the
/// gameplay scene loads (a restart, the next level, playing it again), which a static never does by itself.
/// </summary>
public static class PerLevel
{
    /// <summary>
    /// Call when a behaviour with such a counter wakes: the first time in a runtime it resets at once (a
    /// fresh runtime is a fresh game) and hooks <paramref name="reset"/> to every later gameplay scene load.
    /// <paramref name="hooked"/> is the class's own note of the runtime it hooked.
    /// </summary>
    public static void ResetOnLoad(ref SceneLoader? hooked, Action reset)
    {
        var scenes = Runtime.Current.Scenes;
        if (hooked == scenes)
        {
            return;
        }

        hooked = scenes;
        reset();
        scenes.SceneLoaded += name =>
        {
            if (name == GameScenes.GamePlay)
            {
                reset();
            }
        };
    }
}
