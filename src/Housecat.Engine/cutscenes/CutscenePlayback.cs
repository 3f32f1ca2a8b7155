namespace Housecat.Engine.Cutscenes;

/// <summary>One play of an asset by a player: its time and the objects its bindings found when it started.</summary>
internal sealed class CutscenePlayback
{
    private readonly Dictionary<CutsceneBinding, SceneObject?> bound = new();
    private readonly List<(SceneObject Obj, bool Active)> activations = new();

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
    public SubtitleLine? Subtitle { get; set; }

    /// <summary>Notes the state an activation track wants for <paramref name="obj"/>; any track wanting it active wins.</summary>
    public void WantActive(SceneObject obj, bool active)
    {
        var i = activations.FindIndex(a => a.Obj == obj);
        if (i < 0)
        {
            activations.Add((obj, active));
        }
        else if (active)
        {
            activations[i] = (obj, true);
        }
    }

    /// <summary>Sets the objects of the activation tracks as this evaluation decided.</summary>
    public void ApplyActivations()
    {
        foreach (var (obj, active) in activations)
        {
            obj.SetActive(active);
        }

        activations.Clear();
    }

    public SceneObject? Resolve(CutsceneBinding binding) =>
        bound.TryGetValue(binding, out var obj) && SceneObject.Exists(obj) ? obj : null;
}
