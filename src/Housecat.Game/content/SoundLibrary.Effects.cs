/*
 * Synthesises each effect into a new float buffer at Synth.Rate, one sample at a time, and returns
 * it scaled to a chosen peak. The Makers table calls these recipes, handing the noisy ones a Synth
 * seeded from the clip name. Noise and Range advance the same generator, so adding, removing or
 * reordering a draw changes the rest of that clip. Oscillator phases and filters are local to a
 * recipe and carry state from sample to sample, so samples must be computed in order.
 */
namespace Housecat;

/// <summary>The sound effects, each a small recipe over <see cref="Synth"/>.</summary>
public static partial class SoundLibrary
{
    // Base pitch (Hz), length (s), pitch rise, how late the pitch peaks (0..1) and vibrato depth, per meow.
    private static readonly (float Pitch, float Length, float Rise, float Peak, float Vibrato)[] MeowShapes =
    [
        (560f, 0.62f, 1.35f, 0.35f, 0.01f), // friendly
        (720f, 0.38f, 1.2f, 0.25f, 0.0f), // short chirpy
        (430f, 0.9f, 1.5f, 0.5f, 0.03f), // long pleading
        (820f, 0.5f, 1.1f, 0.6f, 0.02f), // kitten-like
        (500f, 0.7f, 0.8f, 0.15f, 0.015f), // grumpy, falling
    ];

    /// <summary>A meow: a buzzy voice through two formants gliding from "ee" to "ow", with a nasal "m" onset.</summary>
    private static float[] MakeMeow(Synth s, int variant)
    {
        // The variant indexes MeowShapes directly, so MeowCount must not exceed the number of
        // rows.
        var shape = MeowShapes[variant];
        var n = Synth.Samples(shape.Length);
        var output = new float[n];
        var f1 = new Synth.BandPass();
        var f2 = new Synth.BandPass();
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            // Here t is the fraction of the clip, 0 to 1, so the contour and envelope stretch with
            // each variant's length.
            var t = i / (float)n;
            // Pitch rises to its peak, then falls below the start.
            var contour = t < shape.Peak ? 1f + ((shape.Rise - 1f) * (t / shape.Peak)) : shape.Rise - ((shape.Rise - 0.85f) * ((t - shape.Peak) / (1f - shape.Peak)));
            // Multiplying t by the length turns it back into seconds, which keeps the vibrato at 6
            // Hz for short and long meows alike.
            var pitch = shape.Pitch * contour * (1f + (shape.Vibrato * Synth.Sine(t * shape.Length * 6f)));
            // Phase is summed in cycles per sample because the pitch keeps moving; multiplying the
            // current pitch by elapsed time would make the waveform jump.
            phase += pitch / Synth.Rate;
            var voice = Synth.SoftSaw(phase) + (0.08f * s.Noise());
            // The glide is complete at t = 0.625, by when the formants have moved from 550 to 800
            // Hz and from 2000 to 1100 Hz.
            var vowel = MathF.Min(1f, t * 1.6f);
            var a = f1.Process(voice, 550f + (250f * vowel), 4f);
            var b = f2.Process(voice, 2000f - (900f * vowel), 6f);
            // Fades in over the first twelfth, reaches zero at the end, and halves the level for
            // the first 8% to make the muffled onset.
            var env = MathF.Min(1f, t * 12f) * MathF.Pow(1f - t, 0.7f) * (t < 0.08f ? 0.5f : 1f);
            output[i] = ((a * 0.9f) + (b * 0.5f)) * env;
        }

