namespace Housecat;

/// <summary>The root of activity 2, Career 3 "Farm helper".</summary>
public static class Level02
{
    public static void Build(LevelScene level)
    {
    }
}
