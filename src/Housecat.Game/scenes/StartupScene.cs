namespace Housecat;

/// <summary>Scene definition (filled in by its own change).</summary>
public static class StartupScene
{
    public static void Build()
    {
    }
}
