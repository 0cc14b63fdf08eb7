/*
 * Writes each event as one log line, its id first and then its parameter values, joined by colons.
 */
using System.Globalization;
using Trov.Common.Interfaces;

namespace Trov.Core;

/// <summary>Analytics without a provider: every event becomes a warning in the log.</summary>
public sealed class DummyAnalyticsManager : DummyManager, IAnalyticsManager
{
    public override void Initialize() => Log.Info("Dummy Analytics Manager Initialized.");

    public void LogEvent(TrovAnalyticsEvent evnt)
    {
        // Parameter names and the event's own value are left out: level_end with the values 3 and
        // 0.5 reads level_end:3:0.5, and without parameters just level_end.
        IEnumerable<string?> values = evnt.Parameters?.Values.Select(Describe) ?? [];
        Log.Warning($"[Analytics Event]: {string.Join(':', values.Prepend(evnt.EventId))}");
    }

    public void LogEvent(string eventId, Dictionary<string, TrovParam>? parameters = null, float value = 0) =>
        LogEvent(new TrovAnalyticsEvent(eventId, value, parameters));

    /// <summary>
    /// The first value that is set wins: long, double, then string.
    /// </summary>
    private static string? Describe(TrovParam value) =>
        value.longVal?.ToString(CultureInfo.InvariantCulture) ?? value.doubleVal?.ToString(CultureInfo.InvariantCulture) ?? value.stringVal;
}
