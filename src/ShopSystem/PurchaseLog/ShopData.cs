using Newtonsoft.Json;

namespace Trov.Systems.Shop;

/// <summary>The purchase log: every offer that the player has obtained. It only grows.</summary>
public sealed class ShopData
{
    public const string Key = "trov-shop-data";

    /// <summary>Where a log that cannot be read is put aside, since it may be the only record of what was paid for.</summary>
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
            Log.Error($"[SHOP] The purchase log is unreadable, and is kept under \"{UnreadableKey}\": {exception.Message}");
            App.Preferences.SetString(UnreadableKey, json);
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
}
