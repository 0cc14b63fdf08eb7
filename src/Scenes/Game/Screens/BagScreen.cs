/*
 * Builds the bag in world space, so that it can slide with its area, while its panel and controls
 * are laid out in screen points on two scaled canvases from Page. The constructor makes everything
 * and keeps the parts that GameScene passes to the managers. Rules then packs the grid container,
 * the card row and the item shapes into the settings for BSManager, which does the placing and
 * merging. Buttons reach the managers through Instance only when clicked, since those are created
 * later.
 */
using Trov.Game;

namespace Trov.Scenes;

/// <summary>The bag: the waiting hero, the grid, the row of summoned cards, and the two buttons.</summary>
internal sealed class BagScreen
{
    /// <summary>World units to a point of the screen, while the camera has the bag's size.</summary>
    private const float UnitsPerPoint = 2 * GameManager.BagCameraSize / Screen.Height;

    /// <summary>
    /// Shared by the summon and battle buttons, which keeps them level.
    /// </summary>
    private const float ButtonsHeight = -830;

    /// <summary>
    /// Held only for Rules, which hands it on.
    /// </summary>
    private readonly SceneObject _gridContainer;

    public BagScreen(SceneObject bagArea)
    {
        // With the bag raised, this is the middle of the screen.
        Root = bagArea.AddChild("Bag").Placed(0, -3.5f).Hidden();
        // Drawn from back to front, the layer runs: ground -3, hero -2, panel 0, frame 1, controls
        // 40. The renderer has no sprite yet; GameScene passes it to SkyBackdrop.
        Ground = Root.AddChild("Ground").Placed(0, 4.75f).Scaled(0.6f)
            .Add(new SpriteRenderer { SortingLayer = SortingLayers.Grid, SortingOrder = -3 });
        HeroTemplate.Figure(Root.AddChild("WaitingHero").Placed(0, 5.3f).Scaled(1.3f), SortingLayers.Grid, -2);
        Page("Panel", order: 0).AddChild("Violet").At(0, -360, 1110, 1520).Picture("ui/panel");
        Root.AddChild("Frame").Shows("bag/frame", 1, SortingLayers.Grid);
        _gridContainer = Root.AddChild("GridContainer").Placed(-3, -2);
        Row = Root.AddChild("Row").Placed(0, -4.62f);

        // Points are scaled so that the screen's full height equals twice the camera's size, which
        // is the height an orthographic camera sees. With a size of 9.6 and a height of 1920, a
        // point would be 0.01 units.
        SceneObject controls = Page("Controls", order: 40);
        Power = controls.AddChild("Power").At(-215, 392, 350, 76).Counter("icons/damage", "0", Theme.Gold);
        Regeneration = controls.AddChild("Regeneration").At(245, 392, 350, 76).Counter("icons/heal", $"+{0:F1}/s", Theme.Green);

        SceneObject summon = controls.AddChild("Summon").At(-250, ButtonsHeight, 440, 180);
        // The purchase is listed first, then the game manager's response to it, then the
        // realigning of the row, which has to count the new item. The first two are lambdas
        // because Instance must not be read while the bag is being built; the last is static and
        // needs no instance.
        Summon = summon.Button("blue").Bind(
            () => BSManager.Instance.OnBuyNewItemButtonClicked(),
            () => GameManager.Instance.OnSummonClicked(),
            BSManager.RealignInventoryItems);
        SummonCaption = summon.AddChild("Caption").At(0, 40, 380, 70).Text("Summon", 58);
        SummonShade = summon.AddChild("Tag").At(0, -24, 190, 56).Add(new Image { Sprite = Sprite.Load("ui/pill"), BorderScale = 0.85f });
        // The group fades only the tag. Coin and cost are its siblings, not its children, so they
        // stay fully opaque on top of it.
        SummonShade.Owner.Add(new CanvasGroup { Alpha = 0.28f });
        SummonCoin = summon.AddChild("Coin").At(-44, -24, 54, 54).Picture("icons/coin");
        SummonCost = summon.AddChild("Cost").At(26, -24, 90, 56).Text($"{GameManager.SummonPrice}", 48);
        // The battle is started before the items are spawned into it.
        Battle = controls.AddChild("Battle").At(250, ButtonsHeight, 440, 180).Button("gold", "Battle", 76).Bind(
            () => GameManager.Instance.StartBattle(),
            () => GameManager.Instance._itemManager.OnBattleActiveItemsSpawn());
        // Outside developer mode this button is not created at all, so nothing may count on
        // finding it.
        if (App.IsDeveloperMode)
        {
            controls.AddChild("UnlockCell").At(-455, 520, 110, 116).IconButton("violet", "icons/lock")
                .Bind(() => BSManager.Instance.OnUnlockGridCellButtonClicked());
        }

        // Covers both counters while shown: it spans -440 to 440 and 310 to 500, and they lie
        // within -390 to 420 and 354 to 430. It must be assigned before Figure is called, which
        // hangs its parts on it.
        Info = controls.AddChild("ItemInfo").At(0, 405, 880, 190).Hidden();
        Info.Picture("ui/panel-light");
        InfoName = Info.AddChild("Name").At(0, 42, 800, 70).Text("", 58);
        InfoPower = Figure(-200, "icons/damage", "Power", Theme.Gold);
        InfoRate = Figure(200, "icons/clock", "Charge", Theme.Ice);
    }

