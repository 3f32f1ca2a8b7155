using Housecat.Engine;

namespace Housecat;

/// <summary>
/// What a level root's builder gets from the gameplay scene: its root (child n of the activities root,
/// active as authored), the scene's managers and interface, and the hook object of every cutscene.
/// </summary>
public sealed class LevelScene(SceneObject root, GameManager game, DialogueManager dialogue, TimelineManager timelines, GameplayUi ui)
{
    public SceneObject Root { get; } = root;

    public GameManager Game { get; } = game;

    public DialogueManager Dialogue { get; } = dialogue;

    public TimelineManager Timelines { get; } = timelines;

    public GameplayUi Ui { get; } = ui;

    /// <summary>The hooks that fire when the cutscene starts and when it ends (played out or skipped).</summary>
    public TimelineEvents CutsceneHooks(Cutscene cutscene) =>
        Timelines.AllCutscenesAssets!.Transform.Find(cutscene.ToString())!.SceneObject.GetComponent<TimelineEvents>()!;
}
