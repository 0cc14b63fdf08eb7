using Trov.Common.Interfaces;
using Trov.Core;
using Trov.Utils;

namespace Trov.Systems.Shop;

/// <summary>The card of one offer. A template wires only the parts that it has.</summary>
public partial class ShopOfferUI : Component
{
    private const string PurchaseSource = "shop_ui";

    public SceneObject? AdIcon;
    public SceneObject? AdPending;
    public Button? BuyButton;

    /// <summary>Replaces the button of a used offer. Cards of offers that can be bought again and again have none.</summary>
    public SceneObject? CompleteImage;

    public SceneObject? SaleTag;
    public SceneObject? OfferBadge;
    public Label? OfferNameText;
    public Image? OfferIcon;
    public Image? CurrencyIcon;
    public Label[] ItemNameTexts = [];
    public Label? RewardText;
    public Label? SaleText;
    public Label? PriceText;
    public Label? OfferBadgeText;
    public Image[] ItemIcons = [];
    public Label? OfferDurationText;
    public Image? ThemeBG;

    public ShopOfferConfig? Config { get; private set; }

    public virtual void Setup(ShopOfferConfig config)
    {
        Config = config;
        ShowPrice(config);
        ShowItems(config.AllItems);
        OfferNameText?.Text = config.OfferName;
        ShowIcon(OfferIcon, config.SpriteName);
        ShowText(OfferDurationText, config.OfferDuration > 0 ? ShopClock.TimerText(config.OfferDuration) : null);
        SaleTag?.SetActive(config.BonusPercentage > 0);
        SaleText?.Text = $"+{config.BonusPercentage}%";
        ShowBadge(config.CalloutString);
        ShowText(RewardText, config.AllItems.FirstOrDefault()?.Amount.ToAbbreviatedString());

        _isClaimed = CompleteImage is not null && config.IsUsed;
        BuyButton?.Owner.SetActive(!_isClaimed);
        CompleteImage?.SetActive(_isClaimed);
        ThemeBG?.Color = config.ThemeColor;

        // A card dealt into a section that is already on screen was enabled before it had an offer.
        if (IsRunning)
        {
            StopWatching();
            StartWatching();
        }
    }

    /// <summary>
    /// The offer itself says how it is obtained, so <paramref name="free"/> changes nothing. The countdown holds while the
    /// offer is paid for, so that its end cannot rebuild the shop under the payment.
    /// </summary>
    public void OnBuyButtonClicked(bool free)
    {
        if (Config is null)
        {
            return;
        }

        RemainingTimeRoutine?.Stop();
        try
        {
            ShopController.TryGettingOffer(Config, PurchaseSource);
        }
        finally
        {
            // Whatever came of the tap, a manager that threw included, the countdown must not stay held for nothing.
            ResumeCountdown(Config);
        }
    }

    protected static IAPInfo? ProductOf(ShopOfferConfig config) => TrovCore.IAPManager.GetProductInfo(config.GetStoreID());

    /// <summary>Without a text, the label's whole object is hidden.</summary>
    protected static void ShowText(Label? label, string? text)
    {
        label?.Owner.SetActive(text is not null);
        label?.Text = text ?? "";
    }

    protected void ShowBadge(string text)
    {
        OfferBadge?.SetActive(text.Length > 0);
        OfferBadgeText?.Text = text;
    }

    private static void ShowIcon(Image? image, string? name) =>
        ShowSprite(image, string.IsNullOrEmpty(name) || image is null ? null : ShopController.ShopIconMap[name]);

    private static void ShowSprite(Image? image, Sprite? sprite)
    {
        image?.Owner.SetActive(sprite is not null);
        image?.Sprite = sprite;
    }

    private void ShowPrice(ShopOfferConfig config)
    {
        AdIcon?.SetActive(false);
        AdPending?.SetActive(false);
        ShowSprite(CurrencyIcon, null);
        switch (config.BuyMethod)
        {
            case PurchaseMethod.IAP:
                IAPInfo? product = ProductOf(config);
                ShowText(PriceText, product?.ToCustomPriceString() ?? "Unavailable");
                BuyButton?.Interactable = product is not null;
                break;
            case PurchaseMethod.RewardedAd:
                ShowText(PriceText, null);
                break;
            case PurchaseMethod.InGameCurrency:
                ShowSprite(CurrencyIcon, ResourceSystem.ResourceSystem.GetConfig(config.CurrencyName).Icon);
                ShowText(PriceText, config.InGameCurrencyAmount.ToAbbreviatedString());
                break;
            case PurchaseMethod.Free:
                ShowText(PriceText, "FREE");
                break;
        }
    }

    private void ShowItems(List<ShopItemConfig> items)
    {
        for (int slot = 0; slot < ItemNameTexts.Length; slot++)
        {
            ShowText(ItemNameTexts[slot], items.ElementAtOrDefault(slot)?.ItemName);
        }

        for (int slot = 0; slot < ItemIcons.Length; slot++)
        {
            ShowIcon(ItemIcons[slot], items.ElementAtOrDefault(slot)?.SpriteName);
        }
    }
}
