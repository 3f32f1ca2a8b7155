namespace Housecat.Engine.UI;

/// <summary>Pointer routing to canvas elements and the 2D UI trigger boxes.</summary>
public sealed class UiSystem
{
    private readonly Runtime runtime;

    internal UiSystem(Runtime runtime) => this.runtime = runtime;

    internal void ProcessPointer() => _ = runtime;

    internal void FixedStep()
    {
    }
}
