namespace Housecat;

/// <summary>The root of activity 3, Career 4 "Kitchen chaos".</summary>
public static class Level03
{
    public static void Build(LevelScene level)
    {
    }
}
