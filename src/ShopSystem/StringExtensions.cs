using Trov.Common.Interfaces;

namespace Trov.Systems.Shop;

/// <summary>Store prices as the player reads them.</summary>
public static class StringExtensions
{
    /// <summary>The product's price times <paramref name="scale"/>: "$4.99", "€15", "CHF 5".</summary>
    public static string ToCustomPriceString(this IAPInfo productInfo, float scale = 1)
    {
        string prefix = productInfo.CurrencyCode switch
        {
            "USD" => "$",
            "EUR" => "€",
            "GBP" => "£",
            "JPY" => "¥",
            string code => code + " ",
        };
        return $"{prefix}{(float)productInfo.CurrencyAmount * scale:0.##}";
    }
}
