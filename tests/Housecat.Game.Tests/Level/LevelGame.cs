using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Services;
using Housecat.Engine.UI;
using Housecat.Testing;

namespace Housecat.Game.Tests.Level;

/// <summary>
/// The gameplay scene headless, entered from the start-up scene so the music player, the ad objects and
/// analytics exist, with the given stored progress. Its eleven level roots are empty unless the test
/// brings its own, so no level's content runs its hooks into the rules under test.
/// </summary>
internal sealed class LevelGame : IDisposable
{
    public static readonly IReadOnlyList<Action<LevelScene>> EmptyLevels = [.. Enumerable.Repeat<Action<LevelScene>>(_ => { }, 11)];

    public LevelGame(
        int activity = 0, string mode = "Career", int cash = 0, int career = 0, int adventure = 0, int sound = 0,
        IReadOnlyList<Action<LevelScene>>? levels = null)
    {
        Sim = new Sim();
        GameScenes.RegisterAll(Runtime.Scenes);
        // Each build notes the world it was handed, so tests reach its places as the levels do.
        var builders = (levels ?? EmptyLevels).Select(build => (Action<LevelScene>)(scene =>
        {
            World = scene.World;
            build(scene);
        })).ToArray();
        Runtime.Scenes.Register(GameScenes.GamePlay, () => GamePlayScene.Build(builders));

        Runtime.Services.Speech = Speech;
        Runtime.Scenes.LoadNow(GameScenes.Startup);
        Sim.Step(2);
        soundHandler.instSound!.GamePlaySound = new AudioClip("play", new float[44100], 44100);

        Prefs.SetInt("Activity", activity);
        Prefs.SetString("ModePref", mode);
        Prefs.SetInt("Cash", cash);
        Prefs.SetInt("UnlockedLevel", career);
        Prefs.SetInt("UnlockedAdventureLevel", adventure);
        Prefs.SetInt("sound", sound);
        Runtime.Scenes.LoadNow(GameScenes.GamePlay);
        Sim.Step();
    }

    public Sim Sim { get; }

    /// <summary>The places of the world in the running gameplay scene.</summary>
    public WorldPlaces World { get; private set; } = null!;

    public Runtime Runtime => Sim.Runtime;

    public RecordingSpeech Speech { get; } = new();

    public GameManager Gm => GameManager.Instance;

    public TimelineManager Timelines => TimelineManager.Instance!;

    public DialogueManager Dialogue => DialogueManager.Instance!;

    public IReadOnlyList<string> Events => ((LocalAnalytics)Runtime.Services.Analytics).Events;

    public LocalBannerNetwork Banners => Runtime.Services.Ads.LocalBanners;

    public string Scene => Runtime.Scenes.ActiveSceneName;

    public SceneObject Object(string name) => Runtime.Find(name) ?? throw new InvalidOperationException($"No object '{name}'.");

    /// <summary>Clicks a button the way the player can: it must be there, active and interactable.</summary>
    public void Press(string name)
    {
        var button = Object(name).GetComponent<Button>()!;
        Assert.True(button.IsInteractable, $"{name} is not interactable");
        button.Click();
    }

    /// <summary>The player closes the full-screen ad on top, which holds the level while it shows.</summary>
    public void CloseAd() => Assert.True(Runtime.Services.Ads.Press(AdNetworks.CloseButtonName), "No full-screen ad to close.");

    public void RunUntilActive(string name, float timeoutSeconds) => Sim.RunUntil(() => Object(name).ActiveInHierarchy, timeoutSeconds);

    /// <summary>Steps whole frames for this many seconds of real time.</summary>
    public void Run(float seconds) => Sim.Seconds(seconds);

    public void Dispose() => Sim.Dispose();
}
