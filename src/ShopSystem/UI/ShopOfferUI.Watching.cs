using Trov.Core;

namespace Trov.Systems.Shop;

public partial class ShopOfferUI
{
    private Routine? RemainingTimeRoutine;
    private bool _isWatchingAds;
    private bool _isClaimed;

    /// <summary>The seconds left until a limited-time offer ends, as last counted down on the card.</summary>
    public long currentRemainingTime { get; private set; }

    protected override void OnEnabled() => StartWatching();

    protected override void OnDisabled() => StopWatching();

    private void StartWatching()
    {
        if (Config is { BuyMethod: PurchaseMethod.RewardedAd })
        {
            ShowAdAvailability(TrovCore.AdManager.IsRewardedAvailable());
            TrovCore.AdManager.RewardedVideoAvailabilityChanged += ShowAdAvailability;
            _isWatchingAds = true;
            Log.Info("[REGISTERED]");
        }

        StartCountdown();
    }

    private void StartCountdown()
    {
        if (Config is { OfferDuration: > 0 } offer && OfferDurationText is { } label)
        {
            CountDown(offer, label);
        }
    }

    /// <summary>
    /// After a tap. An answer that came within it, such as a store's or an ad manager's refusal, leaves nothing to wait for;
    /// the countdown goes on at once and stays the one that the next tap holds.
    /// </summary>
    private void ResumeCountdown(ShopOfferConfig offer)
    {
        if (!IsRunning)
        {
            return;
        }

        if (ShopController.IsOnItsWay(offer))
        {
            RemainingTimeRoutine = StartRoutine(CountDownAfterPayment(offer));
        }
        else
        {
            StartCountdown();
        }
    }

    /// <summary>Once the shop has stopped waiting for an answer for the offer; a grant has rebuilt the shop before that.</summary>
    private IEnumerator<Wait> CountDownAfterPayment(ShopOfferConfig offer)
    {
        while (ShopController.IsOnItsWay(offer))
        {
            yield return Wait.NextFrame;
        }

        StartCountdown();
    }

    private void StopWatching()
    {
        RemainingTimeRoutine?.Stop();
        if (_isWatchingAds)
        {
            TrovCore.AdManager.RewardedVideoAvailabilityChanged -= ShowAdAvailability;
            _isWatchingAds = false;
            Log.Info("[UNREGISTERED]");
        }
    }

    private void ShowAdAvailability(bool available)
    {
        AdIcon?.SetActive(available);
        AdPending?.SetActive(!available);
        AdPending?.Rotation = Quaternion.Identity;
        BuyButton?.Interactable = available;
    }

    private void CountDown(ShopOfferConfig offer, Label label)
    {
        if (!offer.IsLimitedTimeFinished(startCountdown: true))
        {
            long end = offer.LimitedTimeRemaining;
            currentRemainingTime = end - ShopClock.Now;
            label.Owner.SetActive(currentRemainingTime > 0);
            RemainingTimeRoutine = StartRoutine(ShopClock.CountDown(end, ShowRemainingTime, ShopController.ReBuildShop));
        }
        else if (_isClaimed)
        {
            // A rotation keeps a claimed card to its end, so a rebuild would only deal this card again, frame after frame.
            currentRemainingTime = 0;
            label.Owner.SetActive(false);
        }
        else
        {
            RemainingTimeRoutine = StartRoutine(RebuildNextFrame());
        }
    }

    private void ShowRemainingTime(long seconds)
    {
        currentRemainingTime = seconds;
        OfferDurationText?.Text = ShopClock.TimerText(seconds);
    }

    /// <summary>Not at once, because a card is enabled in the middle of a build.</summary>
    private static IEnumerator<Wait> RebuildNextFrame()
    {
        yield return Wait.NextFrame;
        ShopController.ReBuildShop();
    }
}
