namespace Trov.Systems.Shop;

/// <summary>A line of the purchase log with its offer looked up.</summary>
public sealed record Transaction(ShopOfferConfig offer, DateTime CompletedAt);
