namespace Housecat;

/// <summary>The root of activity 4, Career 5 "Rats in the house".</summary>
public static class Level04
{
    public static void Build(LevelScene level)
    {
    }
}
