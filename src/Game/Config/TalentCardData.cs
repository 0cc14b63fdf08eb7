using System.ComponentModel.DataAnnotations;

namespace Trov.Game;

/// <summary>One card of the collection.</summary>
public sealed class TalentCardData : Asset
{
    /// <summary>Also the key under which the card is remembered as collected.</summary>
    public required string cardName;

    public required Sprite cardImage;

    /// <summary>How many worlds must be cleared before it can be collected.</summary>
    public int unlockWorldIndex;

    [Range(0, int.MaxValue)]
    public int rewardGem;
}
