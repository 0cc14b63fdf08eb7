namespace Trov.Game;

/// <summary>Stands in for the publisher's kit by writing each report to the log.</summary>
public sealed class LoggedPublisherAnalytics : IPublisherAnalytics
{
    public void OnGameFinished(bool levelComplete, int score, int level) =>
        Log.Info($"[PUBLISHER] Game finished: {(levelComplete ? "won" : "lost")}, score {score}, level {level}");
}
