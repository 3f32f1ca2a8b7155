namespace Housecat.Engine;

/// <summary>
/// Anything attached to a <see cref="SceneObject"/>. Plain components carry data (a mesh, a
/// collider shape); <see cref="Behaviour"/> adds the life cycle.
/// </summary>
public abstract class Component
{
    private SceneObject? owner;

    /// <summary>The object this component is attached to. Set once by <see cref="SceneObject.AddComponent{T}"/>.</summary>
    public SceneObject SceneObject => owner ?? throw new InvalidOperationException("Component is not attached to an object.");

    public Transform Transform => SceneObject.Transform;

    public string Name => SceneObject.Name;

    public string Tag => SceneObject.Tag;

    /// <summary>False once destroyed; a destroyed component compares as gone wherever the game asks.</summary>
    public bool IsAlive { get; internal set; } = true;

    internal void Attach(SceneObject obj) => owner = obj;

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>True when <paramref name="c"/> is set and not destroyed.</summary>
    public static bool Exists(Component? c) => c is not null && c.IsAlive;

    /// <summary>Called by the runtime when the component is destroyed or its object is; engine components release resources here.</summary>
    internal virtual void OnRemoved()
    {
    }
}
