namespace Housecat;

/// <summary>The root of activity 0, Career 1 "Good morning".</summary>
public static class Level00
{
    public static void Build(LevelScene level)
    {
    }
}
