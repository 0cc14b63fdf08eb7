namespace Trov.Game;

/// <summary>The collection's enemy cards, in display order.</summary>
public sealed class TalentOrderConfigEnemies : Asset
{
    public required List<TalentCardData> cardOrderEnemies;
}
