namespace Housecat;

/// <summary>
/// The four music loops: pad chords, bass, a seeded melody over the chords and light drums. Notes are
/// written modulo the loop length, so a note ringing past the end sounds at the start: the loop is seamless.
/// Tempos divide the sample rate's minute exactly, so every beat starts on a whole sample.
/// </summary>
internal static class Music
{
    /// <summary>A loop: tempo, bars of 4/4, key (MIDI root), chord roots per bar in the major scale, and which parts play.</summary>
    internal sealed record Song(int Bpm, int Key, int[] Chords, float LeadGain, bool Arpeggio, bool Hats, bool Backbeat);

    public static readonly Song Menu = new(100, 60, [0, 9, 5, 7, 0, 9, 2, 7], 0.35f, false, false, false);
    public static readonly Song Modes = new(120, 65, [0, 5, 9, 7, 0, 5, 7, 0], 0.3f, true, true, false);
    public static readonly Song Levels = new(126, 67, [0, 4, 5, 7, 0, 4, 5, 7], 0.35f, true, true, false);
    public static readonly Song Gameplay = new(140, 62, [0, 7, 9, 5, 0, 7, 5, 7], 0.32f, false, true, true);

    private static readonly int[] Pentatonic = [0, 2, 4, 7, 9];

    // Eighth-note rhythms of one bar (1 = a note starts, 0 = the previous one rings on or rests).
    private static readonly int[][] Rhythms =
    [
        [1, 0, 1, 0, 1, 1, 1, 0],
        [1, 1, 1, 0, 1, 0, 0, 0],
        [1, 0, 0, 1, 1, 0, 1, 0],
        [1, 0, 1, 1, 1, 0, 1, 1],
    ];

    public static float[] Render(Synth s, Song song)
    {
        var beat = Synth.Rate * 60 / song.Bpm;
        var bar = beat * 4;
        var bars = song.Chords.Length;
        var buffer = new float[bar * bars];
        var melody = Melody(s, song);
        for (var b = 0; b < bars; b++)
        {
            var root = song.Chords[b];
            var third = root is 2 or 4 or 9 ? 3 : 4;
            var start = b * bar;
            foreach (var interval in new[] { 0, third, 7 })
            {
                Add(buffer, start, bar, Synth.Note(song.Key + root + interval), Voice.Pad, 0.12f, 0.25f, 0.5f);
            }

            for (var k = 0; k < 2; k++)
            {
                Add(buffer, start + (k * 2 * beat), beat * 3 / 2, Synth.Note(song.Key + root - 24 + (k == 1 && song.Backbeat ? 7 : 0)), Voice.Bass, 0.35f, 0.01f, 0.15f);
            }

            if (song.Arpeggio)
            {
                for (var k = 0; k < 8; k++)
                {
                    var step = new[] { 0, third, 7, 12 }[k % 4];
                    Add(buffer, start + (k * beat / 2), beat / 2, Synth.Note(song.Key + 12 + root + step), Voice.Bell, 0.08f, 0.005f, 0.2f);
                }
            }

            for (var k = 0; k < 4; k++)
            {
                var at = start + (k * beat);
                if (song.Backbeat || k % 2 == 0)
                {
                    Drum(buffer, at, k % 2 == 0 ? Voice.Kick : Voice.Snare, s);
                }

                if (song.Hats)
                {
                    Drum(buffer, at + (beat / 2), Voice.Hat, s);
                }
            }
        }

        var eighth = beat / 2;
        foreach (var (slot, length, midi) in melody)
        {
            Add(buffer, slot * eighth, length * eighth, Synth.Note(midi), Voice.Lead, song.LeadGain, 0.01f, 0.12f);
        }

        return Synth.Normalize(buffer, 0.7f);
    }

