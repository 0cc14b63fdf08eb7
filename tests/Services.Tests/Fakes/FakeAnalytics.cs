/*
 * Turns each analytics call into one line of text in call order, so that a test can compare a
 * session with a plain list; both overloads end in the same formatting.
 */
namespace Trov.Services.Tests;

/// <summary>Records events as lines such as "NewSession sessionCount=1 sessionTime=0.0", fractions with one decimal.</summary>
internal sealed class FakeAnalytics : FakeManager, IAnalyticsManager
{
    public List<string> Events { get; } = [];

    public void LogEvent(TrovAnalyticsEvent evnt) => LogEvent(evnt.EventId, evnt.Parameters, evnt.Value);

    public void LogEvent(string eventId, Dictionary<string, TrovParam>? parameters, float value) =>
        Events.Add(string.Join(' ', (parameters ?? []).Select(each => Describe(each.Key, each.Value)).Prepend(eventId)));

    /// <summary>
    /// The three values are joined without a separator and an absent one prints as nothing, so a
    /// parameter should hold just one.
    /// </summary>
    private static string Describe(string name, TrovParam value) =>
        FormattableString.Invariant($"{name}={value.longVal}{value.doubleVal:0.0}{value.stringVal}");
}
