namespace Trov.Scenes;

/// <summary>
/// Where the fight is drawn. On the hero's platform, all on the enemies' layer: what the floor throws up under every
/// figure, the enemies at 0, then what they leave behind and the numbers over them. Over every platform, at the scene's
/// top level: the shots in flight on the enemies' layer, the hero lifted out of his platform above them at 20, and his
/// signs and his bar on the effects layer above him, so that nothing a crowd throws up can hide him or his health.
/// </summary>
internal static class PlatformOrders
{
    /// <summary>Cracks, dust and marks on the ground, under the feet of the enemies and the hero.</summary>
    public const int Floor = -1;

    /// <summary>What is left where an enemy dies or a blow lands, over the crowd.</summary>
    public const int Remains = 4;

    /// <summary>Numbers and words share one order, so that the newest hit lies on top of the older ones.</summary>
    public const int Texts = 10;

    /// <summary>Shots in flight, over every platform and under the hero whom they leave.</summary>
    public const int Shots = 0;

    /// <summary>An aura lies under the shots that cross it.</summary>
    public const int Auras = -1;

    /// <summary>On the effects layer, over the signs that rise about the hero.</summary>
    public const int HeroBar = 10;
}
