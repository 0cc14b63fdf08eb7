namespace Trov.Game;

/// <summary>One card of a platform's offer.</summary>
public sealed class UpgradeCard
{
    public required UpgradeCardData cardData;
}
