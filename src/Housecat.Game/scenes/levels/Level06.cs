namespace Housecat;

/// <summary>The root of activity 6, Adventure 2 "Bath time".</summary>
public static class Level06
{
    public static void Build(LevelScene level)
    {
    }
}