        return Synth.Normalize(output);
    }

    /// <summary>A purr: breathy low noise pulsing about 26 times a second, in and out.</summary>
    private static float[] MakePurr(Synth s)
    {
        var n = Synth.Samples(1.6f);
        var output = new float[n];
        var lp1 = new Synth.LowPass();
        var lp2 = new Synth.LowPass();
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Synth.Rate;
            // Cubing narrows the pulses: halfway up the sine, 0.5 becomes 0.125, leaving clear
            // gaps between beats.
            var pulse = MathF.Pow(0.5f + (0.5f * Synth.Sine(t * 26f)), 3f);
            // One breath cycle lasts 1.6 s, the same as the clip, so the level ends where it
            // began. Change both lengths together.
            var breath = 0.6f + (0.4f * MathF.Sin(t * MathF.PI * 2f / 1.6f));
            // Two filters in series cut the highs more steeply than one, and the gain of 10 makes
            // up for the level they remove.
            var rumble = lp2.Process(lp1.Process(s.Noise(), 220f), 220f) * 10f;
            // The 78 Hz triangle fits three cycles into each 26 Hz pulse, so the tone and the
            // pulsing stay in step.
            output[i] = (rumble + (0.35f * Synth.Triangle(t * 78f))) * pulse * breath * Fade(i, n, 0.05f);
        }

        return Synth.Normalize(output, 0.6f);
    }

    /// <summary>
    /// A soft thump: a sine dropping from 170 Hz towards 60 Hz, under a noise tick that dies
    /// several times faster than the body.
    /// </summary>
    private static float[] MakePawHit(Synth s)
    {
        var n = Synth.Samples(0.18f);
        var output = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Synth.Rate;
            phase += (60f + (110f * MathF.Exp(-t * 40f))) / Synth.Rate;
            output[i] = (Synth.Sine(phase) * MathF.Exp(-t * 22f)) + (s.Noise() * 0.5f * MathF.Exp(-t * 120f));
        }

        return Synth.Normalize(output);
    }

    /// <summary>Crunching: a handful of short bright noise bursts.</summary>
    private static float[] MakeCrunch(Synth s)
    {
        var n = Synth.Samples(0.55f);
        var output = new float[n];
        var bp = new Synth.BandPass();
        var at = 0;
        // No burst starts in the last 400 samples, about 18 ms, where it would barely be heard.
        // The loop ends because each pass moves on by at least a burst and a gap.
        while (at < n - 400)
        {
            var len = Synth.Samples(s.Range(0.02f, 0.05f));
            var centre = s.Range(1800f, 3500f);
            for (var i = 0; i < len && at + i < n; i++)
            {
                // The decay is relative to the burst's own length, so short and long bursts alike
                // fall to about 2% before they stop.
                output[at + i] += bp.Process(s.Noise(), centre, 2f) * MathF.Exp(-i / (float)len * 4f);
            }

            at += len + Synth.Samples(s.Range(0.03f, 0.08f));
        }

        return Synth.Normalize(output, 0.7f);
    }

    /// <summary>
    /// Two quick notes, the second a fourth higher. It uses no noise, so it needs no Synth.
    /// </summary>
    private static float[] MakeCoin()
    {
        var n = Synth.Samples(0.45f);
        var output = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Synth.Rate;
            var second = t >= 0.07f;
            var f = second ? 1318.5f : 987.8f;
            // Time restarts at the second note so that it enters at full level; the first has
            // already fallen to about 12% by then.
            var local = second ? t - 0.07f : t;
            output[i] = (Synth.Triangle(f * t) + (0.3f * Synth.Sine(2f * f * t))) * MathF.Exp(-local * (second ? 7f : 30f));
        }

        return Synth.Normalize(output, 0.6f);
    }

    /// <summary>Breaking glass: a burst, then bright inharmonic tinkles dying at different rates.</summary>
    private static float[] MakeGlass(Synth s)
    {
        var n = Synth.Samples(0.9f);
        var output = new float[n];
        for (var k = 0; k < 14; k++)
        {
            // The highest partial, 7500 Hz, stays below half the sample rate (11025 Hz); above
            // that it would fold back as a false lower tone.
            var f = s.Range(2200f, 7500f);
            var start = Synth.Samples(s.Range(0f, 0.25f));
            var decay = s.Range(8f, 25f);
            for (var i = start; i < n; i++)
            {
                // Each partial counts time from its own start, so its sine begins at zero and
                // enters without a step.
                var t = (i - start) / (float)Synth.Rate;
                output[i] += Synth.Sine(f * t) * MathF.Exp(-t * decay) * 0.3f;
            }
        }

        for (var i = 0; i < n; i++)
        {
            // The shatter burst sits at the very start and drops to about 5% within 0.1 s, leaving
            // the partials to ring on.
            output[i] += s.Noise() * MathF.Exp(-i / (float)Synth.Rate * 30f);
        }

        return Synth.Normalize(output, 0.7f);
    }

    /// <summary>A door opening: a wobbly wooden creak, then the latch.</summary>
    private static float[] MakeCreak(Synth s)
    {
        var n = Synth.Samples(0.75f);
        var output = new float[n];
        var bp = new Synth.BandPass();
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            // Pitch climbs from 95 to 140 Hz over the clip, with a slow wobble of 10 Hz and random
            // jitter of up to 6 Hz for the friction.
            phase += (95f + (45f * t) + (10f * Synth.Sine(t * 7f)) + (6f * s.Noise())) / Synth.Rate;
            // Cubing the rectified wave leaves separate spikes, like wood sticking and slipping;
            // the band-pass then removes their constant offset.
            var rough = MathF.Pow(MathF.Abs(Synth.SoftSaw(phase)), 3f);
            // The envelope reaches zero at t = 0.91, so the rest of the clip is silent.
            output[i] = bp.Process(rough, 900f, 3f) * MathF.Sin(MathF.PI * MathF.Min(1f, t * 1.1f));
        }

        return Synth.Normalize(output, 0.6f);
    }

    /// <summary>
    /// A 75 Hz body with low-passed noise on top; the noise decays about twice as fast, so only the
    /// impact sounds rough.
    /// </summary>
    private static float[] MakeThud(Synth s)
    {
        var n = Synth.Samples(0.35f);
        var output = new float[n];
        var lp = new Synth.LowPass();
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Synth.Rate;
            output[i] = (Synth.Sine(75f * t) * MathF.Exp(-t * 14f)) + (lp.Process(s.Noise(), 600f) * 2f * MathF.Exp(-t * 30f));
        }

        return Synth.Normalize(output, 0.8f);
    }

    /// <summary>A splash: a wash of falling noise with bubbles rising through it.</summary>
    private static float[] MakeSplash(Synth s)
    {
        var n = Synth.Samples(0.85f);
        var output = new float[n];
        var lp = new Synth.LowPass();
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Synth.Rate;
            // The cutoff slides from 2800 Hz towards a floor of 300 Hz, darkening the wash as it
            // fades, and the 60 factor gives a 17 ms attack.
            output[i] = lp.Process(s.Noise(), 2500f * MathF.Exp(-t * 2.5f) + 300f) * MathF.Exp(-t * 4f) * MathF.Min(1f, t * 60f) * 2f;
        }

        for (var k = 0; k < 8; k++)
        {
            var start = Synth.Samples(s.Range(0.05f, 0.6f));
            var f0 = s.Range(500f, 1100f);
            var phase = 0f;
            for (var i = 0; i < Synth.Samples(0.06f) && start + i < n; i++)
            {
                var t = i / (float)Synth.Rate;
                // A bubble's pitch rises by 72% over its 60 ms, and its level falls to about 5% by
                // the time the loop stops.
                phase += f0 * (1f + (t * 12f)) / Synth.Rate;
                output[start + i] += Synth.Sine(phase) * MathF.Exp(-t * 50f) * 0.35f;
            }
        }

        return Synth.Normalize(output, 0.7f);
    }

    /// <summary>
    /// A 1800 Hz blip with some noise, down to about 0.25% at 50 ms, so the buffer can end there
    /// without a second click.
    /// </summary>
    private static float[] MakeClick(Synth s)
    {
        var n = Synth.Samples(0.05f);
        var output = new float[n];
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Synth.Rate;
            output[i] = (Synth.Sine(1800f * t) + (0.3f * s.Noise())) * MathF.Exp(-t * 120f);
        }

        return Synth.Normalize(output, 0.5f);
    }

    /// <summary>A short fanfare over <paramref name="notes"/>: bright and rising, or slow and sliding down.</summary>
    private static float[] MakeSting(int[] notes, bool happy)
    {
        var n = Synth.Samples(1.4f);
        var output = new float[n];
        var step = happy ? 0.11f : 0.22f;
        for (var k = 0; k < notes.Length; k++)
        {
            var last = k == notes.Length - 1;
            // Notes start one step apart but each may run to the end of the buffer, so releases
            // overlap the next note. A note starting at or after 1.4 s would add nothing.
            var start = Synth.Samples(k * step);
            var hold = last ? 0.6f : step;
            var f = Synth.Note(notes[k]);
            var phase = 0f;
            for (var i = start; i < n; i++)
            {
                var t = (i - start) / (float)Synth.Rate;
                // Only the last note of the sad version slides, down 6% (about a semitone) over
                // 0.6 s.
                var slide = !happy && last ? 1f - (0.06f * MathF.Min(1f, t / 0.6f)) : 1f;
                phase += f * slide / Synth.Rate;
                var env = Synth.Adsr(t, hold, 0.01f, 0.1f, 0.7f, 0.3f);
                // The happy last note gains a tone at 1.5 times its frequency, a fifth above, for
                // a fuller ending.
                output[i] += (Synth.Triangle(phase) + (0.35f * Synth.Sine(2f * phase)) + (happy && last ? 0.4f * Synth.Sine(phase * 1.5f) : 0f)) * env * 0.4f;
            }
        }

        return Synth.Normalize(output, 0.7f);
    }

    /// <summary>Two woofs: a throaty voice with a falling pitch through an open formant.</summary>
    private static float[] MakeBark(Synth s)
    {
        var n = Synth.Samples(0.55f);
        var output = new float[n];
        var bp = new Synth.BandPass();
        var phase = 0f;
        foreach (var at in new[] { 0f, 0.28f })
        {
            var start = Synth.Samples(at);
            // The woofs run 0 to 0.2 s and 0.28 to 0.48 s, so they never overlap and a short gap
            // separates them.
            for (var i = 0; i < Synth.Samples(0.2f) && start + i < n; i++)
            {
                var t = i / (float)Synth.Rate;
                // Falls from 420 to 240 Hz within one woof. Time restarts for the second, so it
                // falls the same way.
                phase += (420f - (900f * t)) / Synth.Rate;
                var voice = Synth.SoftSaw(phase) + (0.3f * s.Noise());
                output[start + i] += bp.Process(voice, 800f, 2f) * MathF.Min(1f, t * 80f) * MathF.Exp(-t * 14f);
            }
        }

        return Synth.Normalize(output, 0.8f);
    }

    /// <summary>
    /// Two rising chirps, 0 to 0.14 s and 0.17 to 0.3 s, each sweeping up from 2600 Hz.
    /// </summary>
    private static float[] MakeSqueak()
    {
        var n = Synth.Samples(0.32f);
        var output = new float[n];
        var phase = 0f;
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)Synth.Rate;
            // In the pause between chirps this goes negative, which is harmless because the output
            // is then forced to zero.
            var local = t < 0.14f ? t : t - 0.17f;
            var on = t < 0.14f || (t > 0.17f && t < 0.3f);
            phase += (2600f + (7000f * local)) / Synth.Rate;
            output[i] = on ? Synth.Sine(phase) * MathF.Sin(MathF.PI * MathF.Min(1f, local / 0.13f)) : 0f;
        }

        return Synth.Normalize(output, 0.5f);
    }

    /// <summary>An engine hum exactly one second long, whole cycles only, so it loops without a seam.</summary>
    private static float[] MakeEngine()
    {
        var n = Synth.Rate;
        var output = new float[n];
        for (var i = 0; i < n; i++)
        {
            // With n equal to the sample rate, t is also seconds, so each factor below is a
            // frequency in Hz. They must stay whole numbers for the loop to join.
            var t = i / (float)n;
            var throb = 0.75f + (0.25f * Synth.Sine(t * 8f));
            output[i] = (Synth.SoftSaw(t * 55f) + (0.5f * Synth.Sine(t * 110f)) + (0.25f * Synth.Triangle(t * 165f))) * throb;
        }

        return Synth.Normalize(output, 0.5f);
    }

    /// <summary>
    /// One half-sine drives both brightness and loudness: the band rises from 300 to 2100 Hz and
    /// back, and the squared level makes both ends silent.
    /// </summary>
    private static float[] MakeWhoosh(Synth s)
    {
        var n = Synth.Samples(0.6f);
        var output = new float[n];
        var bp = new Synth.BandPass();
        for (var i = 0; i < n; i++)
        {
            var t = i / (float)n;
            var sweep = MathF.Sin(MathF.PI * t);
            output[i] = bp.Process(s.Noise(), 300f + (1800f * sweep), 1.5f) * sweep * sweep;
        }

        return Synth.Normalize(output, 0.6f);
    }

    /// <summary>Linear fade in and out over <paramref name="share"/> of the clip, to avoid clicks.</summary>
    private static float Fade(int i, int n, float share)
    {
        // The share must be above 0, or the first sample becomes 0/0. For the purr, 0.05 gives a
        // ramp of about 80 ms.
        var edge = share * n;
        return MathF.Min(1f, MathF.Min(i / edge, (n - i) / edge));
    }
}
