using Housecat.Engine;
using Housecat.Engine.Hosting;
using Xunit.Abstractions;

namespace Housecat.Game.Tests.Whole;

/// <summary>Two minutes of game time of a seeded random player loose in the whole game, from start-up.</summary>
public sealed class MonkeySoakTests(ITestOutputHelper output)
{
    [Theory]
    [InlineData(1)]
    [InlineData(7)]
    public void TwoMinutesOfRandomPlayEndWithoutAnErrorOrAnException(int seed)
    {
        var data = Directory.CreateTempSubdirectory("housecat-monkey-");
        try
        {
            var scenes = new HashSet<string>();
            var monkey = new MonkeyPlayer(seed);
            using (var runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Seed = seed, NoSpeech = true, RethrowErrors = true }))
            {
                runtime.Services.Links = new Housecat.Engine.Services.RecordingLinks(runtime.Logger);
                GameScenes.RegisterAll(runtime.Scenes);
                runtime.Scenes.LoadNow(GameScenes.Startup);
                monkey.Run(runtime, 120, _ => scenes.Add(runtime.Scenes.ActiveSceneName));
                Assert.False(runtime.QuitRequested);
            }

            output.WriteLine(string.Join(", ", monkey.Actions.Select(a => $"{a.Key} {a.Value}")) + " in " + string.Join(", ", scenes));
            var errors = File.ReadLines(Path.Combine(data.FullName, "housecat.log")).Where(l => l.Contains(" ERROR ", StringComparison.Ordinal)).ToList();
            Assert.Empty(errors);
            Assert.True(monkey.Actions.GetValueOrDefault("press") > 20, "the player pressed too few buttons to prove anything");
            Assert.True(scenes.Count >= 3, "the player never got past the menus: " + string.Join(", ", scenes));
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }
}
