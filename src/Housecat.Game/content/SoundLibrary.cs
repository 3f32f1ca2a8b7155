using System.Collections.Concurrent;
using Housecat.Engine.Audio;

namespace Housecat;

/// <summary>
/// Every sound and music loop of the game, synthesised on first use and kept (all of them together take
/// well under half a second; <see cref="WarmUp"/> makes them at start-up). Each clip is seeded by its
/// name, so it is identical in every run.
/// </summary>
public static partial class SoundLibrary
{
    public const string Purr = "purr";
    public const string PawHit = "pawHit";
    public const string Eat = "eat";
    public const string Coin = "coin";
    public const string GlassBreak = "glassBreak";
    public const string DoorOpen = "doorOpen";
    public const string DoorClose = "doorClose";
    public const string Splash = "splash";
    public const string Click = "click";
    public const string Win = "win";
    public const string Fail = "fail";
    public const string Bark = "bark";
    public const string Squeak = "squeak";
    public const string Engine = "engine";
    public const string Whoosh = "whoosh";
    public const string MenuMusic = "music.menu";
    public const string ModeMusic = "music.modes";
    public const string LevelMusic = "music.levels";
    public const string GameplayMusic = "music.gameplay";

    public const int MeowCount = 5;

    private static readonly ConcurrentDictionary<string, AudioClip> Clips = new();

    private static readonly Dictionary<string, Func<Synth, float[]>> Makers = new()
    {
        [Purr] = MakePurr,
        [PawHit] = MakePawHit,
        [Eat] = MakeCrunch,
        [Coin] = _ => MakeCoin(),
        [GlassBreak] = MakeGlass,
        [DoorOpen] = MakeCreak,
        [DoorClose] = MakeThud,
        [Splash] = MakeSplash,
        [Click] = MakeClick,
        [Win] = _ => MakeSting([72, 76, 79, 84], true),
        [Fail] = _ => MakeSting([67, 63, 60, 55], false),
        [Bark] = MakeBark,
        [Squeak] = _ => MakeSqueak(),
        [Engine] = _ => MakeEngine(),
        [Whoosh] = MakeWhoosh,
        [MenuMusic] = s => Music.Render(s, Music.Menu),
        [ModeMusic] = s => Music.Render(s, Music.Modes),
        [LevelMusic] = s => Music.Render(s, Music.Levels),
        [GameplayMusic] = s => Music.Render(s, Music.Gameplay),
    };

    static SoundLibrary()
    {
        for (var i = 0; i < MeowCount; i++)
        {
            var variant = i;
            Makers[Meow(i)] = s => MakeMeow(s, variant);
        }
    }

    /// <summary>Every clip name the library knows.</summary>
    public static IReadOnlyCollection<string> Names => Makers.Keys;

    /// <summary>The name of meow variant <paramref name="index"/> (0..4).</summary>
    public static string Meow(int index) => "meow" + (index + 1);

    /// <summary>A clip by name; an unknown name is a scene-data fault, reported as such.</summary>
    public static AudioClip Get(string name) =>
        Clips.GetOrAdd(name, n => Makers.TryGetValue(n, out var make)
            ? new AudioClip(n, make(new Synth(Seed(n))), Synth.Rate)
            : throw new ArgumentException($"No sound named '{n}'.", nameof(name)));

    /// <summary>Synthesises every clip now (at start-up), so none is made in the middle of play.</summary>
    public static void WarmUp() => Parallel.ForEach(Makers.Keys, n => Get(n));

    private static int Seed(string name)
    {
        var h = 17;
        foreach (var c in name)
        {
            h = (h * 31) + c;
        }

        return h;
    }
}
