namespace Housecat.Engine.Services;

/// <summary>An ad's size in points (one point is a 720th of the screen height, so ads keep their look at any window size).</summary>
public readonly record struct AdSize(int Width, int Height)
{
    /// <summary>The standard banner.</summary>
    public static AdSize Banner => new(320, 50);

    /// <summary>The medium rectangle shown beside panels.</summary>
    public static AdSize MediumRectangle => new(300, 250);
}

/// <summary>Where a banner sits on the screen.</summary>
public enum AdPosition
{
    TopLeft,
    TopRight,
    BottomLeft,
    BottomRight,
    Top,
    Bottom,

    /// <summary>At the banner's own x and y, in points from the top left.</summary>
    Custom,
}
