/*
 * Stands in for an ad provider by reporting each requested video as watched to the end, within the
 * call itself. The show methods tell the event's listeners first and the caller's callback last,
 * so game code that waits for either goes on. Banner, loading and no-ads requests are accepted and
 * dropped.
 */
using Trov.Common.Interfaces;

namespace Trov.Core;

/// <summary>Advertising without a provider: nothing is shown, and every video succeeds at once.</summary>
public sealed class DummyAdManager : DummyManager, IAdManager
{
    public event Action<bool>? RewardedVideoClosed;
    public event Action<string>? RewardedVideoRewarded;
    public event Action<bool>? InterstitialClosed;

#pragma warning disable CS0067 // Never raised, but kept, as a provider would keep them.
    public event Action<bool>? RewardedVideoAvailabilityChanged;
    public event Action? RewardedVideoOpened;
    public event Action<string>? RewardedVideoClicked;
    public event Action? InterstitialReady;
    public event Action? InterstitialLoadFailed;
    public event Action? InterstitialOpened;
    public event Action? InterstitialClicked;
    public event Action? BannerLoaded;
    public event Action? BannerLoadFailed;
    public event Action? BannerClicked;
    public event Action? BannerLeftApplication;
    public event Action<bool>? BannerVisibilityChanged;
    public event Action<ImpressionData>? ImpressionSuccess;
#pragma warning restore CS0067

    public override void Initialize() => Log.Info("Dummy Ad Manager Initialization.");

    /// <summary>
    /// True although IsInitalized stays false, so a caller that checks only availability gets its
    /// reward without a provider.
    /// </summary>
    public bool IsRewardedAvailable() => true;

    public bool IsInterstitialAvailable() => true;

    /// <summary>
    /// Stays false after ToggleNoAds as well, which stores nothing.
    /// </summary>
    public bool NoAdsEnabled() => false;

    public void ShowRewardedVideo(string placement, RewardedVideoResult? callback)
    {
        // The caller's own callback pays the reward, so a failing listener must not stand in its way.
        Listeners.Tell(RewardedVideoRewarded, placement);
        // The order is rewarded, closed, callback, and all three have run when the method returns.
        // A null callback is allowed.
        Listeners.Tell(RewardedVideoClosed, true);
        callback?.Invoke(true);
    }

    public void ShowInterstitial(string placement, InterstitialVideoResult? callback)
    {
        // Listeners.Tell logs a listener's failure instead of passing it on, so the callback is
        // reached.
        Listeners.Tell(InterstitialClosed, true);
        callback?.Invoke(true);
    }

    public void LoadInterstitial()
    {
    }

    public void LoadBanner(string placement, float bannerRefreshInterval)
    {
    }

    public void DestroyBanner()
    {
    }

    public void ToggleBanner(bool show)
    {
    }

    public void ToggleNoAds(bool noAds)
    {
    }

    public void ShowAd()
    {
    }
}
