using System.ComponentModel.DataAnnotations;

namespace Trov.Game;

/// <summary>The numbers and pictures of an item at one level.</summary>
public sealed class ItemLevelData
{
    /// <summary>The damage of one hit. Without any, an item never charges, whatever its kind.</summary>
    public int damage = 10;

    public float bulletSpeed = 20;

    /// <summary>Seconds to charge once.</summary>
    public float itemfillRate;

    /// <summary>The item's share of the power that the bag shows.</summary>
    public float itemPower;

    // Below 0, each of these three would turn round: a refund that charges, a heal that wounds, an aura that heals.

    /// <summary>The coins refunded for a card that is left in the row.</summary>
    [Range(0, int.MaxValue)]
    public int cost = 10;

    [Range(0, int.MaxValue)]
    public int healthValue = 10;

    /// <summary>The damage of one tick of any aura.</summary>
    [Range(0, int.MaxValue)]
    public int gasBombDamage;

    public float auraRadius;
    public float auraTickInterval;
    public float auraDuration;
    public Sprite? itemBGSprite;
    public Sprite? itemBulletSprite;
}
