/*
 * Spawns a section for each entry of the page's config, keeps those with something to show in
 * allSections, and sizes the container from them. Setup comes first, since it fills the list that
 * SnapToSection and SetupPageDimensions read. Later a section's Rotated event runs the same refit,
 * so the page's length follows the cards of a new rotation.
 */
using Trov.Utils;

namespace Trov.Systems.Shop;

/// <summary>A scrolling page, whose content is as long as the sections that have something to show.</summary>
public class ShopPageUI : Component
{
    private const float SpareLength = 200;

    private static readonly Vector2 SnapOffset = new(0, -100);

    public required SceneObject SectionContainer;
    public required ScrollView scroll;

    public List<ShopSectionUI> allSections { get; } = [];

    public virtual void Setup(ShopPageConfig config)
    {
        foreach (ShopPageSectionConfig sectionConfig in config.AllSections)
        {
            ShopSectionUI section = BuildSection(sectionConfig);
            section.Rotated += Refit;
            allSections.Add(section);
        }

        Refit();

        void Refit()
        {
            // Must come before the measuring, or an emptied section would still count as a gap. No
            // later refit puts it back.
            allSections.RemoveAll(section => !section.Available);
            SetupPageDimensions(config);
        }
    }

    /// <summary>Scrolls to one of the sections shown; an index beyond either end means the section at that end.</summary>
    public void SnapToSection(int index, bool animate)
    {
        // Math.Clamp throws when its upper bound, here -1, is below its lower.
        if (allSections.Count == 0)
        {
            return;
        }

        index = Math.Clamp(index, 0, allSections.Count - 1);
        Log.Info($"Scroll to {index}, {allSections[index].TitleText?.Text}");
        scroll.SnapTo(allSections[index].Owner, SnapOffset, animate);
    }

    public void SetupPageDimensions(ShopPageConfig config)
    {
        StackLayout? layout = SectionContainer.Find<StackLayout>();
        // Both axes are summed, though only one is used. Three sections 400 high, with spacing 20
        // and total padding 30, give 40 + 200 + 30 + 1200 = 1470.
        Vector2 length = new Vector2((layout?.Spacing ?? 0) * (allSections.Count - 1) + SpareLength) + (layout?.Padding.Total ?? default);
        foreach (ShopSectionUI section in allSections)
        {
            length += section.Owner.Rect.Size;
        }

        UIRect container = SectionContainer.Rect;
        Vector2 size = container.Size;
        container.Size = config.Layout == PageLayout.Horizontal ? size with { X = length.X } : size with { Y = length.Y };
    }

    protected virtual ShopSectionUI BuildSection(ShopPageSectionConfig sectionConfig)
    {
        ShopSectionUI section = ShopController.ShopSectionTemplateMap[sectionConfig.PrefabName].Spawn(SectionContainer);
        section.Setup(sectionConfig);
        return section;
    }
}
