using System.ComponentModel.DataAnnotations;

namespace Trov.Game;

/// <summary>One world: a fixed sequence of waves.</summary>
public sealed class WorldConfig : Asset
{
    public string worldName = "";
    public Sprite? thumbnail;

    [Range(0, int.MaxValue)]
    public int startingCoins;

    [Range(0, int.MaxValue)]
    public int gemcoinreward;

    [MinLength(1, ErrorMessage = "expected at least one wave.")]
    public required List<WaveConfig> waves;

    /// <summary>Rounded down, then multiplies the health of every enemy of the world.</summary>
    [Range(1, double.MaxValue)]
    public float enemyHealthMultipler = 1;

    /// <summary>Shown on the victory pop-up.</summary>
    public List<Template> victoryCollection = [];
}
