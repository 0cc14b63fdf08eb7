namespace Trov.Systems.Shop;

/// <summary>The card of a bundle: it adds what the items would cost without the bonus, and says the bonus on its badge.</summary>
public class ShopBundleUI : ShopOfferUI
{
    public required Label _originalPriceText;

    public override void Setup(ShopOfferConfig config)
    {
        base.Setup(config);
        bool hasBonus = config.BonusPercentage > 0;
        ShowText(_originalPriceText, hasBonus ? ProductOf(config)?.ToCustomPriceString(config.BonusPercentage / 100f + 1) : null);
        if (hasBonus)
        {
            ShowBadge($"BONUS\n{config.BonusPercentage}%");
        }
    }
}
