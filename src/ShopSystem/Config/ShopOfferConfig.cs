using System.Globalization;
using Newtonsoft.Json;
using Trov.Utils;

namespace Trov.Systems.Shop;

/// <summary>Some items and the way to obtain them. Its store id prefixes the preference entries that keep its state.</summary>
public sealed class ShopOfferConfig
{
    private const string ExpireDateFormat = "dd/MM/yyyy HH:mm:ss.ff";

    private static readonly long LongAgo = DateTime.MinValue.TotalSeconds();

    public string OfferName = "";
    public string OfferID = "";
    public string AndroidItemID = "";
    public string IOSItemID = "";
    public string AdjustToken = "";
    public string SpriteName = "";
    public string PrefabName = "";

    /// <summary>A limited offer can be obtained once.</summary>
    public bool IsLimited;

    /// <summary>Above 0, the offer ends this many seconds after it is first available.</summary>
    public float OfferDuration;

    /// <summary>A fixed local end such as "31/12/2030 23:59:59.00". It goes before the duration.</summary>
    public string ExpireDateString = "";

    public PurchaseMethod BuyMethod;
    public bool HideInShop;
    public int InGameCurrencyAmount;
    public string CurrencyName = "";
    public string InventoryTag = "";
    public string CalloutString = "";
    public int BonusPercentage = -1;
    public Color ThemeColor = Color.White;

    /// <summary>The ids of offers that must have been obtained, or have run out, before this one is available.</summary>
    public List<string> PrerequisiteOffers = [];

    public List<ShopItemConfig> AllItems = [];

    /// <summary>Whether the offer has been obtained in the current rotation.</summary>
    [JsonIgnore]
    public bool IsUsed
    {
        get => App.Preferences.GetInt(IsUsedKey) == 1;
        set => App.Preferences.SetInt(IsUsedKey, value ? 1 : 0);
    }

    /// <summary>The stored end in epoch seconds, not a span; 0 before the countdown has started.</summary>
    [JsonIgnore]
    public long LimitedTimeRemaining => StoredEnd ?? 0;

    internal bool HasTimeLimit => OfferDuration > 0 || ExpireDateString.Length > 0;

    private string IsUsedKey => GetStoreID() + "_IsUsed";

    private string EndKey => GetStoreID() + "_LimitedTime";

    /// <summary>
    /// The end as it was fixed. Unlike a section's rotation it is never brought closer, not even one written while the
    /// clock ran fast, because a designer who shortens a running offer must not cut it short for those who have it.
    /// </summary>
    private long? StoredEnd => ShopClock.Read(EndKey);

    public string GetStoreID() => (OperatingSystem.IsIOS() ? IOSItemID : AndroidItemID) is { Length: > 0 } id ? id : OfferID;

    /// <summary>The offer's end in epoch seconds. The first call fixes it, whatever becomes of the configuration later.</summary>
    public long StartExpireCountdown()
    {
        if (StoredEnd is { } stored)
        {
            return stored;
        }

        if (ExpireDateString.Length == 0)
        {
            return ShopClock.Store(EndKey, OfferDuration > 0 ? ShopClock.After(OfferDuration) : LongAgo);
        }

        Log.Info($"[EXPIRE] date string: '{ExpireDateString}'");
        if (!DateTime.TryParseExact(ExpireDateString, ExpireDateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var end))
        {
            // Nothing is stored, so that the offer comes back once its date is corrected.
            Log.Error($"[EXPIRE] The offer '{OfferID}' is unavailable: its date is not of the form {ExpireDateFormat}.");
            return LongAgo;
        }

        Log.Info($"[EXPIRE] expires in {(end - ShopClock.LocalTime).TotalHours} hours");
        return ShopClock.Store(EndKey, end.TotalSeconds());
    }

    public bool IsLimitedTimeFinished(bool startCountdown) =>
        StoredEnd is { } end ? end < ShopClock.Now : startCountdown && ShopClock.Now >= StartExpireCountdown();

    public void ForceExpireOffer() => ShopClock.Store(EndKey, LongAgo);

    /// <summary>A copy that shares no list or item with this offer, and has no expiry date.</summary>
    public ShopOfferConfig CloneConfig()
    {
        var clone = (ShopOfferConfig)MemberwiseClone();
        clone.ExpireDateString = "";
        clone.PrerequisiteOffers = [.. PrerequisiteOffers];
        clone.AllItems = AllItems.ConvertAll(item => item.CloneConfig());
        return clone;
    }
}
