/*
 * Checks that clearing an event hook removes listeners added from code but keeps persistent ones,
 * with and without a value.
 */
using Housecat.Engine;

namespace Housecat.Engine.Tests.Core;

public sealed class EventHookTests
{
    [Fact]
    public void RemoveAllListenersKeepsThePersistentOnes()
    {
        var calls = new List<string>();
        var hook = new EventHook();
        hook.AddPersistentListener(() => calls.Add("wired"));
        hook.AddListener(() => calls.Add("code"));
        hook.Invoke();
        hook.RemoveAllListeners();
        hook.Invoke();
        Assert.Equal(["wired", "code", "wired"], calls);
    }

    [Fact]
    public void TypedHooksPassTheirValue()
    {
        var seen = new List<int>();
        var hook = new EventHook<int>();
        hook.AddPersistentListener(seen.Add);
        hook.AddListener(v => seen.Add(v * 10));
        // Drops the times-ten listener, so 30 never appears. Invoke(3) then reaches the persistent
        // listener first, giving 3, and the one added after the clearing, giving -3.
        hook.RemoveAllListeners();
        hook.AddListener(v => seen.Add(-v));
        hook.Invoke(3);
        Assert.Equal([3, -3], seen);
    }
}
