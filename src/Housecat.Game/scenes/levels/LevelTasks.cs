/*
 * Pairs each activity number with its task text by position alone: the eleven entries stand in the
 * same order as the builders in Levels.All.
 */
namespace Housecat;

/// <summary>The level-task text of each activity number 0..10, shown on the task panel and then in the dialogue panel.</summary>
public static class LevelTasks
{
    /// <summary>
    /// The index is the key, so entry 5, the dog chase, belongs to Level05.Build at index 5 there.
    /// Inserting or reordering a text here without the same change in that list shifts the later
    /// levels onto the wrong text.
    /// </summary>
    public static readonly IReadOnlyList<string> All =
    [
        "Good morning! Follow the paw prints to the kitchen and find something to eat.",
        "The hens lost their eggs. Carry five eggs to the basket.",
        "Help on the farm: bring the five tools to the barn.",
        "The boy spilled his food. Pick it up, then break the glass things with your paw.",
        "Rats are in the house! Hunt them down with your paw.",
        "A dog is chasing you! Hit it back with your paw (F, a click or the paw button), then take care of your wounds.",
        "Bath time! Wash and brush yourself, then wash the two kittens.",
        "Heal yourself, then swim out and beat the shark.",
        "Fair day! Go to the map board by the path, put the park map together, then find the fair and ride.",
        "Fly the helicopter over the hills to the big H at the airfield, then fly the plane through all eleven rings.",
        "Free play! Go anywhere, hunt, shop and have fun.",
    ];
}
