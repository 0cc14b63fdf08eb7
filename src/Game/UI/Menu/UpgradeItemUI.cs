/*
 * Shows one rung and sells it. Setup has to come before SetState, because the price check reads
 * the config that Setup stores. A purchase spends the gems and stores the progress at once, then
 * fills the bar, and only when the bar is full does the row turn to Bought and ask its grid to
 * refresh, which opens the next rung.
 */
using static Trov.Game.UpgradeConfigUI;

namespace Trov.Game;

/// <summary>One rung of the ladder, which sells a permanent upgrade for gems.</summary>
public sealed class UpgradeItemUI : Component
{
    private const float FillSeconds = 0.8f;

    private static readonly Color Unaffordable = new(0, 0, 0, 0.6f);

    public required SceneObject visualRoot;
    public required Image iconImage;
    public required Label descriptionandValueText;
    public required Button buyButton;
    public required Image gemButtonImage;
    public required Label gemText;

    /// <summary>The gem beside the price, which a free rung goes without.</summary>
    public SceneObject? gemIcon;

    public required Image fillBarImage;
    public required SceneObject newImage;
    public required SceneObject LockState;

    /// <summary>The look of a rung that has been bought.</summary>
    public required SceneObject BuyState;

    public required SceneObject CurrentState;

    private UpgradeConfigUI myConfig = null!;
    private int myIndex;
    /// <summary>
    /// The state stays Buyable until the bar has filled, so this flag is what stops a second
    /// purchase in those 0.8 seconds.
    /// </summary>
    private bool hasBought;

    public UpgradeState currentState { get; private set; }

    private bool IsAffordable => GameManager.Instance.gemcoin >= myConfig.cost;

    public static string GetKeyName(UpgradeType type) => type switch
    {
        UpgradeType.Damage => ProgressKeys.MetaDamage,
        UpgradeType.Health => ProgressKeys.MetaHealth,
        UpgradeType.CritChance => ProgressKeys.MetaCritChance,
        UpgradeType.CritDamage => ProgressKeys.MetaCritDamage,
        _ => ProgressKeys.MetaUnknown,
    };

    public void Setup(UpgradeConfigUI config, int index)
    {
        (myConfig, myIndex) = (config, index);
        iconImage.Sprite = config.icon;
        descriptionandValueText.Text = $"{config.description} +{config.value:F0}%";
        gemText.Text = config.cost <= 0 ? "Free" : $"{config.cost:F0}";
        gemIcon?.SetActive(config.cost > 0);
        // Clearing first keeps a repeated Setup from adding OnBuy twice, which would run it twice
        // for each tap.
        buyButton.RemoveAllListeners();
        buyButton.AddListener(OnBuy);
    }

    public void SetState(UpgradeState state)
    {
        currentState = state;
        // The balance is compared only when a state is set, so a change of gems shows in these
        // colours at the next SetState or grid refresh.
        gemText.Color = IsAffordable ? Color.White : Color.Red;
        gemButtonImage.Color = IsAffordable ? Color.White : Unaffordable;
        buyButton.Interactable = state == UpgradeState.Buyable;
        fillBarImage.FillAmount = state == UpgradeState.Bought ? 1 : 0;
        LockState.SetActive(state == UpgradeState.Locked);
        BuyState.SetActive(state == UpgradeState.Bought);
        CurrentState.SetActive(state == UpgradeState.Buyable);
        newImage.SetActive(state == UpgradeState.Buyable);
        if (state == UpgradeState.Buyable)
        {
            Bounce(Ease.InOutQuad);
        }
    }

    public void OnBuy()
    {
        buyButton.Interactable = false;
        // Stands before the checks below, so tapping a free rung puts the hand away whether or not
        // a purchase follows.
        if (myConfig.cost == 0)
        {
            FtueManager.Instance.menuHand.SetActive(false);
        }

        if (currentState != UpgradeState.Buyable || !IsAffordable || hasBought)
        {
            return;
        }

        hasBought = true;
        SoundManager.Instance.PlayClip(Clips.MetaUpgrade);
        Bounce(Ease.InQuad);
        GameManager.Instance.SpendGemCoin(myConfig.cost);
        // Stores a count, not an index: buying the rung at index 2 writes 3, which makes rungs 0
        // to 2 bought and rung 3 buyable.
        App.Preferences.SetInt(ProgressKeys.BoughtIndex, myIndex + 1);
        // Overwrites what an earlier rung of the same type stored and does not add to it, so the
        // config's value has to be the stat's whole bonus.
        App.Preferences.SetFloat(GetKeyName(myConfig.type), myConfig.value);
        App.Preferences.Save();
        // Follows the writes above, so that whatever is read back from the preferences includes
        // this purchase.
        GameManager.Instance.ReadMetaUpgrades();
        GameManager.Instance.mainMenu.RefreshNotifications();
        fillBarImage.FillTo(1, FillSeconds).OnComplete(() =>
        {
            SetState(UpgradeState.Bought);
            Owner.FindInParents<UpgradeGridUI>()?.RefreshGrid();
        });
    }

    private void Bounce(Ease back)
    {
        // A new bounce replaces a running one and starts from the scale reached so far, and its
        // second step still ends at 1.
        visualRoot.KillTweens();
        new Sequence(visualRoot).Then(visualRoot.ScaleTo(1.1f, 0.3f).Eased(Ease.OutBack)).Then(visualRoot.ScaleTo(1, 0.3f).Eased(back));
    }
}
