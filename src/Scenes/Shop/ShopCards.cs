/*
 * Builds the templates from which shop offers are shown. All pairs names with builder methods, and
 * ShopScene registers them under the shop's offers folder. Daily and Unlock call Tile and then
 * alter the card it returns, while Bundle lays out a wide card of its own; both layouts share the
 * helpers for the showpiece, the buy button and the seal. The builders leave item names, prices
 * and icons empty but store them in the card's fields, through which the card can reach them.
 */
using Trov.Systems.Shop;

namespace Trov.Scenes;

/// <summary>The shop's cards: a tile for one item, its variants for daily claims and for unlocks, and a wide card for a bundle.</summary>
internal static class ShopCards
{
    private const int BundleSlots = 3;

    /// <summary>
    /// Three tiles and the two gaps between them fill a section exactly: (990 - 2 * 24) / 3 = 314.
    /// The grid section takes its cell size from here.
    /// </summary>
    public static readonly Vector2 TileSize = new((ShopSections.Width - 2 * ShopSections.Gap) / 3, 450);

    private static readonly AnimatorController Sunburst = Spin.Every(seconds: 24);
    private static readonly AnimatorController Spinner = Spin.Every(seconds: 1.2f);

    public static Template<ShopOfferUI>[] All { get; } =
    [
        new("TileCard", Tile),
        new("DailyCard", Daily),
        new("UnlockCard", Unlock),
        new("BundleCard", Bundle),
    ];

    private static ShopOfferUI Tile(SceneObject root)
    {
        ShopOfferUI card = root.Sized(TileSize.X, TileSize.Y).Add(new ShopOfferUI { ThemeBG = root.Picture("ui/tile") });
        card.OfferIcon = AddShowpiece(root.AddChild("Showpiece").At(0, 60, 290, 290), iconSize: 168);
        card.OfferNameText = root.AddChild("Name").At(Anchor.Top, 0, -56, 264, 52).Text("", 38);
        card.RewardText = root.AddChild("Amount").At(0, -50, 270, 70).Text("", 58);
        AddBuyButton(card, root.AddChild("Buy").At(Anchor.Bottom, 0, 80, 274, 112), fontSize: 42);

        card.SaleTag = root.AddChild("Sale").At(Anchor.TopRight, -56, -140, 104, 104);
        card.SaleText = Seal(card.SaleTag, fontSize: 29);
        card.OfferBadge = root.AddChild("Badge").At(Anchor.Top, 0, 2, 220, 50);
        card.OfferBadge.Picture("ui/tile", Theme.Red).BorderScale = 0.6f;
        card.OfferBadgeText = card.OfferBadge.AddChild("Text").Fill(14, 0, 14, 4).Text("", 28);
        return card;
    }

    private static ShopOfferUI Daily(SceneObject root)
    {
        ShopOfferUI card = Tile(root);
        // Shares its centre with the buy button, 80 above the bottom edge, and is added after it,
        // so it lies over the button across its full width and 100 of its 112 in height.
        card.CompleteImage = root.AddChild("Claimed").At(Anchor.Bottom, 0, 80, 274, 100);
        card.CompleteImage.Picture("ui/rounded", Theme.Ink.WithAlpha(0.7f));
        card.CompleteImage.AddChild("Check").At(Anchor.Left, 50, 0, 64, 64).Picture("icons/check");
        card.CompleteImage.AddChild("Text").Fill(left: 86, right: 16).Text("Claimed", 38);
        return card;
    }

    private static ShopOfferUI Unlock(SceneObject root)
    {
        ShopOfferUI card = Tile(root);
        card.RewardText?.Text = "Forever";
        card.RewardText?.FontSize = 44;
        // Dropping the reference leaves the label on the card but out of the card's reach, so
        // "Forever" stays. This has to come last: with RewardText null, the two ?. assignments
        // above would do nothing.
        card.RewardText = null;
        return card;
    }

