using System.Numerics;
using Housecat.Engine;

namespace Housecat;

/// <summary>
/// What a level root's builder gets from the gameplay scene: its root (child n of the activities root,
/// carrying the level's first step), the world's places, the scene's managers and interface, and the
/// hook object of every cutscene. A builder makes its objects with <see cref="LevelKit"/> under
/// <see cref="Parent"/>, then declares its story with <see cref="Chain"/>. Every level is built when
/// the scene loads, but only the stored one's root is switched on, so a builder changes nothing shared
/// at build time: whatever touches the shared world or the player happens in its steps.
/// </summary>
public sealed class LevelScene
{
    private CatModel? ownCat;
    private (Vector3 At, float Yaw)? playerStart;

    public LevelScene(SceneObject root, WorldPlaces world, GameManager game, DialogueManager dialogue, TimelineManager timelines, GameplayUi ui)
    {
        Root = root;
        World = world;
        Game = game;
        Dialogue = dialogue;
        Timelines = timelines;
        Ui = ui;

        // The root is the level's first step: hidden at once, so nothing under it wakes before the chain picks it.
        First = root.AddComponent<Activity>();
    }

    public SceneObject Root { get; }

    /// <summary>Where the level's own objects go.</summary>
    public Transform Parent => Root.Transform;

    /// <summary>The first step, on the root: the activity chain switches it on when this level is the stored one.</summary>
    public Activity First { get; }

    /// <summary>The named places and interactive pieces of the shared world.</summary>
    public WorldPlaces World { get; }

    public GameManager Game { get; }

    public DialogueManager Dialogue { get; }

    public TimelineManager Timelines { get; }

    public GameplayUi Ui { get; }

    /// <summary>The hooks that fire when the cutscene starts and when it ends (played out or skipped).</summary>
    public TimelineEvents CutsceneHooks(Cutscene cutscene) =>
        Timelines.AllCutscenesAssets!.Transform.Find(cutscene.ToString())!.SceneObject.GetComponent<TimelineEvents>()!;

    /// <summary>Plays a cutscene (for a hook inside a step; a step's own cutscene is <see cref="Step.Cutscene"/>).</summary>
    public void Play(Cutscene cutscene) => Timelines.PlayFromTimelines(cutscene);

    /// <summary>
    /// The level's own cat on its own mover (turn and walk), in the stored coat, hidden until the level
    /// starts: then it takes over the camera and buttons from the scene's package cat.
    /// </summary>
    public CatModel OwnCat(string name, Vector3 at, float yaw) => ownCat = Cats.LevelCat(Parent, name, at, yaw);

    /// <summary>Where the scene's player cat stands when the level starts (for levels away from the cat bed).</summary>
    public void PlayerStart(Vector3 at, float yaw) => playerStart = (at, yaw);

    /// <summary>Lends the level's action button to the world's doors and the fridge, whose button is scene data.</summary>
    public void LendActionButtonToDoors() => World.UseActionButton(Game.ActionButton!);

    /// <summary>
    /// Declares the level's story: step 0 on the root, each later step on its own child object, switched
    /// on by the end of the one before. Call it once, after building the objects the steps name.
    /// Returns the steps' activities, in order.
    /// </summary>
    public Activity[] Chain(params Step[] steps)
    {
        First.OnInit.AddPersistentListener(TakePlayer);
        var activities = new Activity[steps.Length];
        StepRun? before = null;
        for (var i = 0; i < steps.Length; i++)
        {
            activities[i] = i == 0 ? First : new SceneObject(steps[i].Name, Parent).AddComponent<Activity>();
            var run = new StepRun(this, steps[i], activities[i]);
            if (before is not null)
            {
                before.Next = activities[i].SceneObject;
            }

            before = run;
        }

        return activities;
    }

    // Before the first step's own start: the level's cat (or the scene's, moved to the level's place) gets the controls.
    private void TakePlayer()
    {
        if (ownCat is not null)
        {
            Cats.TakeOver(Game, ownCat);
        }
        else if (playerStart is { } start)
        {
            var player = Game.player!.Transform;
            player.Position = start.At;
            player.EulerAngles = new Vector3(0f, start.Yaw, 0f);
            Game.PlayerCamera?.GetComponent<FollowCamera>()?.SnapBehind();
        }
    }
}
