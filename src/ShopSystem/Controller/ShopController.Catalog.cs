using System.Collections.ObjectModel;

namespace Trov.Systems.Shop;

public sealed partial class ShopController
{
    public const string PagesFolder = "PagePrefabs";
    public const string SectionsFolder = "PageSectionPrefabs";
    public const string OffersFolder = "OfferPrefabs";
    public const string IconsFolder = "IconSprites";

    /// <summary>It outlives the component, because the store may answer after the shop's scene is gone.</summary>
    private static readonly AppLocal<ShopCatalog?> _catalog = new();

    /// <summary>The ids of offers that are never available.</summary>
    public static IReadOnlyList<string> BlacklistedProductIDs => Catalog?.BlacklistedProductIDs ?? [];

    /// <summary>Of several offers with one id, it holds the first, and a remote shop's before the authored one's.</summary>
    public static IReadOnlyDictionary<string, ShopOfferConfig> OfferMap =>
        Catalog?.OfferMap ?? ReadOnlyDictionary<string, ShopOfferConfig>.Empty;

    public static IReadOnlyDictionary<string, Template<ShopPageUI>> ShopPageTemplateMap =>
        Catalog?.ShopPageTemplateMap ?? ReadOnlyDictionary<string, Template<ShopPageUI>>.Empty;

    public static IReadOnlyDictionary<string, Template<ShopSectionUI>> ShopSectionTemplateMap =>
        Catalog?.ShopSectionTemplateMap ?? ReadOnlyDictionary<string, Template<ShopSectionUI>>.Empty;

    public static IReadOnlyDictionary<string, Template<ShopOfferUI>> ShopOfferTemplateMap =>
        Catalog?.ShopOfferTemplateMap ?? ReadOnlyDictionary<string, Template<ShopOfferUI>>.Empty;

    public static IReadOnlyDictionary<string, Sprite> ShopIconMap => Catalog?.ShopIconMap ?? ReadOnlyDictionary<string, Sprite>.Empty;

    /// <summary>Whoever asks first initializes the shop. Until a scene adds the controller, there is no shop to ask.</summary>
    private static ShopCatalog? Catalog => _catalog.Value ?? Initialize();
}
