namespace Housecat.Engine;

/// <summary>A background scene load. Progress rises to 0.9 over several frames, then the scene switches and it is done.</summary>
public sealed class AsyncLoad
{
    internal AsyncLoad(string sceneName) => SceneName = sceneName;

    public string SceneName { get; }

    public float Progress { get; internal set; }

    public bool IsDone { get; internal set; }
}