    /// <summary>
    /// A tune in the key's pentatonic scale, a stepwise walk that lands on chord tones at bar starts. The second
    /// half answers the first: same opening bars, a new close that comes home to the key note.
    /// </summary>
    private static List<(int Slot, int Length, int Midi)> Melody(Synth s, Song song)
    {
        var notes = new List<(int, int, int)>();
        var bars = song.Chords.Length;
        var half = bars / 2;
        var degree = 5;
        var phrase = new List<(int, int, int)>();
        for (var b = 0; b < half; b++)
        {
            var rhythm = Rhythms[(int)((s.Noise() + 1f) * 2f) % Rhythms.Length];
            for (var k = 0; k < 8; k++)
            {
                if (rhythm[k] == 0)
                {
                    continue;
                }

                var length = 1;
                while (k + length < 8 && rhythm[k + length] == 0)
                {
                    length++;
                }

                degree = Math.Clamp(degree + (int)MathF.Round(s.Range(-2.4f, 2.4f)), 2, 10);
                if (k == 0)
                {
                    degree = NearestChordTone(degree, song.Chords[b]);
                }

                phrase.Add(((b * 8) + k, length, Midi(song.Key, degree)));
            }
        }

        notes.AddRange(phrase);
        foreach (var (slot, length, midi) in phrase)
        {
            var b = slot / 8;
            if (b < half - 1)
            {
                notes.Add((slot + (half * 8), length, midi));
            }
        }

        // The closing bar: down to the key note and hold it.
        var close = (bars - 1) * 8;
        notes.Add((close, 2, Midi(song.Key, 7)));
        notes.Add((close + 2, 2, Midi(song.Key, 6)));
        notes.Add((close + 4, 4, Midi(song.Key, 5)));
        return notes;
    }

    /// <summary>Index into the pentatonic scale across octaves (5 = the key note an octave up).</summary>
    private static int Midi(int key, int degree) => key + (12 * (degree / 5)) + Pentatonic[degree % 5];

    private static int NearestChordTone(int degree, int chordRoot)
    {
        for (var d = 0; d < 5; d++)
        {
            foreach (var candidate in new[] { degree - d, degree + d })
            {
                var pc = Pentatonic[((candidate % 5) + 5) % 5];
                if (candidate >= 2 && (pc == chordRoot % 12 || pc == (chordRoot + 4) % 12 || pc == (chordRoot + 3) % 12 || pc == (chordRoot + 7) % 12))
                {
                    return candidate;
                }
            }
        }

        return degree;
    }

    private enum Voice
    {
        Pad,
        Bass,
        Lead,
        Bell,
        Kick,
        Snare,
        Hat,
    }

    /// <summary>Adds one note, wrapping past the loop's end to its start.</summary>
    private static void Add(float[] buffer, int start, int length, float freq, Voice voice, float gain, float attack, float release)
    {
        var hold = length / (float)Synth.Rate;
        var total = length + Synth.Samples(release);
        for (var i = 0; i < total; i++)
        {
            var t = i / (float)Synth.Rate;
            var phase = freq * t;
            var wave = voice switch
            {
                Voice.Pad => (0.6f * Synth.Triangle(phase)) + (0.4f * Synth.SoftSaw(phase * 1.003f)),
                Voice.Bass => Synth.Sine(phase) + (0.3f * Synth.Triangle(phase)),
                Voice.Bell => Synth.Sine(phase) * MathF.Exp(-t * 8f),
                _ => (0.7f * Synth.Triangle(phase)) + (0.3f * Synth.Sine(2f * phase)),
            };
            var env = voice == Voice.Pad ? Synth.Adsr(t, hold, attack, 0.3f, 0.8f, release) : Synth.Adsr(t, hold, attack, 0.08f, 0.6f, release);
            buffer[(start + i) % buffer.Length] += wave * env * gain;
        }
    }

    private static void Drum(float[] buffer, int start, Voice voice, Synth s)
    {
        var length = Synth.Samples(voice == Voice.Kick ? 0.25f : voice == Voice.Snare ? 0.18f : 0.05f);
        var phase = 0f;
        for (var i = 0; i < length; i++)
        {
            var t = i / (float)Synth.Rate;
            float v;
            if (voice == Voice.Kick)
            {
                phase += (50f + (90f * MathF.Exp(-t * 30f))) / Synth.Rate;
                v = Synth.Sine(phase) * MathF.Exp(-t * 14f) * 0.5f;
            }
            else if (voice == Voice.Snare)
            {
                v = ((s.Noise() * 0.6f) + (Synth.Sine(190f * t) * 0.4f)) * MathF.Exp(-t * 22f) * 0.25f;
            }
            else
            {
                v = s.Noise() * MathF.Exp(-t * 90f) * 0.08f;
            }

            buffer[(start + i) % buffer.Length] += v;
        }
    }
}
