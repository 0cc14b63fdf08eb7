/*
 * Builds the collection sheet: one scrolling grid for items, one for enemies, and a tab for each.
 * Build makes the lists and tabs, gives them with the talent orders and the card template to a
 * TalentCollectionPanel, and then binds the closed tabs to that panel's methods. The cards
 * themselves are not made here; the panel receives Card as the template for them.
 */
using Trov.Game;

namespace Trov.Scenes;

/// <summary>The collection's two tabs and their grids of cards.</summary>
internal static class CollectionPanel
{
    private static readonly Template<TalentCardUI> Card = new("TalentCard", root =>
    {
        // A card that has been collected is left at a smaller scale. Every card rests at that scale, and its face is
        // drawn larger by as much, so that the grid shows one size of card whatever each has been through.
        root.Scaled(TalentCardUI.CollectedScale);
        SceneObject face = root.AddChild("Face").Fill().Scaled(1 / TalentCardUI.CollectedScale);
        Image tile = face.Picture("ui/tile", Color.Hex(0x8f7ff0));
        // The 92 left free at the bottom is for the name, whose box of 60 is centred 54 above the
        // edge and so reaches up to 84.
        SceneObject window = face.AddChild("Window").Fill(20, 20, 20, 92);
        window.Picture("ui/panel-dark");
        SceneObject glow = window.AddChild("Glow").Sized(250, 250);
        glow.Picture("ui/rays", Theme.Gold.WithAlpha(0.6f));
        SceneObject gift = window.AddChild("Gift").Sized(150, 150);
        gift.Picture("icons/gift");
        SceneObject padlock = window.AddChild("Lock").Fill();
        padlock.Picture("ui/rounded", Theme.Well.WithAlpha(0.75f));
        padlock.AddChild("Padlock").Sized(96, 96).Picture("icons/lock");
        // Hangs on the face and not in the window, so it can sit across the card's corner.
        SceneObject check = face.AddChild("Check").At(Anchor.TopRight, -44, -44, 76, 76);
        check.Picture("icons/check");
        // The tile serves twice, as the button's image and as the background that the card may
        // change. The white disabled tint leaves its colour as it is when the button is off.
        return root.Add(new TalentCardUI
        {
            cardImage = window.AddChild("Picture").Fill(18, 18, 18, 18).Add<Image>(),
            cardNameText = face.AddChild("Name").At(Anchor.Bottom, 0, 54, 264, 60).Text("", 38),
            lockIcon = padlock,
            unlockIcon = glow,
            collectedOverlay = check,
            giftImage = gift,
            collectButton = face.Add(new Button { Image = tile, DisabledTint = Color.White }),
            buttonBGImage = tile,
        });
    });

    /// <summary>Returns the markers of the two tabs.</summary>
    public static (SceneObject NewItems, SceneObject NewEnemies) Build(SceneObject panel, SceneObject sheet, GameContent content)
    {
        ScrollView items = List(sheet, "ItemCards");
        ScrollView enemies = List(sheet, "EnemyCards");
        // Items are the list on show at first; both lists fill the same area, so only one may be
        // visible at a time.
        enemies.Owner.Hidden();
        (SceneObject itemsOpen, Button itemsClosed) = Tab(sheet, -235, "Items");
        (SceneObject enemiesOpen, Button enemiesClosed) = Tab(sheet, 235, "Enemies");
        TalentCollectionPanel collection = panel.Add(new TalentCollectionPanel
        {
            orderConfigItem = content.ItemTalents,
            orderConfigEnemies = content.EnemyTalents,
            cardTemplate = Card,
            scrollRectItem = items,
            scrollRectEnemies = enemies,
            buttonItemOpen = itemsOpen,
            buttonItemClosed = itemsClosed.Owner,
            buttonEnemiesOpen = enemiesOpen,
            buttonEnemiesClosed = enemiesClosed.Owner,
        });
        // Bound only now, since the handlers belong to the panel, which itself needed the tabs to
        // be made.
        itemsClosed.Bind(collection.OpenItemCollection);
        enemiesClosed.Bind(collection.OpenEnemyCollection);
        // Each marker is a child of its closed tab, so it disappears along with that face when the
        // tab is open.
        return (MenuScreen.Marker(itemsClosed.Owner, 190, 40), MenuScreen.Marker(enemiesClosed.Owner, 190, 40));
    }

    /// <summary>
    /// Three cards of 304 with two gaps of 18 make a row 948 wide. The tabs end 155 + 60 = 215
    /// below the sheet's top, and the list starts at 226, just clear of them.
    /// </summary>
    private static ScrollView List(SceneObject sheet, string name) => sheet.AddChild(name).Fill(10, 226, 10, 70).Scrolling(new GridLayout
    {
        CellSize = new Vector2(304, 360),
        Columns = 3,
        Spacing = new Vector2(18),
        Padding = new Insets(0, 20, 0, 70),
        Alignment = Anchor.Top,
    });

    /// <summary>
    /// Makes both faces of a tab in the same place, the open one later and so on top. The closed
    /// face is returned as a Button for the caller to bind; the open one only as an object to show
    /// or hide.
    /// </summary>
    private static (SceneObject Open, Button Closed) Tab(SceneObject sheet, float x, string name)
    {
        Button closed = sheet.AddChild($"{name}Tab").At(Anchor.Top, x, -155, 450, 120).Button("violet", name, 50);
        SceneObject open = sheet.AddChild($"{name}TabOpen").At(Anchor.Top, x, -155, 450, 120);
        open.Button("gold", name, 54);
        return (open, closed);
    }
}
