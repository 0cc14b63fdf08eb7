namespace Trov.Common.Interfaces;

/// <summary>One thing that happened, as analytics hears of it.</summary>
public readonly record struct TrovAnalyticsEvent(string EventId, float Value = 0, Dictionary<string, TrovParam>? Parameters = null);
