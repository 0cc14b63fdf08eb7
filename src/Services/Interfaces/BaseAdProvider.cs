/*
 * Lets an ad network be attached to a scene object as a component while an ad manager sees only
 * IAdProvider. It keeps no state and implements nothing: a subclass supplies every event and
 * method, including the storage behind the events.
 */
using Trov.Common.Interfaces;

namespace Trov.Ads;

/// <summary>The base of components that connect an ad network.</summary>
public abstract class BaseAdProvider : Component, IAdProvider
{
    /// <summary>
    /// Abstract events have no backing field here, so this class cannot raise them; the subclass
    /// that overrides one does.
    /// </summary>
    public abstract event Action? Initialized;
    public abstract event Action<bool>? RewardedVideoAvailabilityChanged;
    public abstract event Action? RewardedVideoOpened;
    public abstract event Action<bool>? RewardedVideoClosed;
    public abstract event Action<string>? RewardedVideoRewarded;
    public abstract event Action<string>? RewardedVideoClicked;
    public abstract event Action? InterstitialReady;
    public abstract event Action? InterstitialLoadFailed;
    public abstract event Action? InterstitialOpened;
    public abstract event Action<bool>? InterstitialClosed;
    public abstract event Action? InterstitialClicked;
    public abstract event Action? BannerLoaded;
    public abstract event Action? BannerLoadFailed;
    public abstract event Action? BannerClicked;
    public abstract event Action? BannerLeftApplication;
    public abstract event Action<bool>? BannerVisibilityChanged;
    public abstract event Action<ImpressionData>? ImpressionSuccess;

    public abstract void Initialize();

    public abstract bool IsInitCompleted();

    public abstract bool IsRewardedAvailable();

    /// <summary>
    /// The callback may be null, so an implementation has to check it before calling.
    /// </summary>
    public abstract void ShowRewardedVideo(string placement, RewardedVideoResult? callback);

    public abstract bool IsInterstitialAvailable();

    public abstract void ShowInterstitial(string placement, InterstitialVideoResult? callback);

    public abstract void LoadInterstitial();

    public abstract void LoadBanner(string placement, float bannerRefreshInterval);

    public abstract void DestroyBanner();

    public abstract void ToggleBanner(bool show);

    /// <summary>
    /// C# lets only the class that declares an event raise it, so a manager cannot raise
    /// RewardedVideoClosed on a provider directly and needs a method to ask for it.
    /// </summary>
    public abstract void FireRewardedClosedEvent(bool success);

    public abstract void FireInterstitialClosedEvent(bool success);
}
