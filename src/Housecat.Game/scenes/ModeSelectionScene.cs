namespace Housecat;

/// <summary>Scene definition (filled in by its own change).</summary>
public static class ModeSelectionScene
{
    public static void Build()
    {
    }
}
