namespace Trov.Scenes;

/// <summary>
/// Where what stands on the hero's platform is drawn, all on the enemies' layer: the enemies at 0, and the hero in front
/// of everything at 20, so that nothing that a crowd throws up can hide him.
/// </summary>
internal static class PlatformOrders
{
    /// <summary>What is left where an enemy dies or a blow lands, over the crowd but under the hero's bar.</summary>
    public const int Remains = 4;

    public const int HeroBar = 5;

    /// <summary>Numbers and words share one order, so that the newest hit lies on top of the older ones.</summary>
    public const int Texts = 10;
}
