using System.Collections;
using System.Globalization;
using Housecat.Engine;
using Housecat.Engine.UI;

namespace Housecat;

/// <summary>
/// A place on the map board: it takes only the piece named "Puzzle" and its <see cref="Index"/>, counts
/// it, and when all six are in runs the ending once: the solved line, the whole map, the fade, then
/// <see cref="PuzzleSolveEvents"/>.
/// </summary>
public sealed class MapPuzzlePlacement : Behaviour
{
    public const int Pieces = 6;
    public const string SolvedLine = "The Puzzle is Now Solved.";

    private static SceneLoader? hookedScenes;
    private static bool solving;

    public int Index;
    public SceneObject? MapPuzzle;
    public SceneObject? Map;
    public EventHook PuzzleSolveEvents = new();

    /// <summary>Pieces placed since the gameplay scene loaded, shared by every place.</summary>
    public static int puzzleSolved;

    protected override void Awake() => PerLevel.ResetOnLoad(ref hookedScenes, Reset);

    protected override void OnTrigger2DEnter(UiCollider2D other)
    {
        var piece = "Puzzle" + Index.ToString(CultureInfo.InvariantCulture);
        if (other.SceneObject.Name == piece && SceneObject.Name == piece)
        {
            puzzleSolved++;
            other.SceneObject.SetActive(false);
            if (Transform.ChildCount > 0)
            {
                Transform.GetChild(0).SceneObject.SetActive(true);
            }
        }

        // The sixth piece may touch a neighbouring place in the same step: the ending runs once.
        if (puzzleSolved == Pieces && !solving)
        {
            solving = true;
            DialogueManager.Instance!.ShowObjectives(SolvedLine);
            StartRoutine(Complete());
        }
    }

    private IEnumerator Complete()
    {
        yield return Wait.Seconds(3f);
        Map?.SetActive(true);
        if (MapPuzzle?.GetComponent<PanelGroup>() is { } screen)
        {
            screen.Alpha = 0f;
        }

        yield return Wait.Seconds(2f);
        GameManager.Instance!.FadeIn();
        yield return Wait.Seconds(0.8f);
        PuzzleSolveEvents.Invoke();
        MapPuzzle?.SetActive(false);
    }

    private static void Reset()
    {
        puzzleSolved = 0;
        solving = false;
    }
}
