namespace Trov.Game;

// The platforms that pause the battle for cards or a chest.
public sealed partial class GameManager
{
    private const float BannerSeconds = 1;

    /// <summary>The banner's steps: it swells in, settles, stays, and shrinks away.</summary>
    private const float BannerGrowSeconds = 0.3f, BannerSettleSeconds = 0.15f, BannerStaySeconds = 0.3f, BannerShrinkSeconds = 0.9f;
    private const float CardsGrowSeconds = 0.5f;
    private const float ChestSeconds = 1.6f;
    private const float OfferBackdropAlpha = 0.92f;

    public required SceneObject waveClearedPopUp;

    /// <summary>Its first child is the backdrop, its second <see cref="upgradeSpawnLayout"/>.</summary>
    public required SceneObject upgradePopUp;

    public required SceneObject angleUpgradePopUp;
    public required SceneObject evilUpgradePopUp;
    public required SceneObject upgradeSpawnLayout;

    /// <summary>The frames drawn when the last offer was laid out.</summary>
    private int offerDrawnFrame;

    /// <summary>Hides the card pop-up and destroys its cards.</summary>
    public void RemoveOffer()
    {
        upgradePopUp.SetActive(false);
        angleUpgradePopUp.SetActive(false);
        evilUpgradePopUp.SetActive(false);
        upgradeSpawnLayout.DestroyAllChildren();
    }

    private IEnumerator<Wait> GivePickUpgrade()
    {
        PlatformConfig config = Wave.platforms[_currentPlatform];
        _isBattleStarted = false;
        ShowClearedBanner();
        yield return Wait.RealSeconds(BannerSeconds);

        if (config.chestPickUpgrade)
        {
            OpenChest();
            yield return Wait.Seconds(ChestSeconds);
            SetBagPosition(BagMode);
            HandlePlatformCleared(_currentPlatform);
        }
        else
        {
            OfferCards(config);
        }
    }

    private void ShowClearedBanner()
    {
        waveClearedPopUp.SetActive(true);
        waveClearedPopUp.LocalScale = Vector3.Zero;
        new Sequence(this)
            .Then(waveClearedPopUp.ScaleTo(1, BannerGrowSeconds).Eased(Ease.OutBack))
            .Then(waveClearedPopUp.ScaleTo(1, BannerSettleSeconds).Eased(Ease.OutBounce))
            .Pause(BannerStaySeconds)
            .Then(waveClearedPopUp.ScaleTo(0, BannerShrinkSeconds).Eased(Ease.InBack))
            .OnComplete(() => waveClearedPopUp.SetActive(false))

            // On game time it would hang half gone behind the cards, which stop the clock.
            .InRealTime();
        SoundManager.Instance.PlayClip(Clips.WaveCleared);
    }

    private void OpenChest()
    {
        _platformObjects[_currentPlatform].chestAnimator.SetBool(Platform.ChestOpen, true);
        SoundManager.Instance.PlayClip(Clips.Bonus);
        AddGemCoin(Wave.gemcoinreward);
        UIParticleController.Instance.FlyGems(Wave.gemcoinreward, scale: 1);
        SoundManager.Instance.PlayClip(Clips.CoinGemFly);
    }

    /// <summary>Stops the clock and lays the cards out; <see cref="PopUp"/> takes over once one is chosen.</summary>
    private void OfferCards(PlatformConfig config)
    {
        Time.Scale = 0;
        upgradePopUp.SetActive(true);
        angleUpgradePopUp.SetActive(config.anglePickUpgrade);
        evilUpgradePopUp.SetActive(config.evilPickUpgrade);
        Image backdrop = upgradePopUp.Children[0].Get<Image>();
        backdrop.Alpha = 0;
        upgradeSpawnLayout.LocalScale = Vector3.Zero;
        new Sequence(upgradePopUp)
            .Then(backdrop.FadeTo(OfferBackdropAlpha, 0.3f))
            .With(upgradeSpawnLayout.ScaleTo(1, CardsGrowSeconds).Eased(Ease.OutBack).OnStep(EnableGrownCards))
            .OnComplete(EnableAllCards)
            .InRealTime();
        offerDrawnFrame = Time.DrawnFrameCount;

        foreach (UpgradeCard? card in config.platformUpgrades)
        {
            // An empty row offers no card.
            if (card?.cardData is not { } data)
            {
                continue;
            }

            if (data.template.Spawn(upgradeSpawnLayout).Find<PickCard>() is { } spawned)
            {
                spawned.Present(data);
            }
            else
            {
                Log.Warning($"The template of the card \"{data}\" has no known buff type.");
            }
        }

        // A click that was meant for the battle, or on a card too small yet to read, is not a choice.
        EnableCards(false);
    }

    /// <summary>The cards swell past their size and settle back; they take clicks from the first frame that shows them whole.</summary>
    private void EnableGrownCards()
    {
        // A slow frame can grow them whole before any frame has shown them, and a press that comes in late from the frame
        // before, which showed the battle, would then meet a card that the player never saw. Where nothing is drawn at
        // all, there is no such frame to wait for.
        bool hasBeenShown = Time.DrawnFrameCount > offerDrawnFrame || Time.DrawnFrameCount == 0;
        if (upgradeSpawnLayout.LocalScale.X >= 1 && hasBeenShown)
        {
            EnableCards(true);
        }
    }

    /// <summary>Once grown, whatever was drawn meanwhile.</summary>
    private void EnableAllCards() => EnableCards(true);

    private void EnableCards(bool enabled)
    {
        // By index, as it runs when the cards have grown in, in the middle of play.
        IReadOnlyList<SceneObject> cards = upgradeSpawnLayout.Children;
        for (int i = 0; i < cards.Count; i++)
        {
            cards[i].Find<Button>()?.Enabled = enabled;
        }
    }
}
