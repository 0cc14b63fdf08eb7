/*
 * Tests start numbered voices on a Mixer, pull samples out of it and compare them with values
 * worked out by hand. Positions, fades and the pause carry over from one Mix call to the next, so
 * the order and length of the reads are part of each test. Hear gives samples back in the units
 * passed to Play, while Mixed and Render give what the mixer puts out. xUnit builds a new instance
 * for each case, so _mixer starts out empty.
 */
namespace Trov.Engine.Tests;

/// <summary>What reaches the audio device when voices start, overlap and stop.</summary>
public class MixerTests
{
    /// <summary>
    /// At this volume even the largest sum held here, 11, is only 0.11 before the master gain, far
    /// from full scale.
    /// </summary>
    private const float Quiet = 0.01f;

    private readonly Mixer _mixer = new();

    /// <summary>
    /// Pitch 0.5 moves half a sample at a time: 2, 3, 4, 5, 6, then 3 on the way down to silence
    /// or, in a loop, 4 on the way from 6 back to 2. Pitch 2 skips the 4.
    /// </summary>
    [Theory]
    [InlineData(1f, false, 0, new[] { 2f, 4, 6, 0, 0, 0, 0, 0 })]
    [InlineData(0.5f, false, 0, new[] { 2f, 3, 4, 5, 6, 3, 0, 0 })]
    [InlineData(2f, false, 3, new[] { 0f, 0, 0, 2, 6, 0, 0, 0 })]
    [InlineData(1f, true, 1, new[] { 0f, 2, 4, 6, 2, 4, 6, 2 })]
    [InlineData(0.5f, true, 0, new[] { 2f, 3, 4, 5, 6, 4, 2, 3 })]
    public void A_voice_keeps_its_pitch_loop_and_delay_across_buffers(float pitch, bool loop, int delay, float[] expected)
    {
        _mixer.Play(0, [2, 4, 6], Quiet, pitch, loop, (float)delay / Synthesizer.SampleRate);

        // Two reads split the voice, so a position or delay lost between buffers would show.
        Assert.Equal(expected, Hear(2).Concat(Hear(6)));
    }

    [Fact]
    public void Replacing_or_stopping_a_voice_fades_it_out_and_leaves_the_others()
    {
        Hold(voice: 0, level: 1);
        Hold(voice: 1, level: 10);
        Assert.Equal([11f], Hear(1));

        // Voice 1 starts again while it sounds; after 500 samples the old 10 has faded and 1 + 5
        // remain.
        Hold(voice: 1, level: 5);
        Assert.Equal(6, Hear(500)[^1]);

        _mixer.Stop(1);
        var fade = Hear(500);
        // A first sample still close to 6 rules out a sudden cut.
        Assert.InRange(fade[0], 5.9f, 6f);
        Assert.Equal(1, fade[^1]);
    }

    [Fact]
    public void A_pause_fades_the_mix_out_holds_every_voice_where_it_is_and_fades_back_in_from_there()
    {
        // The voice is long enough for the 3500 samples read around the pause but not for the 9000
        // within it. Had it run on while paused, the last resumed sample would be 0 instead of 1.
        _mixer.Play(0, [.. Enumerable.Repeat(1f, 4000)], Quiet, 1, loop: false, delay: 0);
        float[] before = Hear(1000);
        _mixer.SetPaused(true);
        float[] pausing = Hear(1000);
        float[] paused = Hear(9000);
        long hushed = _mixer.HushedSamples;
        _mixer.SetPaused(false);
        float[] resumed = Hear(1500);

        float[] heard = [.. before, .. pausing, .. paused, .. resumed];
        float largestStep = Enumerable.Range(1, heard.Length - 1).Max(i => MathF.Abs(heard[i] - heard[i - 1]));
        // Falling from 1 to 0 within 1000 samples takes a step of at least 0.001, while one above
        // 0.01 would be an audible jump.
        Assert.InRange(largestStep, 0.001f, 0.01f);
        Assert.All(paused, sample => Assert.Equal(0, sample));
        Assert.Equal(9000, hushed);
        Assert.Equal(0, _mixer.HushedSamples);
        Assert.Equal(1, resumed[^1]);
    }

    [Fact]
    public void A_voice_stopped_during_its_delay_and_an_empty_loop_stay_silent()
    {
        _mixer.Play(0, [1, 1], Quiet, 1, loop: false, delay: 0.001f);
        // A loop without samples has nothing to wrap around to, yet must neither throw nor sound.
        _mixer.Play(1, [], Quiet, 1, loop: true, delay: 0);
        Hear(10);
        _mixer.Stop(0);

        Assert.All(Hear(100), sample => Assert.Equal(0, sample));
    }

    [Fact]
    public void Ten_loud_voices_neither_clip_nor_flatten_and_the_level_recovers()
    {
        for (var voice = 0; voice < 10; voice++)
        {
            _mixer.Play(voice, [1, 0.5f, -1], 1, 1, loop: false, delay: 0);
        }

        var output = new float[3];
        _mixer.Mix(output);

        // The voices add up to 10, 5 and -10 before the master gain. A second sample at half the
        // first means the peak was turned down as a whole, not cut off.
        Assert.InRange(output[0], 0.8f, 1f);
        Assert.Equal(output[0] / 2, output[1], tolerance: 0.01f);
        Assert.InRange(output[2], -1f, -0.8f);

        // The other nine voices ended after three samples, so only the held level and whatever
        // reduction is left can be heard.
        Hold(voice: 0, level: 1);
        Assert.Equal(1, Hear(Synthesizer.SampleRate / 2)[^1]);
    }

