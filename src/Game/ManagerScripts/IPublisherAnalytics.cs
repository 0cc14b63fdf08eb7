namespace Trov.Game;

/// <summary>The publisher's analytics kit, which hears of every wave won and every run lost.</summary>
public interface IPublisherAnalytics
{
    void OnGameFinished(bool levelComplete, int score, int level);
}
