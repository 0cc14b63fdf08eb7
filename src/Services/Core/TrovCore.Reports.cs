/*
 * Sends the start-up analytics: the first session, retention on chosen days and the A/B test the
 * player is in. The first login date and a flag for each reported day are kept in the preferences,
 * which lets later sessions count days and avoid repeats. The A/B test report may have to wait for
 * the remote configuration.
 */
using System.Globalization;

namespace Trov.Core;

public sealed partial class TrovCore
{
    private const string FirstLoginKey = "trov-first-login";

    private static readonly int[] retentionDaysToReport = [0, 1, 3, 7];

    private static DateTime UtcNow => Time.Calendar.GetUtcNow().UtcDateTime;

    /// <summary>Counts changes of the UTC date, so a first login a minute before midnight is a day old a minute later.</summary>
    private static int DaysSinceFirstLogin()
    {
        string stored = App.Preferences.GetString(FirstLoginKey);
        // An empty or non-numeric text, a number too large for a long and ticks outside the range
        // of dates all count as day 0.
        try
        {
            return (UtcNow.Date - DateTime.FromBinary(long.Parse(stored, CultureInfo.InvariantCulture)).Date).Days;
        }
        catch (Exception exception) when (exception is FormatException or OverflowException or ArgumentException)
        {
            Log.Info($"[Trov][Core] Can not parse the first login date: {stored}");
            return 0;
        }
    }

    private void ReportFirstSession()
    {
        if (!IsFirstSession)
        {
            return;
        }

        _analyticsManager.LogEvent("FirstSession");
        // A date already stored is kept, since a newer one would restart the day count.
        if (!App.Preferences.HasKey(FirstLoginKey))
        {
            App.Preferences.SetString(FirstLoginKey, UtcNow.ToBinary().ToString(CultureInfo.InvariantCulture));
        }
    }

    private void ReportRetention()
    {
        int day = DaysSinceFirstLogin();
        Log.Info($"[Trov][Core] Login at d{day}");
        string reportedKey = $"trov-retention-d{day}-reported";
        // With a first login on the 1st, a login on the 4th is day 3 and sends retention_3 once,
        // however many sessions follow that day. One on the 3rd is day 2, which is not listed, and
        // a day without a login is not made up for later.
        if (retentionDaysToReport.Contains(day) && !App.Preferences.HasKey(reportedKey))
        {
            Log.Info($"[Trov][Core] Reporting d{day} retention");
            _analyticsManager.LogEvent($"retention_{day}");
            App.Preferences.SetInt(reportedKey, 1);
        }
    }

    private void ReportABTestWhenReady()
    {
        if (_remoteConfigManager.IsInitalized())
        {
            ReportABTest();
        }
        else
        {
            // The values can be read only once the manager is ready, so the report waits for its
            // event. DummyRemoteConfigManager never raises it, and then nothing is sent.
            _remoteConfigManager.Initialized += ReportABTest;
        }
    }

    private void ReportABTest()
    {
        string name = _remoteConfigManager.GetString("FIRName", "");
        string variant = _remoteConfigManager.GetString("FIRVariant", "");
        // No name means no test to report; an empty variant is still sent.
        if (!string.IsNullOrEmpty(name))
        {
            _analyticsManager.LogEvent("abtest_start", new() { ["abtest_name"] = name, ["abtest_variant"] = variant });
        }
    }
}
