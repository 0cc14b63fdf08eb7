/*
 * Shows one card of the collection and pays out its gems. Setup binds the data, takes the unlocked
 * state from its caller and reads the collected state from the saved progress; UpdateUI derives
 * what is visible from those two flags. A click leads to OnCollectClicked, which plays a short
 * pop, and from there to Collect, which saves the mark, pays and redraws. Setup must run first,
 * since the key and the reward come from its data.
 */
namespace Trov.Game;

/// <summary>A card of the collection: a wrapped gift until it is unlocked and collected, once, for gems.</summary>
public sealed class TalentCardUI : Component
{
    /// <summary>The scale at which a collected card is left once it has opened.</summary>
    public const float CollectedScale = 0.8f;

    /// <summary>How much a card swells as it opens, against the scale it rests at, so that it stays clear of its neighbours.</summary>
    private const float PopGrowth = 1.1f;

    private const float CollectVolume = 0.2f;

    private static readonly Color CollectedTint = new(0.7137255f, 1, 0.7607843f);

    public required Image cardImage;
    public required Label cardNameText;
    public required SceneObject lockIcon;
    public required SceneObject unlockIcon;
    public required SceneObject collectedOverlay;
    public required SceneObject giftImage;
    public required Button collectButton;
    public required Image buttonBGImage;

    private TalentCardData data = null!;
    private bool isUnlocked;
    private bool isCollected;

    public void Setup(TalentCardData data, bool isUnlocked)
    {
        this.data = data;
        this.isUnlocked = isUnlocked;
        cardImage.Sprite = data.cardImage;
        cardNameText.Text = data.cardName;
        isCollected = SavedProgress.Count(GetCollectedKey()) > 0;
        UpdateUI();
        // Setup runs again at every refresh of the same card, so without this one click would call
        // the handler several times.
        collectButton.RemoveAllListeners();
        collectButton.AddListener(OnCollectClicked);
    }

    /// <summary>
    /// The key is built from the card's name: renaming a card loses its collected mark, and cards
    /// that share a name share the mark.
    /// </summary>
    public static string CollectedKeyOf(TalentCardData data) => ProgressKeys.TalentCollectedPrefix + data.cardName;

    public string GetCollectedKey() => CollectedKeyOf(data);

    public void UpdateUI()
    {
        lockIcon.SetActive(!isUnlocked);
        unlockIcon.SetActive(isUnlocked);
        collectedOverlay.SetActive(isCollected);
        cardImage.Owner.SetActive(isCollected);
        giftImage.SetActive(!isCollected);
        collectButton.Interactable = isUnlocked && !isCollected;
    }

    public void OnCollectClicked()
    {
        if (!isUnlocked || isCollected)
        {
            return;
        }

        // Switched off here because isCollected stays false until the pop ends, half a second
        // later.
        collectButton.Interactable = false;
        SoundManager.Instance.PlayClip(Clips.UnlockTalent, CollectVolume);
        Vector2 screenPoint = Owner.Position.XY();
        buttonBGImage.Color = CollectedTint;
        Owner.KillTweens();
        // Grows to 1.1 × 0.8 = 0.88, then settles at 0.8. The payment hangs on completion, which
        // is why GenerateCards completes a card's tweens before it destroys the card.
        new Sequence(Owner)
            .Then(Owner.ScaleTo(PopGrowth * CollectedScale, 0.25f).Eased(Ease.OutBack))
            .Then(Owner.ScaleTo(CollectedScale, 0.25f).Eased(Ease.InBack))
            .OnComplete(() => Collect(screenPoint));
    }

    private void Collect(Vector2 screenPoint)
    {
        isCollected = true;
        App.Preferences.SetInt(GetCollectedKey(), 1);
        GameManager.Instance.AddGemCoin(data.rewardGem);
        UIParticleController.Instance.FlyGems(data.rewardGem, from: screenPoint);
        UpdateUI();
    }
}
