namespace Housecat.Engine.Cutscenes;

/// <summary>One play of an asset by a player: its time and the objects its bindings found when it started.</summary>
internal sealed class CutscenePlayback
{
    private readonly Dictionary<CutsceneBinding, SceneObject?> bound = new();

    public CutscenePlayback(CutscenePlayer player, CutsceneAsset asset)
    {
        Player = player;
        Asset = asset;
        foreach (var track in asset.Tracks)
        {
            var target = track.Binding;
            if (target is not null && !bound.ContainsKey(target))
            {
                var found = target.Resolve(player);
                if (found is null)
                {
                    Log.Warning($"Cutscene '{asset.Name}': nothing found for '{target}'.");
                }

                bound[target] = found;
            }
        }
    }

    public CutscenePlayer Player { get; }

    public CutsceneAsset Asset { get; }

    public float Time { get; set; }

    /// <summary>The subtitle line of the last evaluation.</summary>
    public string? Subtitle { get; set; }

    public SceneObject? Resolve(CutsceneBinding binding) =>
        bound.TryGetValue(binding, out var obj) && SceneObject.Exists(obj) ? obj : null;
}
