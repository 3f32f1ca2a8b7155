namespace Housecat.Engine.Cutscenes;

/// <summary>What a track acts on: an object by reference, an object by name (found when the cutscene starts), or the player's cutscene camera.</summary>
public sealed record CutsceneBinding
{
    private CutsceneBinding(SceneObject? obj, string? name, bool camera)
    {
        Object = obj;
        Name = name;
        IsCamera = camera;
    }

    public static CutsceneBinding Camera { get; } = new(null, null, true);

    public SceneObject? Object { get; }

    public string? Name { get; }

    public bool IsCamera { get; }

    public static CutsceneBinding To(SceneObject obj) => new(obj, null, false);

    public static CutsceneBinding Named(string name) => new(null, name, false);

    public static implicit operator CutsceneBinding(SceneObject obj) => To(obj);

    public static implicit operator CutsceneBinding(string name) => Named(name);

    public override string ToString() => IsCamera ? "(cutscene camera)" : Object?.Name ?? Name ?? "";

    /// <summary>The bound object: the reference while alive, else a live object of that name below the player, then anywhere (inactive ones too).</summary>
    internal SceneObject? Resolve(CutscenePlayer player)
    {
        if (IsCamera)
        {
            return SceneObject.Exists(player.Camera) ? player.Camera : null;
        }

        if (Object is not null)
        {
            return Object.IsAlive ? Object : null;
        }

        return Name is null ? null : player.Transform.Find(Name)?.SceneObject ?? player.SceneObject.Runtime.Find(Name);
    }
}
