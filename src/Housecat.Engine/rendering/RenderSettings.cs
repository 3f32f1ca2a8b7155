using System.Numerics;

namespace Housecat.Engine.Rendering;

/// <summary>Scene-wide look: sky gradient and its rotation, sun, ambient light and fog. Reset on every scene load.</summary>
public sealed class RenderSettings
{
    public Color SkyTop { get; set; } = Color.Hex("#5fa8e8");

    public Color SkyHorizon { get; set; } = Color.Hex("#cfe8f7");

    public Color Ground { get; set; } = Color.Hex("#8fb86a");

    /// <summary>Rotation of the sky about the vertical axis, in degrees (the sky slowly turns).</summary>
    public float SkyRotation { get; set; }

    /// <summary>Optional sky texture wrapped round the view (e.g. clouds), tinted by the gradient.</summary>
    public Texture? SkyTexture { get; set; }

    /// <summary>Direction the sunlight travels.</summary>
    public Vector3 SunDirection { get; set; } = Vector3.Normalize(new Vector3(-0.4f, -1f, 0.3f));

    public Color SunColor { get; set; } = new(1f, 0.95f, 0.85f);

    public Color Ambient { get; set; } = new(0.45f, 0.45f, 0.52f);

    public Color FogColor { get; set; } = Color.Hex("#cfe8f7");

    public float FogStart { get; set; } = 60f;

    public float FogEnd { get; set; } = 220f;

    public static RenderSettings Current => Runtime.Current.Render;
}
