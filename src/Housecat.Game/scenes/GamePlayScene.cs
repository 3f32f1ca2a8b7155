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
    /// <summary>The layer of the player's characters; the follow camera looks past it.</summary>
    public const int PlayerLayer = 8;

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
        gm.LevelTasks = [.. LevelTasks.All];
        gm.asource = managers.AddComponent<AudioSource>();
        gm.asource.PlayOnAwake = false;
        gm.audioclip = [.. Enumerable.Range(0, SoundLibrary.MeowCount).Select(i => SoundLibrary.Get(SoundLibrary.Meow(i)))];

        var world = BuildWorld();
        var cat = PlayerCat();
        cat.Transform.SetPositionAndRotation(world.CatBed.Position, world.CatBed.Rotation);
        gm.player = cat;
        gm.PlayerCamera = PlayerCamera(cat.Transform);

        var ui = GameplayUi.Build(gm, dialogue, activity);
        BuildCutscenes(timelines, ui);
        managers.SetActive(true);

        var activities = new SceneObject("Activities");
        chain.Activities = activities;
        for (var i = 0; i < levels.Count; i++)
        {
            var root = new SceneObject($"Level{i:00}", activities.Transform);
            levels[i](new LevelScene(root, gm, dialogue, timelines, ui));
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
        follow.obstacleMask = Physics.AllLayers & ~(1 << PlayerLayer);
        return camera;
    }

    /// <summary>The player's cat in the stored coat, on the third-person package.</summary>
    private static SceneObject PlayerCat()
    {
        var model = Prefabs.Cat(null, Coat());
        var cat = model.Root;
        cat.Tag = "Player";
        cat.Layer = PlayerLayer;
        model.Paw.Layer = PlayerLayer;
        var mover = cat.AddComponent<CharacterMover>();
        mover.Radius = 0.13f;
        mover.Height = 0.36f;
        mover.Center = new Vector3(0f, 0.18f, 0f);

        // The mover carries it as its own body: this is what enters the levels' trigger volumes.
        var body = cat.AddComponent<CapsuleCollider>();
        body.Radius = mover.Radius;
        body.Height = mover.Height;
        body.Center = mover.Center;
        cat.AddComponent<ThirdPersonCharacter>();
        var paw = model.Paw.AddComponent<CapsuleCollider>();
        paw.Radius = 0.05f;
        paw.Height = 0.14f;
        paw.IsTrigger = true;
        paw.Enabled = false;
        var input = cat.AddComponent<ThirdPersonInput>();
        input.caps = paw;
        input.CatHand = model.Paw;
        return cat;
    }

    /// <summary>The family home and its garden, on ground that reaches the far places of the levels.</summary>
    private static WorldPlaces BuildWorld()
    {
        var places = World.Build(null);
        var ground = new SceneObject("Ground", new Vector3(0f, -0.5f, 0f));
        ground.AddComponent<BoxCollider>().Size = new Vector3(400f, 1f, 400f);
        return places;
    }

    private static CatCoat Coat()
    {
        var stored = PlayerPrefsManager.CharacterPref;
        return Enum.IsDefined((CatCoat)stored) ? (CatCoat)stored : CatCoat.Ginger;
    }
}
