using Trov.Game;

namespace Trov.Scenes;

/// <summary>The ladder of permanent upgrades: a rail down the left that fills as the rungs beside it are bought.</summary>
internal static class LadderPanel
{
    private const float RungHeight = 176;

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
        price.AddChild("Gem").At(Anchor.Left, 54, 8, 58, 58).Picture("icons/gem");
        Label cost = price.AddChild("Cost").Fill(86, 8, 22, 26).Text("", 46);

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
