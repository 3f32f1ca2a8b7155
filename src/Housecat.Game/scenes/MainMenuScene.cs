namespace Housecat;

/// <summary>Scene definition (filled in by its own change).</summary>
public static class MainMenuScene
{
    public static void Build()
    {
    }
}
