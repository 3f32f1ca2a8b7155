using Housecat.Engine.Rendering;

namespace Housecat.Engine;

public sealed partial class Runtime
{
    /// <summary>The look of the running scene; a fresh one comes with every scene load.</summary>
    public RenderSettings Render { get; internal set; } = new();
}
