using Trov.Core;

namespace Trov.Systems.Shop;

public sealed partial class ShopController
{
    private const float SlideSeconds = 0.3f;

    private static readonly Vector2 BelowTheScreen = new(0, -2000);
    private static readonly AppLocal<Action?> ShopClosedSlot = new();

    private bool _open;
    private bool _built;

    /// <summary>Raised when the screen is out of sight.</summary>
    public static event Action? ShopClosed
    {
        add => ShopClosedSlot.Value += value;
        remove => ShopClosedSlot.Value -= value;
    }

    public static bool Open => Instance is { _open: true };

    /// <summary>The screen built last. It stays, inactive, while the shop is closed.</summary>
    public ShopUI? shopUI { get; private set; }

    /// <summary>Opens the shop, and calls back as soon as its screen is built. A screen that fails to build leaves it closed.</summary>
    public static void OpenShop(bool animate, Action? callback = null)
    {
        if (!EnsureInitialized() || Instance is not { _open: false } controller)
        {
            return;
        }

        SceneObject screen = controller.BuildShop();
        controller._open = true;
        controller.bgrImage.Enabled = true;
        screen.Rect.AnchoredPosition = animate ? BelowTheScreen : Vector2.Zero;
        if (animate)
        {
            screen.Rect.SlideTo(Vector2.Zero, SlideSeconds).Eased(Ease.OutBack).InRealTime();
        }

        screen.SetActive(true);
        Listeners.Tell(controller, callback);
        TrovCore.AnalyticsManager.LogEvent("Shop", new() { ["panelType"] = "CastleDetails" });
        TrovCore.AdManager.ToggleBanner(false);
    }

    public static void CloseShop(bool animate)
    {
        if (Instance is not { _open: true, shopUI.Owner: { } screen } controller)
        {
            return;
        }

        controller._open = controller._built = controller.bgrImage.Enabled = false;
        GiveUpVideos();
        screen.KillTweens();
        if (animate)
        {
            screen.Rect.SlideTo(BelowTheScreen, SlideSeconds).Eased(Ease.InBack).InRealTime().OnComplete(Hide);
        }
        else
        {
            Hide();
        }

        TrovCore.AdManager.ToggleBanner(true);

        void Hide()
        {
            screen.SetActive(false);
            Listeners.Tell(controller, ShopClosedSlot.Value);
        }
    }

    /// <summary>A shop that goes with its scene while open must not keep the banner hidden in the scenes after it.</summary>
    protected override void OnDestroyed()
    {
        if (_open)
        {
            TrovCore.AdManager.ToggleBanner(true);
        }
    }

    /// <summary>Builds the open shop's screen afresh, scrolled to where it was.</summary>
    public static void ReBuildShop()
    {
        if (Instance is { _open: true } controller)
        {
            controller.BuildShop();
        }
    }

    public static void SnapViewToCurrencySection(int currency)
    {
        if (Instance is { shopUI.CurrentPage: { } page } controller)
        {
            int[] sections = controller.shopConfigContainer.CurrencySectionIndices;
            page.SnapToSection(currency >= 0 && currency < sections.Length ? sections[currency] : -1, animate: controller._built);
        }
    }

    /// <summary>The first card of an offer, on whichever page, while the shop is open.</summary>
    public static ShopOfferUI? GetShopOfferUI(string offerId) => Instance is { _open: true, shopUI: { } screen }
        ? screen.allPages.SelectMany(page => page.allSections).SelectMany(section => section.allOffers)
            .FirstOrDefault(card => card.Config?.OfferID == offerId)
        : null;

    /// <summary>Replaces the screen with a new one. When the new one cannot be built, the old one stays as it was.</summary>
    /// <exception cref="KeyNotFoundException">The configuration names a template or an icon that is not loaded.</exception>
    private SceneObject BuildShop()
    {
        ShopUI screen = shopConfigContainer.shopTemplate.Spawn(Owner);
        try
        {
            screen.Setup(shopConfigContainer.config);
        }
        catch
        {
            Discard(screen.Owner);
            throw;
        }

        float? scrolledTo = shopUI?.CurrentPage?.scroll.VerticalPosition;
        if (shopUI?.Owner is { } old)
        {
            Discard(old);
        }

        shopUI = screen;
        _built = true;
        if (scrolledTo is { } position)
        {
            screen.CurrentPage?.scroll.VerticalPosition = position;
        }

        return screen.Owner;
    }

    /// <summary>It lives to the end of the frame, but must neither count down nor finish closing in the meantime.</summary>
    private static void Discard(SceneObject screen)
    {
        screen.KillTweens();
        screen.SetActive(false);
        screen.Destroy();
    }
}
