namespace Housecat;

/// <summary>The root of activity 9, Adventure 5 "Sky high".</summary>
public static class Level09
{
    public static void Build(LevelScene level)
    {
    }
}
