namespace Housecat.Engine.UI;

/// <summary>How an <see cref="Image"/> shows a partial <see cref="Image.FillAmount"/>.</summary>
public enum FillMethod
{
    None,

    /// <summary>From the left edge.</summary>
    Horizontal,

    /// <summary>From the bottom edge.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial360,
}

/// <summary>A coloured rectangle, icon or texture; health bars and progress rings use its fill.</summary>
public sealed class Image : Graphic
{
    private float fill = 1f;

    public Sprite? Sprite { get; set; }

    /// <summary>The shown fraction, kept within 0..1; only drawn partly when <see cref="FillMethod"/> is set.</summary>
    public float FillAmount
    {
        get => fill;
        set => fill = float.IsNaN(value) ? 0f : MathX.Clamp01(value);
    }

    public FillMethod FillMethod { get; set; }

    /// <summary>Corner radius in reference units for plain and rounded rectangles.</summary>
    public float CornerRadius { get; set; }

    /// <summary>Draws a soft drop shadow under the image.</summary>
    public bool Shadow { get; set; }
}
