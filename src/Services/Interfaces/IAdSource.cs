/*
 * Declares the advertising calls and events that IAdManager and IAdProvider both inherit, so a
 * member added here has to be implemented by managers and providers alike. Start-up is left out,
 * because the two declare Initialized with different delegate types.
 */
namespace Trov.Common.Interfaces;

/// <summary>Shows rewarded videos, interstitials and a banner: what the ad manager and its providers have in common.</summary>
public interface IAdSource
{
    /// <summary>
    /// Availability can be followed through this event or asked for with IsRewardedAvailable.
    /// </summary>
    event Action<bool>? RewardedVideoAvailabilityChanged;
    event Action? RewardedVideoOpened;
    event Action<bool>? RewardedVideoClosed;
    event Action<string>? RewardedVideoRewarded;
    event Action<string>? RewardedVideoClicked;
    event Action? InterstitialReady;
    event Action? InterstitialLoadFailed;
    event Action? InterstitialOpened;
    event Action<bool>? InterstitialClosed;
    event Action? InterstitialClicked;
    event Action? BannerLoaded;
    event Action? BannerLoadFailed;
    event Action? BannerClicked;
    event Action? BannerLeftApplication;
    event Action<bool>? BannerVisibilityChanged;
    event Action<ImpressionData>? ImpressionSuccess;

    bool IsRewardedAvailable();

    /// <summary>
    /// The callback is optional; the outcome also has an event, RewardedVideoClosed.
    /// </summary>
    void ShowRewardedVideo(string placement, RewardedVideoResult? callback);

    bool IsInterstitialAvailable();

    void ShowInterstitial(string placement, InterstitialVideoResult? callback);

    void LoadInterstitial();

    void LoadBanner(string placement, float bannerRefreshInterval);

    void DestroyBanner();

    void ToggleBanner(bool show);
}
