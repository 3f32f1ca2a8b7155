/*
 * Runs routines (iterators advanced step by step) and delayed calls by method name for behaviours.
 * StartRoutine runs the first segment at once, and a routine with more to do joins the list that
 * RunRoutines steps; a delayed call waits in its own list until RunInvokes finds it due. Methods
 * given by name are resolved through FindMethod and its cache. A stopped routine stays listed
 * until RunRoutines has finished its pass, while DropRoutinesAndInvokes ends an owner's work when
 * it is deactivated or destroyed.
 */
using System.Collections;
using System.Reflection;

namespace Housecat.Engine;

public sealed partial class Runtime
{
    private const BindingFlags AnyInstance = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    /// <summary>
    /// Static, so runtimes on different threads share it; FindMethod locks it. The bool keeps
    /// routine and delayed-call lookups apart, as their filters may pick different overloads of one
    /// name.
    /// </summary>
    private static readonly Dictionary<(Type, string, bool), MethodInfo?> MethodCache = new();

    private readonly List<Routine> routines = new();
    private readonly List<DelayedCall> invokes = new();

    /// <summary>
    /// Returns a handle in every case; when the owner is inactive or the body ends in its first
    /// segment, that handle is already stopped.
    /// </summary>
    internal Routine StartRoutine(Behaviour owner, IEnumerator body, string? name)
    {
        var routine = new Routine(owner, body, name);
        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            Logger.Warning($"Routine {name ?? body.GetType().Name} could not start: '{SafeName(owner)}' is inactive.");
            routine.Stop();
            return routine;
        }

        // A first segment that deactivates its own object ends the routine, as any later one would.
        if (routine.Step(Clock) && owner.IsAlive && owner.SceneObject.ActiveInHierarchy)
        {
            // Added only after the first step, so DropRoutinesAndInvokes cannot find the routine
            // during that segment; hence the second look at the owner above.
            routines.Add(routine);
        }
        else
        {
            routine.Stop();
        }

        return routine;
    }

    internal Routine? StartRoutineByName(Behaviour owner, string name, object? arg)
    {
        var method = FindMethod(owner.GetType(), name, routine: true, m => typeof(IEnumerator).IsAssignableFrom(m.ReturnType) && m.GetParameters().Length <= 1);
        if (method is null)
        {
            Logger.Warning($"{owner.GetType().Name} has no routine named '{name}'.");
            return null;
        }

        var parameters = method.GetParameters();
        object?[]? args = null;
        if (parameters.Length == 1)
        {
            var type = parameters[0].ParameterType;
            // A missing argument becomes the parameter type's default: 0 for an int, null for a
            // reference type.
            var value = arg ?? (type.IsValueType ? Activator.CreateInstance(type) : null);
            if (value is not null && !type.IsInstanceOfType(value))
            {
                // Lets an int 3 feed a float parameter, and parses text alike on every locale; a
                // value that cannot be converted throws to the caller.
                value = Convert.ChangeType(value, type, System.Globalization.CultureInfo.InvariantCulture);
            }

            args = [value];
        }

        var body = (IEnumerator)method.Invoke(owner, args)!;
        return StartRoutine(owner, body, name);
    }

    /// <summary>
    /// A null name stops all of the owner's routines. Entries stay in the list, so a running
    /// RunRoutines pass keeps its indexes.
    /// </summary>
    internal void StopRoutines(Behaviour owner, string? name)
    {
        foreach (var r in routines)
        {
            if (r.Owner == owner && (name is null || r.Name == name))
            {
                r.Stop();
            }
        }
    }

    internal void ScheduleInvoke(Behaviour owner, string name, float seconds)
    {
        // Looked up before the owner is checked, so a misspelled name is reported even for an
        // inactive object.
        var method = FindMethod(owner.GetType(), name, routine: false, m => m.GetParameters().Length == 0);
        if (method is null)
        {
            Logger.Warning($"{owner.GetType().Name} has no method named '{name}' to call later.");
            return;
        }

        if (!owner.IsAlive || !owner.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        // The frame number holds back a zero or negative delay: scheduled in frame 10, the call
        // runs in frame 11 at the earliest.
        invokes.Add(new DelayedCall(owner, method, name, Clock.Time + Math.Max(0f, seconds), Clock.FrameCount));
    }

    internal void CancelInvokes(Behaviour owner, string? name) =>
        invokes.RemoveAll(c => c.Owner == owner && (name is null || c.Name == name));

    internal bool IsInvoking(Behaviour owner, string? name) =>
        invokes.Exists(c => c.Owner == owner && (name is null || c.Name == name));

    /// <summary>Counts of running routines and pending delayed calls (tests and the benchmark read them).</summary>
    public (int Routines, int DelayedCalls) PendingWork => (routines.Count(r => !r.IsDone), invokes.Count);

    private void DropRoutinesAndInvokes(Behaviour b)
    {
        for (var i = 0; i < routines.Count; i++)
        {
            if (routines[i].Owner == b)
            {
                routines[i].Stop();
            }
        }

        if (invokes.Count > 0)
        {
            invokes.RemoveAll(c => c.Owner == b);
        }
    }

    private void RunRoutines()
    {
        // The count is fixed up front: a routine started during this pass has already run its
        // first segment and waits for the next pass.
        var count = routines.Count;
        for (var i = 0; i < count; i++)
        {
            var r = routines[i];
            if (!r.IsDone && r.Ready(Clock))
            {
                // Routine bodies reach the engine through Current, so it is set again before each
                // step in case an earlier one changed it.
                current = this;
                r.Step(Clock);
            }
        }

        routines.RemoveAll(static r => r.IsDone);
    }

    private void RunInvokes()
    {
        for (var i = 0; i < invokes.Count; i++)
        {
            var c = invokes[i];
            // The small tolerance keeps rounding in the summed time from costing a call an extra
            // frame.
            if (c.Frame >= Clock.FrameCount || c.Due > Clock.Time + 1e-9)
            {
                continue;
            }

            // Removed before the call, so the method can schedule itself again and IsInvoking no
            // longer counts this entry.
            invokes.RemoveAt(i);
            i--;
            // A due call whose owner is gone or inactive is discarded, not postponed.
            if (c.Owner.IsAlive && c.Owner.SceneObject.ActiveInHierarchy)
            {
                Call(c.Owner, b =>
                {
                    try
                    {
                        c.Method.Invoke(b, null);
                    }
                    catch (TargetInvocationException e) when (e.InnerException is not null)
                    {
                        // Reflection wraps what the method throws; rethrowing the inner exception
                        // with its stack trace lets Call log the real error.
                        System.Runtime.ExceptionServices.ExceptionDispatchInfo.Capture(e.InnerException).Throw();
                    }
                });
            }
        }
    }

    private static MethodInfo? FindMethod(Type type, string name, bool routine, Func<MethodInfo, bool> fits)
    {
        lock (MethodCache)
        {
            if (MethodCache.TryGetValue((type, name, routine), out var cached))
            {
                return cached;
            }

            MethodInfo? found = null;
            for (var t = type; t is not null && found is null; t = t.BaseType)
            {
                // Climbs one class at a time because GetMethods on a derived type omits private
                // methods of its bases. The most derived match wins.
                found = t.GetMethods(AnyInstance | BindingFlags.DeclaredOnly).FirstOrDefault(m => m.Name == name && fits(m));
            }

            // Misses are stored as null too, so a wrong name is searched for only once.
            MethodCache[(type, name, routine)] = found;
            return found;
        }
    }

    private readonly record struct DelayedCall(Behaviour Owner, MethodInfo Method, string Name, double Due, int Frame);
}
