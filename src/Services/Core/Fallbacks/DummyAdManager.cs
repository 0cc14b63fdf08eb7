using Trov.Common.Interfaces;

namespace Trov.Core;

/// <summary>Advertising without a provider: nothing is shown, and every video succeeds at once.</summary>
public sealed class DummyAdManager : DummyManager, IAdManager
{
    public event Action<bool>? RewardedVideoClosed;
    public event Action<string>? RewardedVideoRewarded;
    public event Action<bool>? InterstitialClosed;

    public event Action<bool>? RewardedVideoAvailabilityChanged { add { } remove { } }
    public event Action? RewardedVideoOpened { add { } remove { } }
    public event Action<string>? RewardedVideoClicked { add { } remove { } }
    public event Action? InterstitialReady { add { } remove { } }
    public event Action? InterstitialLoadFailed { add { } remove { } }
    public event Action? InterstitialOpened { add { } remove { } }
    public event Action? InterstitialClicked { add { } remove { } }
    public event Action? BannerLoaded { add { } remove { } }
    public event Action? BannerLoadFailed { add { } remove { } }
    public event Action? BannerClicked { add { } remove { } }
    public event Action? BannerLeftApplication { add { } remove { } }
    public event Action<bool>? BannerVisibilityChanged { add { } remove { } }
    public event Action<ImpressionData>? ImpressionSuccess { add { } remove { } }

    public override void Initialize() => Log.Info("Dummy Ad Manager Initialization.");

    public bool IsRewardedAvailable() => true;

    public bool IsInterstitialAvailable() => true;

    public bool NoAdsEnabled() => false;

    public void ShowRewardedVideo(string placement, RewardedVideoResult? callback)
    {
        RewardedVideoRewarded?.Invoke(placement);
        RewardedVideoClosed?.Invoke(true);
        callback?.Invoke(true);
    }

    public void ShowInterstitial(string placement, InterstitialVideoResult? callback)
    {
        InterstitialClosed?.Invoke(true);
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
