/*
 * Render sums every note of every layer into one buffer as long as the recipe, adds the echoes,
 * then cleans and scales the result. AddNote makes a note sample by sample from a pitch curve, a
 * wave or filtered noise, and Envelope. Times become sample counts through ToSamples.
 */
namespace Trov.Engine;

/// <summary>Renders recipes to mono samples. It keeps no state: any thread may call it, and gets the same samples.</summary>
public static class Synthesizer
{
    public const int SampleRate = 44100;

    private const float BendSeconds = 0.015f;
    private const float FadeOutSeconds = 0.005f;
    private const float LowestAudibleFrequency = 30f;
    private const float HighestFrequency = 18000f;
    private const uint SeedSpread = 2654435761;

    public static float[] Render(SoundRecipe recipe)
    {
        var samples = new float[ToSamples(recipe.Length)];
        var seed = 0u;
        foreach (var layer in recipe.Layers)
        {
            var notes = layer.Notes.Split(' ');
            for (var i = 0; i < notes.Length; i++)
            {
                // Each note's noise gets its own seed, which depends only on the note's place in
                // the recipe, so a render can be repeated exactly.
                seed += SeedSpread;
                AddNote(samples.AsSpan(ToSamples(layer.Start + i * layer.Step)), layer, Note.Frequency(notes[i]), seed);
            }
        }

        if (recipe.Echo is { } echo)
        {
            AddEcho(samples, echo);
        }

        // The order matters: removing the offset shifts the tail and the peak, so the fade comes
        // after it, and scaling comes last to make the peak exact.
        RemoveOffset(samples);
        FadeOut(samples);
        Normalise(samples, recipe.Peak);
        return samples;
    }

    private static int ToSamples(float seconds) => (int)MathF.Round(seconds * SampleRate);

    private static void AddNote(Span<float> output, SoundLayer layer, float frequency, uint seed)
    {
        // Start and duration are rounded separately, so together they can pass the buffer's end by
        // a sample.
        var count = Math.Min(ToSamples(layer.Duration), output.Length);
        var noise = new FilteredNoise(seed, layer.Resonance);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var time = (float)i / SampleRate;
            var progress = (float)i / count;
            var wobble = MathF.Sin(MathF.Tau * layer.WobbleRate * time);
            // The bend shrinks to about 37% every 15 ms: 12 semitones are 4.4 after the first.
            var semitones = layer.Bend * MathF.Exp(-time / BendSeconds) + layer.Slide * progress + layer.Vibrato * wobble;
            // The cap gives at most 0.41 cycles per sample, within the filter's limit of 0.5.
            var cyclesPerSample = MathF.Min(Note.Transpose(frequency, semitones), HighestFrequency) / SampleRate;
            var level = Envelope(layer, time, progress);
            var sample = layer.Wave switch
            {
                SoundWave.Hiss => noise.Next(cyclesPerSample).Band,
                SoundWave.Rumble => noise.Next(cyclesPerSample).Low,
                _ => (float)Math.Sin(phase + layer.FmDepth * level * Math.Sin(phase * layer.FmRatio)),
            };
            // At a tremolo of 0.4 the factor swings between 1 and 0.6.
            output[i] += sample * level * layer.Gain * (1f - layer.Tremolo * (1f - wobble) / 2f);
            // Summing the phase keeps the wave unbroken while the pitch moves.
            phase += Math.Tau * cyclesPerSample;
        }
    }

    private static float Envelope(SoundLayer layer, float time, float progress)
    {
        var rise = MathF.Min(time / layer.Attack, 1f);
        // Time stays below the duration, so an attack as long as the note never divides by zero.
        var fall = time > layer.Attack ? (time - layer.Attack) / (layer.Duration - layer.Attack) : 0f;
        var release = 1f - progress * progress * progress;
        return rise * rise * (3f - 2f * rise) * MathF.Exp(-layer.Decay * fall) * release;
    }

    private static void AddEcho(Span<float> samples, SoundEcho echo)
    {
        // Copies are taken from the dry sound, or each echo would be echoed again.
        var dry = samples.ToArray();
        for (var repeat = 1; repeat <= echo.Repeats; repeat++)
        {
            var gain = MathF.Pow(echo.Gain, repeat);
            var delayed = samples[ToSamples(echo.Delay * repeat)..];
            for (var i = 0; i < delayed.Length; i++)
            {
                delayed[i] += dry[i] * gain;
            }
        }
    }

    // Rumble and some modulation ratios drift off centre, which wastes headroom and thumps when a sound is cut.
    private static void RemoveOffset(Span<float> samples)
    {
        const float Tracking = MathF.Tau * LowestAudibleFrequency / SampleRate;
        var offset = 0f;
        foreach (ref var sample in samples)
        {
            offset += (sample - offset) * Tracking;
            sample -= offset;
        }
    }

    private static void FadeOut(Span<float> samples)
    {
        var count = Math.Min(ToSamples(FadeOutSeconds), samples.Length);
        for (var i = 0; i < count; i++)
        {
            // Counts back from the end, so the last sample becomes exactly 0.
            samples[^(i + 1)] *= (float)i / count;
        }
    }

    private static void Normalise(Span<float> samples, float peak)
    {
        var loudest = 0f;
        foreach (var sample in samples)
        {
            loudest = MathF.Max(loudest, MathF.Abs(sample));
        }

        // Silence has no peak to scale, and dividing by it would give NaN.
        if (loudest == 0f)
        {
            return;
        }

        foreach (ref var sample in samples)
        {
            sample = sample / loudest * peak;
        }
    }
}
