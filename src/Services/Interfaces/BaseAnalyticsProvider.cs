/*
 * Gives analytics providers one path to implement: the overload that takes separate fields packs
 * them into a TrovAnalyticsEvent and passes it to the abstract overload.
 */
using Trov.Common.Interfaces;

namespace Trov.Analytics;

/// <summary>The base of components that connect an analytics backend.</summary>
public abstract class BaseAnalyticsProvider : Component, IAnalyticsProvider
{
    public abstract event Action? Initialized;

    public abstract void Initialize();

    public abstract bool IsInitCompleted();

    public abstract void LogEvent(TrovAnalyticsEvent evnt);

    /// <summary>
    /// Null parameters are passed on as null, not as an empty dictionary.
    /// </summary>
    public virtual void LogEvent(string eventId, Dictionary<string, TrovParam>? parameters = null, float value = 0) =>
        LogEvent(new TrovAnalyticsEvent(eventId, value, parameters));
}