    /// <summary>One blow that hits a crowd starts the same hit on every enemy at once, each with its own variant.</summary>
    [Fact]
    public void A_burst_of_eight_hits_is_no_louder_than_the_loudest_hit_and_leaves_the_rest_untouched()
    {
        const float HitVolume = 0.25f;
        float[][] hits = ShippedSounds.Render("EnemyGotHit");
        float[] loudest = hits.MaxBy(hit => hit.Max(MathF.Abs))!;
        float[] single = Render(mixer => mixer.Play(0, loudest, HitVolume, 1, loop: false, delay: 0, "EnemyGotHit"));
        Action<Mixer> burst = mixer =>
        {
            for (int voice = 0; voice < 8; voice++)
            {
                mixer.Play(voice, hits[voice % hits.Length], HitVolume, 1, loop: false, delay: 0, "EnemyGotHit");
            }
        };
        Action<Mixer> music = mixer => mixer.Play(9, [0.05f, -0.05f], 1, 1, loop: true, delay: 0);

        float[] heard = Render(burst);
        // The combined delegate runs both starts in turn on the same mixer.
        float[] together = Render(mixer => (burst + music)(mixer));
        float[] musicAlone = Render(music);

        Assert.InRange(heard.Max(MathF.Abs), 0.99f * single.Max(MathF.Abs), single.Max(MathF.Abs) + 1e-4f);
        // The burst outlasting the loudest hit shows that the other variants still play instead of
        // being dropped.
        Assert.True(Array.FindLastIndex(heard, sample => sample != 0) > Array.FindLastIndex(single, sample => sample != 0));
        // Holding the burst down must not touch the music, so the joint mix equals the sum of the
        // two made apart.
        Assert.All(Enumerable.Range(0, heard.Length), i => Assert.Equal(musicAlone[i] + heard[i], together[i], 1e-5f));
    }

    [Fact]
    public void A_sound_that_joins_its_playing_burst_never_lifts_it_and_another_sound_or_a_later_start_adds_up()
    {
        const float Level = 0.1f;
        // Dividing by the master gain makes one tone come out at exactly Level.
        float[] tone = [.. Enumerable.Repeat(Level / Mixer.MasterGain, Synthesizer.SampleRate)];
        _mixer.Play(0, tone, 1, 1, loop: false, delay: 0, "tone");
        float[] alone = Mixed(100);
        // The overlay joins the running "tone" burst, so only "other" adds its 0.1. The sum may
        // dip to 0.15 on the way but ends at 0.2.
        _mixer.Overlay(0, tone, 1, 1, delay: 0, "tone");
        _mixer.Play(1, tone, 1, 1, loop: false, delay: 0, "other");
        float[] joined = Mixed(Mixer.BurstSamples);
        // More than BurstSamples have passed since the first start, so the same name now counts as
        // a new burst and the sum reaches 0.3.
        _mixer.Play(2, tone, 1, 1, loop: false, delay: 0, "tone");
        float[] later = Mixed(1000);

        Assert.All(alone, sample => Assert.Equal(Level, sample, 1e-6f));
        Assert.All(joined, sample => Assert.InRange(sample, 1.5f * Level, (2 * Level) + 1e-6f));
        Assert.Equal(2 * Level, joined[^1], 1e-6f);
        Assert.Equal(3 * Level, later[^1], 1e-6f);
    }

    [Fact]
    public void Mixing_allocates_nothing()
    {
        var output = new float[256];
        Hold(voice: 0, level: 1);
        // A first mix keeps one-time allocations out of the count. Voice 1 then starts before the
        // count and runs out inside the counted buffer.
        _mixer.Mix(output);
        _mixer.Play(1, [1], Quiet, 1, loop: false, delay: 0);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _mixer.Mix(output);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>A quarter of a second of what a fresh mixer makes of the voices started.</summary>
    private static float[] Render(Action<Mixer> start)
    {
        var mixer = new Mixer();
        start(mixer);
        var output = new float[Synthesizer.SampleRate / 4];
        mixer.Mix(output);
        return output;
    }

    private float[] Mixed(int count)
    {
        var output = new float[count];
        _mixer.Mix(output);
        return output;
    }

    private void Hold(int voice, float level) => _mixer.Play(voice, [level], Quiet, 1, loop: true, delay: 0);

    /// <summary>The next samples in the units they were played in, mixed into a buffer that holds stale data.</summary>
    private float[] Hear(int count)
    {
        // Filled with ones so that a Mix that adds to the buffer instead of overwriting it would
        // fail.
        var output = Enumerable.Repeat(1f, count).ToArray();
        _mixer.Mix(output);
        return [.. output.Select(sample => MathF.Round(sample / (Quiet * Mixer.MasterGain), 3))];
    }
}
