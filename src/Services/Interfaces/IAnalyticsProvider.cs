namespace Trov.Common.Interfaces;

/// <summary>One analytics backend, as an analytics manager drives it.</summary>
public interface IAnalyticsProvider
{
    event Action? Initialized;

    void Initialize();

    bool IsInitCompleted();

    void LogEvent(TrovAnalyticsEvent evnt);

    void LogEvent(string eventId, Dictionary<string, TrovParam>? parameters = null, float value = 0);
}
