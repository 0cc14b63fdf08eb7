using System.ComponentModel.DataAnnotations;

namespace Trov.Game;

/// <summary>One wave: a stack of platforms, from the top down.</summary>
public sealed class WaveConfig : Asset
{
    public string waveId = "";

    [MinLength(1, ErrorMessage = "expected at least one platform.")]
    public required List<PlatformConfig> platforms;

    /// <summary>What a chest in this wave pays.</summary>
    [Range(0, int.MaxValue)]
    public int gemcoinreward;
}
