/*
 * Forwards to whichever runtime is current at the moment of the call and keeps no state of its
 * own, so a runtime must be current before any member is used.
 */
namespace Housecat.Engine;

/// <summary>Static view of the current runtime's <see cref="SceneLoader"/>.</summary>
public static class SceneManager
{
    private static SceneLoader S => Runtime.Current.Scenes;

    public static string ActiveSceneName => S.ActiveSceneName;

    public static void Register(string name, Action build) => S.Register(name, build);

    public static void LoadScene(string name) => S.LoadScene(name);

    public static AsyncLoad? LoadSceneAsync(string name) => S.LoadSceneAsync(name);

    public static void KeepAcrossLoads(SceneObject obj) => Runtime.Current.KeepAcrossLoads(obj);
}
