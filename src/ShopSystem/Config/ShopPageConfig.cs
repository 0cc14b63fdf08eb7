/*
 * Describes one page as data; ShopCatalog ignores a remote shop whose PrefabName matches no page
 * template.
 */
namespace Trov.Systems.Shop;

/// <summary>One scrolling page of sections.</summary>
public sealed class ShopPageConfig
{
    public string PageName = "";
    public string PrefabName = "";
    public PageLayout Layout;
    public List<ShopPageSectionConfig> AllSections = [];
}
