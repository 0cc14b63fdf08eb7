namespace Trov.Game;

// The run's coins and the player's gems.
public sealed partial class GameManager
{
    public const int SummonPrice = 20;

    private const float CountSeconds = 1;

    /// <summary>The gem counter waits for the flying gems to reach it.</summary>
    private const float GemCountDelay = 1;

    public required SceneObject coinUI;
    public required Label coinText;
    public required Label uiGemText;
    public required Button summonButton;
    public Image? summonImage;
    public Label? summonText;
    public Label? summonCostText;
    public Image? SummonCoinImage;

    public int _currentCoins { get; private set; }

    public int gemcoin { get; private set; } = 10;

    private NumberCount CoinCount => field ??= new NumberCount(coinText, CountSeconds);

    private NumberCount GemCount => field ??= new NumberCount(uiGemText, CountSeconds);

    /// <summary>Pays coins into the run, with icons that fly to the counter.</summary>
    public void EarnCoins(int amount)
    {
        // Rewards may be authored as large as an int holds, and the run's coins must not wrap round to a debt.
        _currentCoins = (int)Math.Clamp((long)_currentCoins + amount, 0, int.MaxValue);
        UpdateCoinUI();
        UIParticleController.Instance.FlyCoins(amount);
        SoundManager.Instance.PlayClip(Clips.CollectCoin);
    }

    /// <summary>Pays for a summon. The button is off while the coins do not suffice.</summary>
    public void OnSummonClicked()
    {
        _currentCoins -= SummonPrice;
        ButtonClick();
        UpdateCoinUI();
    }

    public void UpdateCoinUI()
    {
        UpdateSummonButtonInteractable();
        CoinCount.CountTo(_currentCoins);
    }

    public void UpdateSummonButtonInteractable()
    {
        bool canSummon = _currentCoins >= SummonPrice && !FtueManager.Instance.HoldsSummonBack;
        summonButton.Interactable = canSummon;
        summonImage?.Color = canSummon ? Color.White : new Color(0.2f, 0.2f, 0.2f);
        summonText?.Alpha = canSummon ? 1 : 0.3f;
        summonCostText?.Alpha = canSummon ? 1 : 0.3f;
        SummonCoinImage?.Color = Color.White.WithAlpha(canSummon ? 1 : 0.5f);
    }

    public void AddGemCoin(int amount)
    {
        // Rewards may be authored as large as an int holds, and the balance must not wrap round to a debt.
        StoreGems((int)Math.Clamp((long)gemcoin + amount, 0, int.MaxValue));
        GemCount.CountTo(gemcoin).Delayed(GemCountDelay).InRealTime();
    }

    public void SpendGemCoin(int amount)
    {
        StoreGems(Math.Max(0, gemcoin - amount));
        ShowGemsAtOnce();
    }


    private void ShowGemsAtOnce()
    {
        uiGemText.KillTweens();
        uiGemText.SetNumber(gemcoin);
    }

    private void StoreGems(int balance)
    {
        gemcoin = balance;
        App.Preferences.SetInt(ProgressKeys.GemCoin, balance);
        App.Preferences.Save();
        mainMenu.RefreshNotifications();
    }
}