    public SceneObject Root { get; }

    public SpriteRenderer Ground { get; }

    public SceneObject Row { get; }

    public Label Power { get; }

    public Label Regeneration { get; }

    public Button Summon { get; }

    public Image SummonShade { get; }

    public Label SummonCaption { get; }

    public Label SummonCost { get; }

    public Image SummonCoin { get; }

    public Button Battle { get; }

    public SceneObject Info { get; }

    public Label InfoName { get; }

    public Label InfoPower { get; }

    public Label InfoRate { get; }

    /// <summary>
    /// Makes a new settings object at each call, with the shapes in the order of the items file.
    /// Needs the containers from the constructor.
    /// </summary>
    public BSMod Rules(GameContent content) => new()
    {
        AllItems = content.Items.ConvertAll(record => record.shape),
        AllGrids = [content.Grid],
        CellTemplate = BagTemplates.Cell,
        LockedCellBackground = Sprite.Load("bag/cell-locked"),
        UnlockedCellBackground = Sprite.Load("bag/cell"),
        GridContainer = _gridContainer,
        ItemInventoryContainer = Row,
        EnableMergeHighlight = true,
        EnableMergeShake = true,
        PlaceHighlightColor = Theme.Green.WithAlpha(0.8f),
        MergeHighlightColor = Theme.Gold.WithAlpha(0.7f),
        ReplaceValidHighlightColor = Theme.Ice.WithAlpha(0.5f),
        ReplaceInvalidHighlightColor = Theme.Red.WithAlpha(0.5f),

        // A mouse pointer hides nothing, so the item stays where it was grabbed.
        MouseOffset = Vector3.Zero,
    };

    /// <summary>A canvas that slides with the bag but is laid out like the screen.</summary>
    private SceneObject Page(string name, int order) =>
        Root.AddChild(name).WorldCanvas(order, SortingLayers.Grid, takesPointer: true)
            .Scaled(UnitsPerPoint).Sized(Screen.Width, Screen.Height);

    /// <summary>
    /// Lays icon, caption and value side by side in 360 points: 0 to 64, 75 to 235 and 240 to 360.
    /// Only the value's label is returned, empty until someone sets it; the caption also names the
    /// object.
    /// </summary>
    private Label Figure(float x, string icon, string caption, Color color)
    {
        SceneObject figure = Info.AddChild(caption).At(x, -32, 360, 64);
        figure.AddChild("Icon").At(Anchor.Left, 32, 0, 64, 64).Picture(icon);
        figure.AddChild("Caption").At(Anchor.Left, 155, 0, 160, 56).Text(caption, 40, Theme.Lilac, Anchor.Left);
        return figure.AddChild("Value").At(Anchor.Left, 300, 0, 120, 60).Text("", 52, color, Anchor.Left);
    }
}
