namespace Housecat.Engine.Physics;

/// <summary>The runtime's physics world (Jitter2 behind it): bodies, colliders, triggers, ray casts.</summary>
public sealed class PhysicsWorld : IDisposable
{
    private readonly Runtime runtime;

    internal PhysicsWorld(Runtime runtime) => this.runtime = runtime;

    /// <summary>One fixed step of the simulation.</summary>
    internal void Step(float dt)
    {
        _ = runtime;
        _ = dt;
    }

    /// <summary>Sends the trigger and collision messages of the last step.</summary>
    internal void DispatchMessages()
    {
    }

    public void Dispose()
    {
    }
}
