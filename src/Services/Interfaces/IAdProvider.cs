namespace Trov.Common.Interfaces;

/// <summary>One ad network, as an ad manager drives it.</summary>
public interface IAdProvider : IAdSource
{
    event Action? Initialized;

    void Initialize();

    bool IsInitCompleted();

    void FireRewardedClosedEvent(bool success);

    void FireInterstitialClosedEvent(bool success);
}
