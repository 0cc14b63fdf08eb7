namespace Trov.Common.Interfaces;

/// <summary>The game's one way to report events, whole or field by field.</summary>
public interface IAnalyticsManager : IManager
{
    void LogEvent(TrovAnalyticsEvent evnt);

    void LogEvent(string eventId, Dictionary<string, TrovParam>? parameters = null, float value = 0);
}
