using Housecat.Engine;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>A sky "material": the gradient and optional cloud texture that <see cref="skyBoxChanger"/> puts on the scene.</summary>
public sealed record SkyLook(Color Top, Color Horizon, Texture? Texture = null)
{
    public void ApplyTo(RenderSettings settings)
    {
        settings.SkyTop = Top;
        settings.SkyHorizon = Horizon;
        settings.SkyTexture = Texture;
    }
}
