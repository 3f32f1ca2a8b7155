namespace Housecat;

/// <summary>The root of activity 7, Adventure 3 "The shark".</summary>
public static class Level07
{
    public static void Build(LevelScene level)
    {
    }
}
