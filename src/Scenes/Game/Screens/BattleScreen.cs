using Trov.Game;

namespace Trov.Scenes;

/// <summary>What a battle adds to the platforms: the item panel, the fog, and the bars of health and progress.</summary>
internal sealed class BattleScreen
{
    private const float UnitsPerPoint = 2 * GameManager.BattleCameraSize / Screen.Height;

    /// <summary>From just under the foot of the screen.</summary>
    private const float RiseDepth = 5;

    private const float RiseSeconds = 0.5f;

    private const float ItemsHeight = -2.45f;

    /// <summary>In points of the panel, as are the heart's size and the bar's size and height.</summary>
    private const float HealthHeight = -4, HeartSize = 96;

    /// <summary>What the copies keep clear of the health bar and of the foot of the screen, in world units.</summary>
    private const float RoomMargin = 0.08f;

    /// <summary>
    /// The panel rides on the camera where the bag sinks to, instead of sinking with it: the bag is emptied as it starts to
    /// sink, and the panel would sweep down over the hero. It rises from below while the bag goes.
    /// </summary>
    public BattleScreen(SceneObject root, SceneObject scene)
    {
        Root = root.Hidden();
        SceneObject fog = Root.AddChild("Fog").Placed(0, 2.3f).Scaled(91, 3.4f);
        FogGroup = fog.Add<SortingGroup>();
        Fog = fog.Shows("regions/fog");
        SceneObject rising = Root.AddChild("Rising");
        rising.Add(new RiseIn { depth = RiseDepth, seconds = RiseSeconds });
        Items = rising.AddChild("Items").Placed(0, ItemsHeight);
        RoomAbove = (HealthHeight - HeartSize / 2) * UnitsPerPoint - ItemsHeight - RoomMargin;
        RoomBelow = GameManager.BattleCameraSize + root.LocalPosition.Y + ItemsHeight - RoomMargin;

        // The number sits inside its bar, where no floating number that passes it can run on from it, and the bar is lifted
        // out of the hero's platform over everything that flies about it.
        HeroHealth = scene.AddChild("HeroHealth").WorldCanvas(PlatformOrders.HeroBar, SortingLayers.Effects).Sized(130, 34).Hidden();
        HeroHealth.Get<Canvas>().IsLifted = true;
        HeroHealth.Add<HealthBarBillboard>();
        SceneObject overHero = HeroHealth.AddChild("Bar").At(0, 14, 130, 34);
        HealthBar bar = Bars.Health(overHero, Theme.Green);
        HeroHealthNumber = overHero.AddChild("Number").Fill(8, 0, 8, 2).Text("", 26);

        SceneObject panel = rising.AddChild("Panel").WorldCanvas(0, SortingLayers.Grid).Scaled(UnitsPerPoint);
        panel.AddChild("Violet").At(0, -700, 1110, 1400).Picture("ui/panel");
        SceneObject health = panel.AddChild("Health").At(20, HealthHeight, 660, 64);
        Health = Bars.Health(health, Theme.Green);
        Health.twin = bar;
        Health._healthText = health.AddChild("Number").Fill().Text("", 44);
        health.AddChild("Heart").At(Anchor.Left, -4, 0, HeartSize, HeartSize).Picture("icons/health");

        SceneObject top = Root.AddChild("BattleHud").Overlay(GameScene.MenuOrder);
        SceneObject progress = top.AddChild("Progress").At(Anchor.Top, 0, -185, 560, 46);
        Progress = Bars.Fill(Bars.Trough(progress), Theme.Gold);
        Progress.FillAmount = 0;
        progress.AddChild("Skull").At(Anchor.Right, 0, 2, 80, 80).Picture("icons/skull");
        SceneObject count = top.AddChild("PlatformCount").At(Anchor.TopLeft, 135, -185, 150, 56);
        PlatformCount = count.Counter("icons/star");
        PlatformCount.FontSize = 38;
        count.FindChild("Icon")!.Rect.Size = new Vector2(76);
        PlatformCount.Owner.Fill(52, 0, 16, 0);
    }

    public SceneObject Root { get; }

    public SceneObject Items { get; }

    /// <summary>How far the items may reach above and below <see cref="Items"/>: up to the health bar, and down to the foot of the screen.</summary>
    public float RoomAbove { get; }

    public float RoomBelow { get; }

    public SortingGroup FogGroup { get; }

    public SpriteRenderer Fog { get; }

    public HealthBar Health { get; }

    /// <summary>The small bar that rides on the hero.</summary>
    public SceneObject HeroHealth { get; }

    public Label HeroHealthNumber { get; }

    public Image Progress { get; }

    public Label PlatformCount { get; }
}
