namespace Trov.Common.Interfaces;

/// <summary>The store's record of one product or purchase.</summary>
public class IAPInfo
{
    public string ProductID = "";

    /// <summary>An ISO 4217 code such as USD.</summary>
    public string CurrencyCode = "";

    public decimal CurrencyAmount;
    public string LocalizedTitle = "";
    public string LocalizedPriceString = "";
    public string TransactionID = "";
    public string Receipt = "";
}
