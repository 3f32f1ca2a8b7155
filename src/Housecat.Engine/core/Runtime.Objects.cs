namespace Housecat.Engine;

public sealed partial class Runtime
{
    private readonly List<SceneObject> roots = new();
    private readonly List<Behaviour> behaviours = new();
    private readonly List<Behaviour> pendingStart = new();
    private readonly List<PendingDestroy> pendingDestroy = new();
    private bool behavioursNeedCompacting;

    public IReadOnlyList<SceneObject> Roots => roots;

    /// <summary>Every object that is alive, roots first then their descendants, depth first.</summary>
    public IEnumerable<SceneObject> AllObjects()
    {
        // One explicit stack rather than nested iterators: scripts and finders walk thousands of objects a frame.
        var stack = new Stack<SceneObject>();
        for (var i = 0; i < roots.Count; i++)
        {
            stack.Push(roots[i]);
            while (stack.Count > 0)
            {
                var o = stack.Pop();
                yield return o;
                for (var c = o.Transform.ChildCount - 1; c >= 0; c--)
                {
                    stack.Push(o.Transform.GetChild(c).SceneObject);
                }
            }
        }
    }

    /// <summary>The first live object with this name, active or not (scene definitions and tests use it).</summary>
    public SceneObject? Find(string name) => AllObjects().FirstOrDefault(o => o.Name == name);

    public SceneObject? FindWithTag(string tag) =>
        AllObjects().FirstOrDefault(o => o.Tag == tag && o.ActiveInHierarchy);

    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        for (var i = 0; i < roots.Count; i++)
        {
            Collect(roots[i], list, includeInactive);
        }

        return list;
    }

    // An inactive object's whole branch is inactive, so an active-only search skips it.
    private static void Collect<T>(SceneObject o, List<T> into, bool includeInactive) where T : class
    {
        if (!includeInactive && !o.ActiveInHierarchy)
        {
            return;
        }

        o.GetComponents(into);
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            Collect(o.Transform.GetChild(i).SceneObject, into, includeInactive);
        }
    }

    internal void AddRoot(SceneObject o)
    {
        if (!roots.Contains(o))
        {
            roots.Add(o);
        }
    }

    internal void RemoveRoot(SceneObject o) => roots.Remove(o);

    internal int RootIndexOf(SceneObject o) => roots.IndexOf(o);

    /// <summary>Called when a behaviour's object becomes active in the hierarchy (or the behaviour is added to an active object).</summary>
    internal void Activate(Behaviour b)
    {
        if (!b.Awakened)
        {
            b.Awakened = true;
            if (!b.Registered)
            {
                b.Registered = true;
                behaviours.Add(b);
            }

            Call(b, static x => x.Awake());
            if (!b.IsAlive || !b.SceneObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (b.Enabled)
        {
            Enable(b);
        }
    }

    /// <summary>Called when a behaviour's object leaves the active hierarchy: OnDisable, and its routines and delayed calls go.</summary>
    internal void Deactivate(Behaviour b)
    {
        DropRoutinesAndInvokes(b);
        Disable(b);
    }

    internal void Enable(Behaviour b)
    {
        if (b.EnabledCalled)
        {
            return;
        }

        b.EnabledCalled = true;
        if (!b.Started && !pendingStart.Contains(b))
        {
            pendingStart.Add(b);
        }

        Call(b, static x => x.OnEnable());
    }

    internal void Disable(Behaviour b)
    {
        if (!b.EnabledCalled)
        {
            return;
        }

        b.EnabledCalled = false;
        Call(b, static x => x.OnDisable());
    }

    internal void ScheduleDestroy(SceneObject? obj, Component? component, float delay) =>
        pendingDestroy.Add(new PendingDestroy(obj, component, Clock.Time + Math.Max(0f, delay)));

    /// <summary>Destroys at once; used at the end of a frame and when a scene is unloaded.</summary>
    internal void DestroyNow(SceneObject obj)
    {
        if (!obj.IsAlive)
        {
            return;
        }

        for (var i = obj.Transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyNow(obj.Transform.GetChild(i).SceneObject);
        }

        var list = obj.ComponentList;
        for (var i = list.Count - 1; i >= 0; i--)
        {
            DestroyComponentNow(list[i]);
        }

        obj.IsAlive = false;
        if (obj.Transform.Parent is { } parent)
        {
            parent.DetachChild(obj.Transform);
        }
        else
        {
            roots.Remove(obj);
        }
    }

    internal void DestroyComponentNow(Component c)
    {
        if (!c.IsAlive)
        {
            return;
        }

        if (c is Behaviour b)
        {
            DropRoutinesAndInvokes(b);
            Disable(b);
            if (b.Awakened)
            {
                Call(b, static x => x.OnDestroy());
            }

            pendingStart.Remove(b);
            behavioursNeedCompacting = true;
        }

        c.IsAlive = false;
        c.OnRemoved();
        c.SceneObject.ComponentList.Remove(c);
    }

    /// <summary>Makes an object (its root) survive scene loads.</summary>
    public void KeepAcrossLoads(SceneObject obj)
    {
        var root = obj.Transform;
        while (root.Parent is not null)
        {
            root = root.Parent;
        }

        MarkPersistent(root.SceneObject);
    }

    private static void MarkPersistent(SceneObject o)
    {
        o.Persistent = true;
        for (var i = 0; i < o.Transform.ChildCount; i++)
        {
            MarkPersistent(o.Transform.GetChild(i).SceneObject);
        }
    }

    /// <summary>Runs a life-cycle call; a throwing behaviour is logged and the frame goes on, unless the host asked to rethrow.</summary>
    internal void Call(Behaviour b, Action<Behaviour> call)
    {
        try
        {
            call(b);
        }
        catch (Exception e) when (!Options.RethrowErrors)
        {
            Logger.Error($"{b.GetType().Name} on '{SafeName(b)}' threw: {e}");
        }
    }

    private static string SafeName(Component c) => c.IsAlive ? c.SceneObject.Name : "(destroyed)";

    private readonly record struct PendingDestroy(SceneObject? Obj, Component? Component, double Due);
}
