using Trov.Game;

namespace Trov.Scenes;

/// <summary>The ladder of permanent upgrades: a rail down the left that fills as the rungs beside it are bought.</summary>
internal static class LadderPanel
{
    private const float RungHeight = 176;

    /// <summary>How far the price tag sits above the middle of its button, to lie on the face and not the lip.</summary>
    private const float TagRaise = 8;

    /// <summary>The height of the capsule picture, whose round ends keep to the tag's height.</summary>
    private const float PillHeight = 64;

    private static readonly Vector2 TagSize = new(178, 68);

    private static readonly Color PriceTag = Color.Hex(0xfff3dc);

    private static readonly Template<UpgradeItemUI> Rung = new("Rung", root =>
    {
        root.Sized(960, RungHeight);
        SceneObject rail = root.AddChild("Rail").At(Anchor.Left, 50, 0, 22, RungHeight);
        rail.Add(new Image { Color = Theme.Ink });
        Image fill = rail.AddChild("Fill").Fill(5, 0, 5, 0).Add(new Image { Color = Theme.Gold, FillDirection = FillDirection.Downwards });
        root.AddChild("Peg").At(Anchor.Left, 50, 0, 48, 48).Picture("ui/knob", Theme.Lilac);

        SceneObject row = root.AddChild("Row").At(32, 0, 820, 158);
        row.Picture("ui/panel-dark");
        SceneObject locked = row.AddChild("Locked").Fill();
        SceneObject current = row.AddChild("Current").Fill().Picture("ui/panel-light").Owner;
        Image icon = row.AddChild("Icon").At(Anchor.Left, 84, 2, 104, 104).Add<Image>();
        Label text = row.AddChild("Text").Fill(150, 20, 268, 24).Text("", 44, alignment: Anchor.Left);

        SceneObject price = row.AddChild("Buy").At(Anchor.Right, -140, 0, 230, 116);
        Button buy = price.Button("green");

        // The grey face says enough of a locked rung; dimmed as well, a price would be hard to read.
        buy.DisabledTint = Color.White;

        // The price has a light tag of its own, so that it reads in white or in red whatever the face behind it shows.
        SceneObject tag = price.AddChild("Tag").At(0, TagRaise, TagSize.X, TagSize.Y);
        tag.Picture("ui/pill", PriceTag).BorderScale = TagSize.Y / PillHeight;
        tag.Add(new StackLayout { IsHorizontal = true, Spacing = 4 });
        SceneObject gem = tag.AddChild("Gem").Sized(54, 54);
        gem.Picture("icons/gem");
        Label cost = tag.AddChild("Cost").Sized(100, 60).Text("", 46);

        SceneObject bought = row.AddChild("Bought").Fill();
        SceneObject stamp = bought.AddChild("Stamp").At(Anchor.Right, -140, 0, 240, 126);
        stamp.Picture("ui/tile", Theme.Panel);
        stamp.AddChild("Word").Fill(20, 8, 20, 14).Text("Owned", 46, Theme.Green);

        // Each state hangs its own sign over the peg.
        locked.AddChild("Padlock").At(Anchor.Left, -52, 0, 64, 64).Picture("icons/lock");
        bought.AddChild("Check").At(Anchor.Left, -52, 0, 70, 70).Picture("icons/check");
        SceneObject fresh = row.AddChild("New").At(Anchor.TopLeft, 14, -14, 56, 56);
        fresh.Picture("icons/star");
        return root.Add(new UpgradeItemUI
        {
            visualRoot = row,
            iconImage = icon,
            descriptionandValueText = text,
            buyButton = buy,
            gemButtonImage = buy.Image!,
            gemText = cost,
            gemIcon = gem,
            fillBarImage = fill,
            newImage = fresh,
            LockState = locked,
            CurrentState = current,
            BuyState = bought,
        });
    });

    public static UpgradeGridUI Build(SceneObject sheet, GameContent content)
    {
        ScrollView view = sheet.AddChild("Ladder").Fill(10, 84, 10, 70)
            .Scrolling(new StackLayout { Padding = new Insets(0, 16, 0, 60), Alignment = Anchor.Top });
        return view.Owner.Add(new UpgradeGridUI
        {
            contentParent = view.Content.Owner,
            scrollRect = view,
            upgradeItemTemplate = Rung,
            upgradeDatabase = content.Ladder,
        });
    }
}
