namespace Trov.Systems.Shop;

/// <summary>All that the shop sells, as a tree of pages, sections, offers and items.</summary>
public sealed class ShopConfig
{
    public List<string> ShopItemIDs = [];
    public List<string> ShopOfferIDs = [];
    public List<ShopPageConfig> AllPages = [];

    internal IEnumerable<ShopPageSectionConfig> Sections() => AllPages.SelectMany(page => page.AllSections);

    internal IEnumerable<ShopOfferConfig> Offers() => Sections().SelectMany(section => section.AllOffers);
}
