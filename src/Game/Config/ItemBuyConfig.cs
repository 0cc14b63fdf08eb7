using System.ComponentModel.DataAnnotations;

namespace Trov.Game;

/// <summary>The summons of one world, in the order a run gets them.</summary>
public sealed class ItemBuyConfig : Asset
{
    [MinLength(1, ErrorMessage = "expected at least one summon.")]
    public required List<ItemBuyStep> buySteps;

    public List<ItemConfig> endOfWorldRewards = [];
}
