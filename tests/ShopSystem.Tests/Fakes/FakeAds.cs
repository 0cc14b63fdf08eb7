/*
 * Replaces the ad manager in tests by recording requests and leaving their outcome to the test.
 * ShowRewardedVideo puts its callback into Videos, where a test later calls End, unless Refusal or
 * AnswersAtOnce settles the matter inside the call. Assigning HasVideo tells the subscribers of
 * the availability event; the other events discard their handlers. Interstitial calls, banner
 * loading and the no-ads calls throw, so a shop that strays into them is noticed.
 */
namespace Trov.ShopSystem.Tests;

/// <summary>An ad manager whose videos load and end when a test says so.</summary>
internal sealed class FakeAds : FakeManager, IAdManager
{
    public event Action<bool>? RewardedVideoAvailabilityChanged;

    public event Action? RewardedVideoOpened { add { } remove { } }
    public event Action<bool>? RewardedVideoClosed { add { } remove { } }
    public event Action<string>? RewardedVideoRewarded { add { } remove { } }
    public event Action<string>? RewardedVideoClicked { add { } remove { } }
    public event Action? InterstitialReady { add { } remove { } }
    public event Action? InterstitialLoadFailed { add { } remove { } }
    public event Action? InterstitialOpened { add { } remove { } }
    public event Action<bool>? InterstitialClosed { add { } remove { } }
    public event Action? InterstitialClicked { add { } remove { } }
    public event Action? BannerLoaded { add { } remove { } }
    public event Action? BannerLoadFailed { add { } remove { } }
    public event Action? BannerClicked { add { } remove { } }
    public event Action? BannerLeftApplication { add { } remove { } }
    public event Action<bool>? BannerVisibilityChanged { add { } remove { } }
    public event Action<ImpressionData>? ImpressionSuccess { add { } remove { } }

    /// <summary>
    /// The initial true goes straight into the backing field, so construction raises no event. A
    /// later assignment raises it even when the value stays the same.
    /// </summary>
    public bool HasVideo
    {
        get;
        set
        {
            field = value;
            RewardedVideoAvailabilityChanged?.Invoke(value);
        }
    } = true;

    /// <summary>
    /// Counts the handlers still subscribed, or 0 when the event is null. A card that was replaced
    /// without unsubscribing would keep counting here.
    /// </summary>
    public int Watchers => RewardedVideoAvailabilityChanged?.GetInvocationList().Length ?? 0;

    /// <summary>
    /// Entries stay after they are answered, so a test can count the videos shown or answer one
    /// twice.
    /// </summary>
    public List<(string Placement, RewardedVideoResult End)> Videos { get; } = [];

    /// <summary>Set, a video ends with this inside the call that shows it, as a manager with nothing to show answers.</summary>
    public bool? AnswersAtOnce { get; set; }

    /// <summary>Set, showing a video throws this, as a manager that is not ready may.</summary>
    public Exception? Refusal { get; set; }

    public List<bool> BannerToggles { get; } = [];

    public bool IsRewardedAvailable() => HasVideo;

    public void ShowRewardedVideo(string placement, RewardedVideoResult? callback)
    {
        // Checked first, so a refused video is neither recorded nor answered.
        if (Refusal is not null)
        {
            throw Refusal;
        }

        // Recorded before any answer, so Videos already holds the entry while the callback runs.
        Videos.Add((placement, callback!));
        if (AnswersAtOnce is { } success)
        {
            callback!(success);
        }
    }

    public void ToggleBanner(bool show) => BannerToggles.Add(show);

    public bool IsInterstitialAvailable() => throw new NotSupportedException();

    public void ShowInterstitial(string placement, InterstitialVideoResult? callback) => throw new NotSupportedException();

    public void LoadInterstitial() => throw new NotSupportedException();

    public void LoadBanner(string placement, float bannerRefreshInterval) => throw new NotSupportedException();

    public void DestroyBanner() => throw new NotSupportedException();

    public void ToggleNoAds(bool noAds) => throw new NotSupportedException();

    public bool NoAdsEnabled() => throw new NotSupportedException();
}
