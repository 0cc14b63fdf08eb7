using Newtonsoft.Json;

namespace Trov.Systems.Shop;

/// <summary>A titled group of offers. Its name prefixes the preference entries that keep its rotation.</summary>
public sealed class ShopPageSectionConfig
{
    private const float NoRotation = -1;

    public string SectionName = "";
    public SectionLayout Layout;
    public string PrefabName = "";

    /// <summary>The seconds that a pick of offers lasts; with -1 it lasts for ever.</summary>
    public float RotationDuration = NoRotation;

    /// <summary>Above 0, the section shows only a pick of this many offers.</summary>
    public int MaxItemPerRotation = -1;

    public List<ShopOfferConfig> AllOffers = [];
    public int GridMaxHorizontalCellCount = 3;

    /// <summary>
    /// In epoch seconds, or 0 without a rotation. Reading it starts a rotation when none is stored, and ends one within a
    /// duration from now when the stored end lies further ahead.
    /// </summary>
    [JsonIgnore]
    public long EndOfRotation => RotationDuration == NoRotation
        ? 0
        : ShopClock.ReadEnd(EndOfRotationKey, RotationDuration) ?? ShopClock.Store(EndOfRotationKey, ShopClock.After(RotationDuration));

    /// <summary>The store ids of the current pick, each followed by a comma.</summary>
    [JsonIgnore]
    public string CachedOffers
    {
        get => App.Preferences.GetString(CachedOffersKey);
        set
        {
            App.Preferences.SetString(CachedOffersKey, value);
            App.Preferences.Save();
        }
    }

    internal bool Rotates => MaxItemPerRotation > 0 && RotationDuration > 0;

    private string EndOfRotationKey => SectionName + "_EndOfRotation";

    private string CachedOffersKey => SectionName + "_CachedOffers";

    public void ResetEndOfRotation() => App.Preferences.DeleteKey(EndOfRotationKey);
}
