namespace Trov.Core;

public sealed partial class TrovCore
{
    public const string TrovCustomIDPrefKey = "trov-custom-guid";

    private const string SessionCountKey = "trov-sdk-session-count";
    private const string SessionTimeKey = "trov-sdk-session-time";

    /// <summary>Absent while the session clock stands still: during start-up, and from a pause until the player is back.</summary>
    private DateTimeOffset? _sessionStartTime;

    /// <summary>Identifies this installation.</summary>
    public string TrovCustomID { get; private set; } = "";

    public bool IsFirstSession { get; private set; }

    /// <summary>The sessions started so far, this one included. A damaged, negative count reads as none.</summary>
    public int SessionCount
    {
        get => Math.Max(App.Preferences.GetInt(SessionCountKey), 0);
        private set => App.Preferences.SetInt(SessionCountKey, value);
    }

    /// <summary>
    /// The seconds played up to the last pause or quit. A damaged time, negative or no number, reads as none: it would
    /// otherwise stay in every later report.
    /// </summary>
    public float SavedSessionTime
    {
        get => App.Preferences.GetFloat(SessionTimeKey) is var saved && float.IsFinite(saved) && saved > 0 ? saved : 0;
        private set => App.Preferences.SetFloat(SessionTimeKey, value);
    }

    /// <summary>
    /// The seconds played since the launch or the last pause. A device clock set back meanwhile measures no time, rather than
    /// a negative one that would wipe out what earlier sessions saved.
    /// </summary>
    public float CurrentSessionTime =>
        _sessionStartTime is { } start ? MathF.Max((float)(Time.Calendar.GetLocalNow() - start).TotalSeconds, 0) : 0;

    public float TotalPlayTime => SavedSessionTime + CurrentSessionTime;

    protected override void OnAppPaused(bool paused)
    {
        if (paused)
        {
            StopSessionClock("SessionTime");
            return;
        }

        _sessionStartTime = Time.Calendar.GetLocalNow();
        CheckReachability();
    }

    protected override void OnAppQuit() => StopSessionClock("SessionTimeQuit");

    private static string ReadOrCreateInstallId()
    {
        if (App.Preferences.HasKey(TrovCustomIDPrefKey))
        {
            return App.Preferences.GetString(TrovCustomIDPrefKey);
        }

        // Not drawn from the app's seed: two installations launched with one seed must still differ.
        string id = Guid.NewGuid().ToString();
        Log.Info($"[GUID] New Guid created: {id}");
        App.Preferences.SetString(TrovCustomIDPrefKey, id);
        return id;
    }

    private void StartSession()
    {
        double playedBefore = SavedSessionTime;
        _sessionStartTime = Time.Calendar.GetLocalNow();
        _analyticsManager.LogEvent("NewSession", new() { ["sessionCount"] = SessionCount, ["sessionTime"] = playedBefore });
    }

    private void StopSessionClock(string eventId)
    {
        float sessionTime = CurrentSessionTime;
        SavedSessionTime += sessionTime;
        _sessionStartTime = null;
        _analyticsManager.LogEvent(
            eventId, new() { ["sessionCount"] = SessionCount, ["sessionTime"] = sessionTime, ["time"] = TotalPlayTime });
    }
}
