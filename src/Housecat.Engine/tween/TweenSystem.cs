namespace Housecat.Engine.Tweening;

/// <summary>Runs the tweens of the runtime.</summary>
public sealed class TweenSystem
{
    private readonly Runtime runtime;

    internal TweenSystem(Runtime runtime) => this.runtime = runtime;

    internal void Advance(float dt)
    {
        _ = runtime;
        _ = dt;
    }
}
