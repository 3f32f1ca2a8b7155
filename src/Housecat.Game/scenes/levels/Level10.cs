namespace Housecat;

/// <summary>The root of activity 10, Free mode.</summary>
public static class Level10
{
    public static void Build(LevelScene level)
    {
    }
}
