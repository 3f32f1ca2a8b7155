using System.Numerics;

namespace Housecat.Engine;

/// <summary>
/// A named object of a scene: a transform, an active flag, a tag, a layer and its components.
/// Creating one adds it to the running scene of <see cref="Runtime.Current"/>.
/// </summary>
public sealed class SceneObject
{
    private readonly List<Component> components = new();
    private bool activeInHierarchy;

    public SceneObject(string name = "Object", Transform? parent = null, bool active = true)
    {
        Name = name;
        Runtime = Runtime.Current;
        Transform = new Transform(this);
        ActiveSelf = active;
        if (parent is null)
        {
            Runtime.AddRoot(this);
            activeInHierarchy = active;
        }
        else
        {
            Transform.SetParent(parent, keepWorld: false);
        }
    }

    public SceneObject(string name, Vector3 position, Transform? parent = null)
        : this(name, parent) => Transform.LocalPosition = position;

    public string Name { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>Physics and ray-cast layer, 0..31.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    public bool ActiveSelf { get; private set; }

    public bool ActiveInHierarchy => activeInHierarchy;

    /// <summary>False once destroyed.</summary>
    public bool IsAlive { get; internal set; } = true;

    /// <summary>True when the object survives scene loads.</summary>
    public bool Persistent { get; internal set; }

    internal Runtime Runtime { get; }

    internal List<Component> ComponentList => components;

    public ComponentList Components => new(components);

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>True when <paramref name="o"/> is set and not destroyed.</summary>
    public static bool Exists(SceneObject? o) => o is not null && o.IsAlive;

    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Attaches a component; a behaviour on an active object gets its Awake and OnEnable at once.</summary>
    public Component AddComponent(Component component)
    {
        component.Attach(this);
        components.Add(component);
        if (component is Behaviour b && activeInHierarchy)
        {
            Runtime.Activate(b);
        }

        return component;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && c.IsAlive)
            {
                return t;
            }
        }

        return null;
    }

    public void GetComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && c.IsAlive)
            {
                into.Add(t);
            }
        }
    }

    /// <summary>This object's component, or the first of its descendants' (active ones unless asked), depth first.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return null;
        }

        var own = GetComponent<T>();
        if (own is not null)
        {
            return own;
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            var found = Transform.GetChild(i).SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var c = t.SceneObject.GetComponent<T>();
            if (c is not null)
            {
                return c;
            }
        }

        return null;
    }

    /// <summary>Activates or deactivates the object; behaviours below it get OnEnable/OnDisable and lose their routines when deactivated.</summary>
    public void SetActive(bool value)
    {
        if (ActiveSelf == value || !IsAlive)
        {
            return;
        }

        ActiveSelf = value;
        UpdateActiveInHierarchy();
    }

    /// <summary>Destroys the object at the end of the frame (or after <paramref name="delay"/> game seconds).</summary>
    public static void Destroy(SceneObject? obj, float delay = 0f)
    {
        if (obj is not null && obj.IsAlive)
        {
            obj.Runtime.ScheduleDestroy(obj, null, delay);
        }
    }

    /// <summary>Destroys one component at the end of the frame (or after <paramref name="delay"/> game seconds).</summary>
    public static void Destroy(Component? component, float delay = 0f)
    {
        if (component is not null && component.IsAlive)
        {
            component.SceneObject.Runtime.ScheduleDestroy(null, component, delay);
        }
    }

    public override string ToString() => Name;

    internal int RootIndex() => Runtime.RootIndexOf(this);

    internal void OnParentChanged()
    {
        if (Transform.Parent is null)
        {
            Runtime.AddRoot(this);
        }
        else
        {
            Runtime.RemoveRoot(this);
        }

        UpdateActiveInHierarchy();
    }

    internal void UpdateActiveInHierarchy()
    {
        var parent = Transform.Parent;
        var now = ActiveSelf && IsAlive && (parent is null || parent.SceneObject.activeInHierarchy);
        if (now == activeInHierarchy)
        {
            return;
        }

        activeInHierarchy = now;
        if (now)
        {
            // Parents wake before children, as an editor-built hierarchy would.
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b && activeInHierarchy && b.IsAlive)
                {
                    Runtime.Activate(b);
                }
            }
        }
        else
        {
            for (var i = 0; i < components.Count; i++)
            {
                if (components[i] is Behaviour b && b.IsAlive)
                {
                    Runtime.Deactivate(b);
                }
            }
        }

        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.UpdateActiveInHierarchy();
        }
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        if (!includeInactive && !activeInHierarchy)
        {
            return;
        }

        GetComponents(list);
        for (var i = 0; i < Transform.ChildCount; i++)
        {
            Transform.GetChild(i).SceneObject.CollectInChildren(list, includeInactive);
        }
    }
}
