namespace Trov.Systems.Shop;

/// <summary>The authored shop, and the screen that it is shown on.</summary>
public sealed class ShopConfigContainer : Asset
{
    public required Template<ShopUI> shopTemplate;
    public required ShopConfig config;

    /// <summary>For each currency, the index of the section that sells it.</summary>
    public int[] CurrencySectionIndices = [];
}
