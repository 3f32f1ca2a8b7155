namespace Housecat.Engine.Cutscenes;

/// <summary>Advances the playing cutscenes of the runtime.</summary>
public sealed class CutsceneSystem
{
    private readonly Runtime runtime;

    internal CutsceneSystem(Runtime runtime) => this.runtime = runtime;

    internal void Advance(float dt)
    {
        _ = runtime;
        _ = dt;
    }
}
