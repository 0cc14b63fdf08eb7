namespace Trov.Game;

/// <summary>Every kind of bag item. The numbers are stored, so new kinds go at the end.</summary>
public enum ItemType
{
    AxeCard,
    HammerCard,
    KnifeCard,
    SwordCard,
    SpearCard,
    ScytheCard,
    ShovelCard,
    ShurikenCard,
    BoomerangCard,
    DynamiteCard,
    ScrewdriverCard,
    GranadeCard,
    RockCard,
    LightingCard,
    PoisonCard,
    StoneCannonCard,
    HealthCard,
    RocketCard,
    Cell_1Card,
    Cell_2Card,
    Cell_3Card,
    Verticle_Cell_2,
    Verticle_Cell_3,
    StickGranade,
}
