namespace Trov.Common.Interfaces;

/// <summary>The mediator that reported an ad impression.</summary>
public enum AdRevenueSource
{
    IronSource,
    AppLovinMAX,
}