    private static ShopOfferUI Bundle(SceneObject root)
    {
        Image background = root.Sized(ShopSections.Width, 440).Picture("ui/tile");
        Image icon = AddShowpiece(root.AddChild("Showpiece").At(Anchor.Left, 225, 30, 370, 370), iconSize: 280);
        SceneObject original = root.AddChild("OriginalPrice").At(Anchor.BottomRight, -455, 84, 170, 56);
        ShopBundleUI card = root.Add(new ShopBundleUI
        {
            ThemeBG = background,
            OfferIcon = icon,
            OfferNameText = root.AddChild("Name").At(Anchor.TopRight, -305, -62, 550, 72).Text("", 58),
            OfferDurationText = root.AddChild("Timer").At(Anchor.BottomLeft, 225, 58, 250, 60).Timer(),
            _originalPriceText = original.Text("", 46),
        });
        SceneObject strike = original.AddChild("Strike").Sized(160, 5);
        strike.Picture("ui/pill", Theme.Red);
        strike.Angle = 10;

        AddItemSlots(card, root.AddChild("Items").At(Anchor.Right, -305, 24, 550, 180));
        AddBuyButton(card, root.AddChild("Buy").At(Anchor.BottomRight, -195, 80, 330, 112), fontSize: 46);
        card.OfferBadge = root.AddChild("Badge").At(Anchor.TopLeft, 72, -66, 176, 176);
        card.OfferBadgeText = Seal(card.OfferBadge, fontSize: 36);
        return card;
    }

    private static void AddItemSlots(ShopOfferUI card, SceneObject row)
    {
        row.Picture("ui/rounded", Theme.Ink.WithAlpha(0.4f));
        // Slots repeat every 104 + 72 = 176, which leaves 8 between the 168 wide names that hang
        // below the icons. The bottom padding of 44 makes room for those names.
        row.Add(new StackLayout { IsHorizontal = true, Spacing = 72, Padding = new Insets(0, 0, 0, 44) });
        card.ItemIcons = [.. Enumerable.Range(0, BundleSlots).Select(_ => row.AddChild("Item").Sized(104, 104).Add<Image>())];
        // ConvertAll keeps the order, so the name at an index belongs to the icon at that index.
        card.ItemNameTexts = Array.ConvertAll(
            card.ItemIcons, icon => icon.Owner.AddChild("Name").At(Anchor.Bottom, 0, -28, 168, 44).Text("", 30));
    }

    private static Image AddShowpiece(SceneObject showpiece, float iconSize)
    {
        SceneObject rays = showpiece.AddChild("Rays").Fill();
        rays.Picture("ui/rays", Color.White.WithAlpha(0.6f));
        rays.Add(new Animator { Controller = Sunburst });
        return showpiece.AddChild("Icon").Sized(iconSize, iconSize).Add<Image>();
    }

    /// <summary>The face holds the parts of every purchase method; the card switches on those of its own.</summary>
    private static void AddBuyButton(ShopOfferUI card, SceneObject button, float fontSize)
    {
        card.BuyButton = button.Button("green").Bind(() => card.OnBuyButtonClicked(free: false));
        // The bottom margin is 16 larger than the top one, which centres the face 8 above the
        // button's middle to allow for the lip.
        SceneObject face = button.AddChild("Face").Fill(28, 6, 28, 22);
        card.PriceText = face.AddChild("Price").Fill().Text("", fontSize);
        card.CurrencyIcon = face.AddChild("Currency").At(Anchor.Left, 30, 0, 58, 58).Add<Image>();

        // Holds both the icon and the caption, so switching AdIcon switches the two together.
        card.AdIcon = face.AddChild("Watch").Fill();
        card.AdIcon.AddChild("Icon").At(Anchor.Left, 32, 0, 62, 62).Picture("icons/video");
        card.AdIcon.AddChild("Text").Fill(left: 70).Text("Watch", fontSize);

        card.AdPending = face.AddChild("Loading").Sized(62, 62);
        card.AdPending.Picture("icons/restore");
        card.AdPending.Add(new Animator { Controller = Spinner });
    }

    private static Label Seal(SceneObject seal, float fontSize)
    {
        seal.Picture("shop/seal");
        seal.Angle = 10;
        // Reads the size, so the seal has to be placed before this call. The margin is 14% of the
        // width, 14.56 for a tile's 104 and 24.64 for a bundle's 176. The text is a child, so it
        // tilts with the seal.
        float rim = seal.Rect.Size.X * 0.14f;
        return seal.AddChild("Text").Fill(rim, rim, rim, rim).Text("", fontSize, wraps: true);
    }
}
