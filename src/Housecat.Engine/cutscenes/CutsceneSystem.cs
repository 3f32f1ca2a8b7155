namespace Housecat.Engine.Cutscenes;

/// <summary>Advances the playing cutscenes of the runtime after LateUpdate, in game time.</summary>
public sealed class CutsceneSystem
{
    private readonly Runtime runtime;
    private readonly List<CutscenePlayer> playing = new();

    internal CutsceneSystem(Runtime runtime) => this.runtime = runtime;

    public IReadOnlyList<CutscenePlayer> Playing => playing;

    internal void Register(CutscenePlayer player)
    {
        if (!playing.Contains(player))
        {
            playing.Add(player);
        }
    }

    internal void Unregister(CutscenePlayer player) => playing.Remove(player);

    internal void Advance(float dt)
    {
        // Players may stop, or start others, from the hooks their tracks fire.
        foreach (var player in playing.ToArray())
        {
            if (!player.IsAlive)
            {
                playing.Remove(player);
                continue;
            }

            try
            {
                player.Advance(dt);
            }
            catch (Exception e) when (!runtime.Options.RethrowErrors)
            {
                runtime.Logger.Error($"Cutscene on '{player.Name}' failed: {e}");
                player.Stop();
            }
        }
    }
}
