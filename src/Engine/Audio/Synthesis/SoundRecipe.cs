using System.ComponentModel.DataAnnotations;

namespace Trov.Engine;

/// <summary>One sound as a designer writes it: layers that play together, an optional echo and a level.</summary>
public sealed class SoundRecipe
{
    /// <summary>The height of the loudest sample. It alone sets the level: the layers' gains set only their balance.</summary>
    [Range(0.01, 1.0)]
    public float Peak { get; init; } = 1f;

    [MinLength(1)]
    public required SoundLayer[] Layers { get; init; }

    public SoundEcho? Echo { get; init; }

    /// <summary>Seconds from the start to the end of the last echo.</summary>
    public float Length
    {
        get
        {
            var end = 0f;
            foreach (var layer in Layers)
            {
                end = MathF.Max(end, layer.End);
            }

            return Echo is null ? end : end + Echo.Delay * Echo.Repeats;
        }
    }
}
