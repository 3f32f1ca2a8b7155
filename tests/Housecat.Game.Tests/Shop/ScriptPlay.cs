/*
 * Runs a named script inside the constructor, to its end or the frame limit, so a test builds the
 * object and then reads the exit code and the still-live runtime. The temporary directory is
 * created first because the runtime keeps its data there.
 */
using Housecat.Engine;
using Housecat.Engine.Hosting;

namespace Housecat.Game.Tests.Shop;

/// <summary>Plays a checked-in script headless from the start-up scene in a fresh data directory, as the desktop host does.</summary>
internal sealed class ScriptPlay : IDisposable
{
    private readonly DirectoryInfo data = Directory.CreateTempSubdirectory("housecat-script-");

    public ScriptPlay(string script, double seconds = 400)
    {
        Runtime = new Runtime(new RuntimeOptions { DataDirectory = data.FullName, Seed = 1, NoSpeech = true });
        GameScenes.RegisterAll(Runtime.Scenes);
        Runtime.Scenes.LoadNow(GameScenes.Startup);
        Exit = HeadlessHost.Run(Runtime, new ScriptRunner(InputScript.Load(Path(script))), HeadlessHost.FramesFor(seconds));
    }

    public Runtime Runtime { get; }

    public int Exit { get; }

    public static string Path(string name)
    {
        // Climbs from the test binaries towards the root, so the nearest scripts folder that holds
        // the file wins.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var path = System.IO.Path.Combine(dir.FullName, "scripts", name);
            if (File.Exists(path))
            {
                return path;
            }
        }

        throw new FileNotFoundException($"scripts/{name} not found above the test binaries.");
    }

    public void Dispose()
    {
        // The runtime ends before the data directory it was given is deleted.
        Runtime.Dispose();
        data.Delete(recursive: true);
    }
}
