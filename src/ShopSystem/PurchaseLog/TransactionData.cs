using Newtonsoft.Json;

namespace Trov.Systems.Shop;

/// <summary>One line of the purchase log.</summary>
public sealed class TransactionData
{
    public string OfferID = "";

    /// <summary>Local time. It is not stored, so it is the zero date for purchases of earlier launches.</summary>
    [JsonIgnore]
    public DateTime CompletedAt;
}
