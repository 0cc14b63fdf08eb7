using Trov.Common.Interfaces;

namespace Trov.Core;

/// <summary>The store without a provider: it knows no product and never answers a purchase.</summary>
public sealed class DummyIAPManager : DummyManager, IIAPManager
{
#pragma warning disable CS0067 // Never raised, but kept, as a provider would keep them.
    public event Action<IAPInfo>? PurchaseCompleted;
    public event Action<IAPInfo>? RestoredPurchase;
    public event Action<IAPInfo, string>? PurchaseFailed;
#pragma warning restore CS0067

    public IAPInfo? GetProductInfo(string id) => null;

    public void BuyProduct(string id, IAPResult? callback, string source)
    {
    }

    public void RestorePurchases()
    {
    }

    public void TriggerRestoredProductEvents()
    {
    }
}
