namespace Housecat;

/// <summary>Scene definition (filled in by its own change).</summary>
public static class GamePlayScene
{
    public static void Build()
    {
    }
}
