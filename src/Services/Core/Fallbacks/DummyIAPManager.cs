using Trov.Common.Interfaces;

namespace Trov.Core;

/// <summary>The store without a provider: it knows no product and never answers a purchase.</summary>
public sealed class DummyIAPManager : DummyManager, IIAPManager
{
    public event Action<IAPInfo>? PurchaseCompleted { add { } remove { } }
    public event Action<IAPInfo>? RestoredPurchase { add { } remove { } }
    public event Action<IAPInfo, string>? PurchaseFailed { add { } remove { } }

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
