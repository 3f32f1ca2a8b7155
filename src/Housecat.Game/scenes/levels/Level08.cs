namespace Housecat;

/// <summary>The root of activity 8, Adventure 4 "Fair day".</summary>
public static class Level08
{
    public static void Build(LevelScene level)
    {
    }
}
