using Housecat.Engine.Audio;
using Housecat.Engine.Tweening;

namespace Housecat.Engine.Cutscenes;

/// <summary>An authored cutscene: a name, a length in seconds and its tracks. Built once by the content code, played by a <see cref="CutscenePlayer"/>.</summary>
public sealed class CutsceneAsset(string name, float duration)
{
    private readonly List<CutsceneTrack> tracks = new();

    public string Name { get; } = name;

    public float Duration { get; } = Math.Max(0f, duration);

    public IReadOnlyList<CutsceneTrack> Tracks => tracks;

    public CutsceneAsset Add(CutsceneTrack track)
    {
        tracks.Add(track);
        return this;
    }

    /// <summary>The object is active from <paramref name="start"/> to <paramref name="end"/> (the whole cutscene when left out).</summary>
    public CutsceneAsset Activate(CutsceneBinding target, float start = 0f, float? end = null) => Add(new ActivationTrack(target, start, end ?? Duration));

    public CutsceneAsset Move(CutsceneBinding target, EaseType ease, params TransformKey[] keys) => Add(new TransformTrack(target, ease, keys));

    public CutsceneAsset Subtitles(params SubtitleLine[] lines) => Add(new SubtitleTrack(lines));

    public CutsceneAsset Sound(float at, AudioClip clip, float volume = 1f) => Add(new SoundTrack(at, clip, volume));

    public CutsceneAsset SetBool(CutsceneBinding target, float at, string parameter, bool value) => Add(new AnimatorTrack(target, at, parameter, value));

    public CutsceneAsset SetTrigger(CutsceneBinding target, float at, string parameter) => Add(new AnimatorTrack(target, at, parameter, isTrigger: true));

    public CutsceneAsset Marker(float at, Action callback) => Add(new MarkerTrack(at, callback));
}
