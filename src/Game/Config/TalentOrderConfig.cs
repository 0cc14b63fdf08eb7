namespace Trov.Game;

/// <summary>The collection's item cards, in display order.</summary>
public sealed class TalentOrderConfig : Asset
{
    public required List<TalentCardData> cardOrder;
}
