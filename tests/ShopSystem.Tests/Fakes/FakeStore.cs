namespace Trov.ShopSystem.Tests;

/// <summary>A store that sells every product for ten euros, and answers when a test says so.</summary>
internal sealed class FakeStore : FakeManager, IIAPManager
{
    private Action<IAPInfo>? _restored;

    public event Action<IAPInfo>? PurchaseCompleted { add { } remove { } }
    public event Action<IAPInfo, string>? PurchaseFailed { add { } remove { } }

    /// <summary>A new listener hears of the owned products at once, inside its subscription.</summary>
    public event Action<IAPInfo>? RestoredPurchase
    {
        add
        {
            _restored += value;
            RestorePurchases();
        }

        remove => _restored -= value;
    }

    public List<string> Owned { get; } = [];

    public List<(string Id, string Source, Action<bool> Answer)> Orders { get; } = [];

    public void BuyProduct(string id, IAPResult? callback, string source) =>
        Orders.Add((id, source, success => callback!(GetProductInfo(id), success)));

    public IAPInfo GetProductInfo(string id) => new() { ProductID = id, CurrencyCode = "EUR", CurrencyAmount = 10 };

    public void RestorePurchases() => Owned.ForEach(id => _restored?.Invoke(GetProductInfo(id)));

    public void TriggerRestoredProductEvents() => RestorePurchases();
}
