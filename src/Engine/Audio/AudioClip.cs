namespace Trov.Engine;

/// <summary>One variant of a named sound. It is rendered from its recipe the first time a host wants to hear it.</summary>
public sealed class AudioClip(string name, SoundRecipe recipe)
{
    private readonly Lazy<float[]> _samples = new(() => Synthesizer.Render(recipe));

    public string Name { get; } = name;

    public float Length { get; } = recipe.Length;

    /// <summary>Mono samples at the synthesizer's rate. Any thread may ask.</summary>
    public float[] Samples => _samples.Value;
}
