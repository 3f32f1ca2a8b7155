namespace Housecat;

/// <summary>The root of activity 1, Career 2 "Egg hunt".</summary>
public static class Level01
{
    public static void Build(LevelScene level)
    {
    }
}
