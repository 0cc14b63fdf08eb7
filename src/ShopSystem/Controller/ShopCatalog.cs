using Newtonsoft.Json;
using Trov.Common.Interfaces;

namespace Trov.Systems.Shop;

/// <summary>The offers, templates and icons of this launch by name, and the remote configuration's say in them.</summary>
internal sealed class ShopCatalog
{
    private readonly IRemoteConfigManager _remote;
    private readonly ShopConfig _authored;

    public ShopCatalog(IRemoteConfigManager remote, ShopConfig authored)
    {
        _remote = remote;
        _authored = authored;
        BlacklistedProductIDs = remote.GetString("BlacklistedIAPProducts", "") is { Length: > 0 } ids ? ids.Split(';') : [];
    }

    public IReadOnlyList<string> BlacklistedProductIDs { get; }

    public IReadOnlyDictionary<string, ShopOfferConfig> OfferMap { get; private set; } = new Dictionary<string, ShopOfferConfig>();

    public IReadOnlyDictionary<string, Template<ShopPageUI>> ShopPageTemplateMap { get; } =
        Templates<ShopPageUI>(ShopController.PagesFolder);

    public IReadOnlyDictionary<string, Template<ShopSectionUI>> ShopSectionTemplateMap { get; } =
        Templates<ShopSectionUI>(ShopController.SectionsFolder);

    public IReadOnlyDictionary<string, Template<ShopOfferUI>> ShopOfferTemplateMap { get; } =
        Templates<ShopOfferUI>(ShopController.OffersFolder);

    public IReadOnlyDictionary<string, Sprite> ShopIconMap { get; } =
        ByName(App.Assets.LoadAll<Sprite>(ShopController.IconsFolder), icon => Path.GetFileNameWithoutExtension(icon.File));

    /// <summary>
    /// The authored offers stay beside those of a shop that replaces them, which win on a shared id: the purchase log and
    /// the store's restores still name the authored ones.
    /// </summary>
    public void MapOffers(ShopConfig config) =>
        OfferMap = ByName(config.Offers().Concat(_authored.Offers()), offer => offer.OfferID);

    /// <summary>The shop that the remote configuration describes, if it describes one that can be built.</summary>
    public ShopConfig? FindRemoteShop() => _remote.GetString("ShopConfigValues", "") is { Length: > 0 } json ? ReadRemote(json) : null;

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
