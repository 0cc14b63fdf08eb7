using Newtonsoft.Json;

namespace Trov.Systems.Shop;

/// <summary>The purchase log: every offer that the player has obtained. It only grows.</summary>
public sealed class ShopData
{
    public const string Key = "trov-shop-data";

    /// <summary>
    /// Where a log that cannot be read is put aside, since it may be the only record of what was paid for. Later ones go
    /// under this key followed by "-2", "-3" and so on.
    /// </summary>
    public const string UnreadableKey = "trov-shop-data-unreadable";

    private TransactionsContainer transactionsContainer = new();

    public void Load()
    {
        transactionsContainer = new TransactionsContainer();
        if (!App.Preferences.HasKey(Key))
        {
            return;
        }

        string json = App.Preferences.GetString(Key);
        try
        {
            transactionsContainer = ShopJson.Read<TransactionsContainer>(json);
        }
        catch (JsonException exception)
        {
            string key = PutAside(json);
            Log.Error($"[SHOP] The purchase log is unreadable, and is kept under \"{key}\": {exception.Message}");
            Save();
        }
    }

    public void Save()
    {
        App.Preferences.SetString(Key, JsonConvert.SerializeObject(transactionsContainer));
        App.Preferences.Save();
    }

    public void AddTransaction(string offerID)
    {
        transactionsContainer.allTransactions.Add(new TransactionData { OfferID = offerID, CompletedAt = ShopClock.LocalTime });
        Save();
    }

    /// <summary>The logged purchases whose offers the shop still knows.</summary>
    public List<Transaction> GetAllTransactions()
    {
        var transactions = new List<Transaction>();
        foreach (TransactionData record in transactionsContainer.allTransactions)
        {
            if (ShopController.GetOffer(record.OfferID) is { } offer)
            {
                transactions.Add(new Transaction(offer, record.CompletedAt));
            }
        }

        return transactions;
    }

    /// <summary>Keeps the text under the first key that is free, or that holds the same text already.</summary>
    private static string PutAside(string json)
    {
        string key = UnreadableKey;
        for (int copy = 2; App.Preferences.HasKey(key) && App.Preferences.GetString(key) != json; copy++)
        {
            key = $"{UnreadableKey}-{copy}";
        }

        App.Preferences.SetString(key, json);
        return key;
    }
}
