/*
 * Recipes are rendered to sample arrays and measured by counting cycles, finding the peak of each
 * tenth of a second and checking the range. The last test puts every shipped recipe file through
 * strict parsing, and AssertClean validates each variant before rendering it, twice, to compare
 * the results.
 */
using System.ComponentModel.DataAnnotations;
using Newtonsoft.Json;

namespace Trov.Engine.Tests;

/// <summary>Recipes sound at the pitch and time they name, and the game's own recipes are clean.</summary>
public class SynthesizerTests
{
    /// <summary>
    /// A slide of 12 semitones takes A4 from 440 to 880 Hz. With the pitch rising evenly in
    /// semitones, that makes 440 / ln 2, about 635 cycles in the second; a rise even in hertz would
    /// make 660.
    /// </summary>
    [Theory]
    [InlineData("A4", 0, 440)]
    [InlineData("C4", 0, 262)]
    [InlineData("F#5", 0, 740)]
    [InlineData("Bb3", 0, 233)]
    [InlineData("A4", 12, 635)]
    public void A_one_second_tone_has_the_cycles_of_its_note_and_slide(string note, float slide, int cycles)
    {
        var samples = Synthesizer.Render(new() { Layers = [new() { Notes = note, Duration = 1, Slide = slide }] });

        var rises = samples.Zip(samples.Skip(1)).Count(pair => pair.First <= 0 && pair.Second > 0);

        Assert.InRange(rises, cycles - 2, cycles + 2);
    }

    [Fact]
    public void Notes_and_their_echoes_sound_on_time()
    {
        var recipe = new SoundRecipe
        {
            Peak = 0.8f,
            Layers = [new() { Notes = "A6 A6", Start = 0.1f, Step = 0.2f, Duration = 0.05f }],
            Echo = new() { Delay = 0.3f, Gain = 0.5f, Repeats = 2 },
        };

        // The notes start at 0.1 and 0.3 s. Echoes follow at 0.4 and 0.6 with half the peak, and
        // at 0.7 and 0.9 with a quarter. The length is 0.3 + 0.05 + 2 * 0.3 = 0.95, so the last
        // chunk is a short one.
        var tenths = Synthesizer.Render(recipe).Chunk(Synthesizer.SampleRate / 10);

        Assert.Equal(0.95f, recipe.Length, tolerance: 0.001f);
        Assert.Equal([0, 0.8f, 0, 0.8f, 0.4f, 0, 0.4f, 0.2f, 0, 0.2f], tenths.Select(tenth => MathF.Round(tenth.Max(), 1)));
    }

    /// <summary>
    /// The slides go four octaves beyond notes that are already extreme. A gain of 0 leaves no peak
    /// to scale by, and a NaN from dividing by it would fail the range too.
    /// </summary>
    [Theory]
    [InlineData("B9", 48, 1)]
    [InlineData("C0", -48, 1)]
    [InlineData("A4", 0, 0)]
    public void Settings_at_their_limits_stay_within_full_scale(string note, float slide, float gain)
    {
        foreach (var wave in Enum.GetValues<SoundWave>())
        {
            var layer = new SoundLayer { Wave = wave, Notes = note, Duration = 0.1f, Attack = 0.1f, Slide = slide, Gain = gain };

            Assert.All(Synthesizer.Render(new() { Layers = [layer] }), sample => Assert.InRange(sample, -1f, 1f));
        }
    }

    /// <summary>
    /// The double and the trailing space each leave an empty note, which counts as misspelt.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C4  E4")]
    [InlineData("C4 ")]
    public void Misspelt_notes_fail_validation(string notes) =>
        Assert.Throws<ValidationException>(() => Validate(new SoundLayer { Notes = notes, Duration = 1 }));

    [Fact]
    public void Every_sound_of_the_game_is_valid_repeatable_and_free_of_clicks()
    {
        var files = Directory.GetFiles(ShippedSounds.Directory(), "*.json");
        // A misspelt setting in a recipe then fails the test instead of being silently ignored.
        var strict = new JsonSerializerSettings { MissingMemberHandling = MissingMemberHandling.Error };

        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            var variants = JsonConvert.DeserializeObject<SoundRecipe[]>(File.ReadAllText(file), strict)!;
            Assert.NotEmpty(variants);
            Assert.All(variants, AssertClean);
        });
    }

    private static void AssertClean(SoundRecipe recipe)
    {
        const float Inaudible = 0.002f;
        Validate(recipe);
        // Validator checks only the object it is given and does not descend into a list, so each
        // layer is validated by itself.
        Assert.All(recipe.Layers, Validate);

        var samples = Synthesizer.Render(recipe);

        Assert.True(samples.SequenceEqual(Synthesizer.Render(recipe)));
        Assert.Equal(recipe.Peak, samples.Max(MathF.Abs));
        // An average away from zero would be a constant offset; edges away from zero would click
        // when the sound starts or ends.
        Assert.Equal(0, samples.Average(), Inaudible);
        Assert.All([.. samples[..2], .. samples[^2..]], (float edge) => Assert.Equal(0, edge, Inaudible));
    }

    private static void Validate(object value) => Validator.ValidateObject(value, new(value), validateAllProperties: true);

}
