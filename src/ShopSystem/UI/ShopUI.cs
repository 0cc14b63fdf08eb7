namespace Trov.Systems.Shop;

/// <summary>The root of the shop's screen. It builds every page and shows the first.</summary>
public class ShopUI : Component
{
    public required SceneObject PageContainer;

    public List<ShopPageUI> allPages { get; } = [];

    /// <summary>The page that is shown; an empty shop has none.</summary>
    public ShopPageUI? CurrentPage { get; private set; }

    public virtual void Setup(ShopConfig config)
    {
        allPages.AddRange(config.AllPages.Select(BuildPage));

        // Switching the first page off and on again lets its sections run their enable steps with their records in place.
        allPages.ForEach(page => page.Owner.SetActive(false));
        CurrentPage = allPages.FirstOrDefault();
        CurrentPage?.Owner.SetActive(true);
    }

    public void onCloseClick() => ShopController.CloseShop(animate: true);

    protected virtual ShopPageUI BuildPage(ShopPageConfig pageConfig)
    {
        ShopPageUI page = ShopController.ShopPageTemplateMap[pageConfig.PrefabName].Spawn(PageContainer);
        page.Owner.SetSiblingIndex(0);
        page.Setup(pageConfig);
        return page;
    }
}
