using System.Numerics;
using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Cutscenes;
using Housecat.Engine.Physics;
using Housecat.Engine.Rendering;

namespace Housecat;

/// <summary>
/// The one gameplay scene: the level controller and its helpers, the world, the player's cat and its
/// camera, the cutscene player with every cutscene, the gameplay interface, and the activities root
/// with one level root per activity number (only the stored one is switched on when the level starts).
/// </summary>
public static class GamePlayScene
{
    public static void Build() => Build(Levels.All);

    /// <summary>Builds the scene with these level-root builders, child n for activity number n.</summary>
    public static void Build(IReadOnlyList<Action<LevelScene>> levels)
    {
        StartupScene.EnsureShellObjects();
        var activity = PlayerPrefsManager.ActivityPref;

        // Inactive until wired, so the controllers wake up with their references set.
        var managers = new SceneObject("GameManager", active: false);
        var gm = managers.AddComponent<GameManager>();
        var dialogue = managers.AddComponent<DialogueManager>();
        var timelines = managers.AddComponent<TimelineManager>();
        var chain = managers.AddComponent<ActivityManager>();
        managers.AddComponent<SaveManager>();
        managers.AddComponent<GameplayKeys>();
        managers.AddComponent<HoldUnderAds>();
        gm.LevelTasks = [.. LevelTasks.All];
        gm.asource = managers.AddComponent<AudioSource>();
        gm.asource.PlayOnAwake = false;
        gm.audioclip = [.. Enumerable.Range(0, SoundLibrary.MeowCount).Select(i => SoundLibrary.Get(SoundLibrary.Meow(i)))];

        var world = BuildWorld();
        var cat = Cats.Player(world.CatBed).Root;
        gm.player = cat;
        gm.PlayerCamera = PlayerCamera(cat.Transform);

        var ui = GameplayUi.Build(gm, dialogue, activity);
        var photo = managers.AddComponent<PhotoMode>();
        photo.Hint = ui.PhotoHint;
        photo.ObstacleMask = World.CameraObstacles;
        BuildCutscenes(timelines, ui);
        managers.SetActive(true);

        var activities = new SceneObject("Activities");
        chain.Activities = activities;
        for (var i = 0; i < levels.Count; i++)
        {
            var root = new SceneObject($"Level{i:00}", activities.Transform);
            levels[i](new LevelScene(root, world, gm, dialogue, timelines, ui));
        }
    }

    private static void BuildCutscenes(TimelineManager timelines, GameplayUi ui)
    {
        var camera = new SceneObject("CutsceneCamera", active: false);
        var lens = camera.AddComponent<Camera>();
        lens.Depth = 1;
        timelines.CutsceneCamera = lens;

        var cutscenes = new SceneObject("Cutscenes");
        var director = cutscenes.AddComponent<CutscenePlayer>();
        director.Camera = camera;
        timelines.playableDirector = director;
        timelines.Custscens = CutsceneCatalogue.All();
        timelines.AllCutscenesAssets = cutscenes;
        timelines.Fade = [ui.Hud, ui.Controls];
        timelines.SkipButton = ui.CutsceneSkipButton;
        timelines.CutscenesShowObject = [ui.CutsceneOverlay];
        ui.Subtitles.Player = director;

        // One hook object per cutscene, kept active by its cutscene: cutscene mode follows it.
        foreach (var c in Enum.GetValues<Cutscene>())
        {
            var hooks = new SceneObject(c.ToString(), cutscenes.Transform, active: false).AddComponent<TimelineEvents>();
            hooks.OnTimelineStart.AddPersistentListener(() => timelines.isTimeLine(true));
            hooks.OnTimelineEnd.AddPersistentListener(() => timelines.isTimeLine(false));
        }
    }

    private static SceneObject PlayerCamera(Transform target)
    {
        var camera = new SceneObject("PlayerCamera");
        camera.AddComponent<Camera>();
        var follow = camera.AddComponent<FollowCamera>();
        follow.target = target;
        follow.obstacleMask = World.CameraObstacles;
        return camera;
    }

    /// <summary>The family home and its garden, on ground that reaches the far places of the levels.</summary>
    private static WorldPlaces BuildWorld()
    {
        var places = World.Build(null);
        var ground = new SceneObject("Ground", new Vector3(0f, -0.5f, 0f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        return places;
    }
}
