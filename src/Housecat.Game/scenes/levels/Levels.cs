namespace Housecat;

/// <summary>The builders of the level roots, index n for activity number n.</summary>
public static class Levels
{
    public static readonly IReadOnlyList<Action<LevelScene>> All =
    [
        Level00.Build, Level01.Build, Level02.Build, Level03.Build, Level04.Build, Level05.Build,
        Level06.Build, Level07.Build, Level08.Build, Level09.Build, Level10.Build,
    ];
}
