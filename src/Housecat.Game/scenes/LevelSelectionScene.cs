namespace Housecat;

/// <summary>Scene definition (filled in by its own change).</summary>
public static class LevelSelectionScene
{
    public static void Build()
    {
    }
}
