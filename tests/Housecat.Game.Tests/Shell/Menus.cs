using Housecat.Engine;
using Housecat.Engine.Audio;
using Housecat.Engine.Services;
using Housecat.Engine.UI;
using Housecat.Testing;

namespace Housecat.Game.Tests.Shell;

/// <summary>The game from its start-up scene on, headless, with links and speech recorded instead of reaching the outside world.</summary>
internal sealed class Menus : IDisposable
{
    public Menus(string? dataDirectory = null, Action? beforeStart = null)
    {
        Sim = new Sim(dataDirectory: dataDirectory);
        GameScenes.RegisterAll(Runtime.Scenes);
        Links = new RecordingLinks(Runtime.Logger);
        Runtime.Services.Links = Links;
        Runtime.Services.Speech = new RecordingSpeech();
        beforeStart?.Invoke();
        Runtime.Scenes.LoadNow(GameScenes.Startup);
        Sim.Step(2);
    }

    public Sim Sim { get; }

    public Runtime Runtime => Sim.Runtime;

    public RecordingLinks Links { get; }

    public AdNetworks Ads => Runtime.Services.Ads;

    public AudioSource Music => soundHandler.instSound!.bgAudio!;

    public string Scene => Runtime.Scenes.ActiveSceneName;

    /// <summary>Switches straight to a scene, as if the player had come from the one before, and lets it start.</summary>
    public void Enter(string scene)
    {
        Runtime.Scenes.LoadNow(scene);
        Sim.Step(2);
    }

    public Button Button(string name) =>
        Runtime.Find(name)?.GetComponent<Button>() ?? throw new InvalidOperationException($"No button '{name}' in {Scene}.");

    /// <summary>Clicks a button the way the player can: it must be there, active and interactable.</summary>
    public void Press(string name)
    {
        var button = Button(name);
        Assert.True(button.IsInteractable, $"{name} is not interactable");
        button.Click();
    }

    public void RunUntilScene(string scene, float timeoutSeconds = 10f) => Sim.RunUntil(() => Scene == scene, timeoutSeconds);

    public void Dispose() => Sim.Dispose();
}
