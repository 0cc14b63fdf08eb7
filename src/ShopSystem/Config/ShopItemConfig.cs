namespace Trov.Systems.Shop;

/// <summary>One of the things that an offer grants.</summary>
public sealed class ShopItemConfig
{
    public string ItemName = "";
    public string ItemID = "";
    public string SpriteName = "";

    /// <summary>A limited item is left out of every offer once the player owns it.</summary>
    public bool IsLimited;

    public int Amount;

    public ShopItemConfig CloneConfig() => (ShopItemConfig)MemberwiseClone();
}
