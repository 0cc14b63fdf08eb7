namespace Trov.Common.Interfaces;

/// <summary>One paid showing of an ad.</summary>
public readonly record struct ImpressionData(
    AdRevenueSource source, double revenue, string currency, string network, string adunit, string placement);
