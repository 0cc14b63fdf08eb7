/*
 * Builds the section frames into which offer cards go. The three templates in All share Build and
 * differ only in the layout group they hand it; ShopScene registers them under the sections
 * folder. Timer serves both the heading here and the bundle card.
 */
using Trov.Systems.Shop;

namespace Trov.Scenes;

/// <summary>A section for each layout: a heading with room for a countdown, over the cards.</summary>
internal static class ShopSections
{
    public const float Width = 990;
    public const float Gap = 24;

    private const float HeadingHeight = 92;
    private const float HeadingRoom = HeadingHeight + 30;

    public static Template<ShopSectionUI>[] All { get; } =
    [
        new("ColumnSection", root => Build(root, new StackLayout { Spacing = Gap, Alignment = Anchor.Top })),
        new("RowSection", root => Build(root, new StackLayout { Spacing = Gap, IsHorizontal = true })),
        new("GridSection", root => Build(
            root, new GridLayout { CellSize = ShopCards.TileSize, Columns = 3, Spacing = new Vector2(Gap), Alignment = Anchor.Top })),
    ];

    /// <summary>Makes the element a dark capsule with a clock over its left end and the time in it.</summary>
    public static Label Timer(this SceneObject element)
    {
        element.Picture("ui/pill", Theme.Ink);
        element.AddChild("Clock").At(Anchor.Left, -2, 2, 70, 70).Picture("icons/clock");
        return element.Text("", 38, Theme.Gold);
    }

    private static ShopSectionUI Build(SceneObject root, LayoutGroup layout)
    {
        // The root starts 122 tall, just the heading's room, so Offers has no height until the
        // section is made taller. With the pivot at the top it then grows downwards.
        root.Rect.Pivot = Anchor.Top;
        root.Sized(Width, HeadingRoom);
        SceneObject heading = root.AddChild("Heading").At(Anchor.Top, 0, -HeadingHeight / 2, Width, HeadingHeight);
        heading.Picture("ui/panel-dark");
        SceneObject offers = root.AddChild("Offers").Fill(top: HeadingRoom);
        offers.Add(layout);
        // The title's right margin of 320 clears the timer, which reaches 270 in from the right,
        // and the clock over its left end, which reaches 307.
        return root.Add(new ShopSectionUI
        {
            TitleText = heading.AddChild("Title").Fill(left: 36, right: 320).Text("", 54, alignment: Anchor.Left),
            RemainingTime = heading.AddChild("Timer").At(Anchor.Right, -145, 0, 250, 60).Timer(),
            OfferContainer = offers,
        });
    }
}
