using Newtonsoft.Json;
using Trov.Common.Interfaces;

namespace Trov.Systems.Shop;

/// <summary>The offers, templates and icons of this launch by name, and the remote configuration's say in them.</summary>
public sealed class ShopCatalog
{
    public const string PagesFolder = "PagePrefabs";
    public const string SectionsFolder = "PageSectionPrefabs";
    public const string OffersFolder = "OfferPrefabs";
    public const string IconsFolder = "IconSprites";

    private readonly IRemoteConfigManager _remote;

    internal ShopCatalog(IRemoteConfigManager remote)
    {
        _remote = remote;
        BlacklistedProductIDs = remote.GetString("BlacklistedIAPProducts", "") is { Length: > 0 } ids ? ids.Split(';') : [];
    }

    /// <summary>The ids of offers that are never available.</summary>
    public IReadOnlyList<string> BlacklistedProductIDs { get; }

    /// <summary>Of several offers with one id, it holds the first.</summary>
    public IReadOnlyDictionary<string, ShopOfferConfig> OfferMap { get; private set; } = new Dictionary<string, ShopOfferConfig>();

    public IReadOnlyDictionary<string, Template<ShopPageUI>> ShopPageTemplateMap { get; } = Templates<ShopPageUI>(PagesFolder);

    public IReadOnlyDictionary<string, Template<ShopSectionUI>> ShopSectionTemplateMap { get; } = Templates<ShopSectionUI>(SectionsFolder);

    public IReadOnlyDictionary<string, Template<ShopOfferUI>> ShopOfferTemplateMap { get; } = Templates<ShopOfferUI>(OffersFolder);

    public IReadOnlyDictionary<string, Sprite> ShopIconMap { get; } =
        ByName(App.Assets.LoadAll<Sprite>(IconsFolder), icon => Path.GetFileNameWithoutExtension(icon.File));

    internal void MapOffers(ShopConfig config) => OfferMap = ByName(config.Offers(), offer => offer.OfferID);

    /// <summary>The shop that the remote configuration describes, if it describes one that can be built.</summary>
    internal ShopConfig? FindRemoteShop() => _remote.GetString("ShopConfigValues", "") is { Length: > 0 } json ? ReadRemote(json) : null;

    private static Dictionary<string, Template<T>> Templates<T>(string folder)
        where T : Component => ByName(App.Assets.LoadAll<Template<T>>(folder), template => template.Name);

    private static Dictionary<string, T> ByName<T>(IEnumerable<T> values, Func<T, string> name) =>
        values.DistinctBy(name).ToDictionary(name);

    private ShopConfig? ReadRemote(string json)
    {
        string problem;
        try
        {
            ShopConfig config = ShopJson.Read<ShopConfig>(json);
            problem = string.Join(", ", UnknownNames(config).Distinct());
            if (problem.Length == 0)
            {
                return config;
            }
        }
        catch (JsonException exception)
        {
            problem = exception.Message;
        }

        Log.Error($"[SHOP] The remote shop is ignored: {problem}");
        return null;
    }

    /// <summary>Everything that the screen would fail to look up.</summary>
    private IEnumerable<string> UnknownNames(ShopConfig config)
    {
        List<ShopOfferConfig> offers = [.. config.Offers()];

        // A hidden offer gets no card, so it need not name one.
        var cards = offers.Where(offer => !offer.HideInShop || offer.PrefabName.Length > 0).Select(offer => offer.PrefabName);
        var icons = offers.SelectMany(offer => offer.AllItems.Select(item => item.SpriteName).Append(offer.SpriteName));
        var currencies = offers.Where(offer => offer.BuyMethod == PurchaseMethod.InGameCurrency).Select(offer => offer.CurrencyName);
        return
        [
            .. Unknown("page template", config.AllPages.Select(page => page.PrefabName), ShopPageTemplateMap.ContainsKey),
            .. Unknown("section template", config.Sections().Select(section => section.PrefabName), ShopSectionTemplateMap.ContainsKey),
            .. Unknown("card template", cards, ShopOfferTemplateMap.ContainsKey),
            .. Unknown("icon", icons, name => name.Length == 0 || ShopIconMap.ContainsKey(name)),
            .. Unknown("currency", currencies, ResourceSystem.ResourceSystem.HasConfig),
        ];

        static IEnumerable<string> Unknown(string kind, IEnumerable<string> names, Func<string, bool> isKnown) =>
            names.Where(name => !isKnown(name)).Select(name => $"unknown {kind} \"{name}\"");
    }
}
