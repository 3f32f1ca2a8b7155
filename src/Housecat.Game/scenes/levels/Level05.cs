namespace Housecat;

/// <summary>The root of activity 5, Adventure 1 "The dog".</summary>
public static partial class Level05
{
    public static void Build(LevelScene level)
    {
    }
}
