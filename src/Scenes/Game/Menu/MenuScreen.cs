/*
 * Lays out the main menu as three full panels with a bar of tabs over their lower edge. The
 * constructor makes the panels first, fills them through WorldsPanel, LadderPanel and
 * CollectionPanel, and then pairs each with an open and a closed tab in a MenuPanelGroup. The
 * groups go to the MainMenu component, which is also given the markers. Children are drawn in the
 * order they are added, so the order of these steps decides what covers what.
 */
using Trov.Game;

namespace Trov.Scenes;

/// <summary>The main menu: three panels over the sky, and the tabs that switch between them.</summary>
internal sealed class MenuScreen
{
    /// <summary>
    /// Also sets how far the sheets reach down, so a change moves both the bar and the sheets.
    /// </summary>
    public const float TabsHeight = 200;

    private const float TabWidth = Screen.Width / 3;

    public MenuScreen(SceneObject scene, GameContent content)
    {
        Root = scene.AddChild("MainMenu").Overlay(GameScene.MenuOrder);
        MenuPanel worlds = Panel("WorldsPanel", dims: false);
        MenuPanel upgrades = Panel("UpgradesPanel", dims: true);
        MenuPanel collection = Panel("CollectionPanel", dims: true);
        Worlds = new WorldsPanel(worlds.Owner, content);
        Ladder = upgrades.upgradeGridUI = LadderPanel.Build(Sheet(upgrades, "gold", "Upgrades"), content);
        (SceneObject newItems, SceneObject newEnemies) =
            CollectionPanel.Build(collection.Owner, Sheet(collection, "blue", "Collection"), content);

        // Added after the panels, so that it covers the lower ends of their sheets.
        SceneObject bar = Root.AddChild("Tabs").At(Anchor.Bottom, 0, TabsHeight / 2, Screen.Width, TabsHeight);
        // Reaches 70 past the left, right and bottom of the bar, which keeps those edges and the
        // corners off the screen.
        bar.AddChild("Violet").Fill(-70, 0, -70, -70).Panel();
        // These two are kept in variables because their closed faces are needed again below, for
        // the markers and for UpgradesTab.
        MenuPanelGroup upgradesTab = Tab(bar, upgrades, -TabWidth, "Upgrades", "icons/upgrades");
        MenuPanelGroup collectionTab = Tab(bar, collection, TabWidth, "Collection", "icons/collection");
        UpgradesTab = upgradesTab.buttonClosed;
        Tabs = Root.Add(new MainMenu
        {
            menuPanels = [Tab(bar, worlds, 0, "Battle", "icons/battle"), upgradesTab, collectionTab],
            metaNotification = Marker(upgradesTab.buttonClosed, 80, 70),
            collectionNotification = Marker(collectionTab.buttonClosed, 80, 70),
            collectionItemNotification = newItems,
            collectionEnemyNotification = newEnemies,
        });
    }

    public SceneObject Root { get; }

    public MainMenu Tabs { get; }

    public WorldsPanel Worlds { get; }

    public UpgradeGridUI Ladder { get; }

    public SceneObject UpgradesTab { get; }

    /// <summary>A marker on a tab, raised while something behind the tab can be bought or unwrapped.</summary>
    public static SceneObject Marker(SceneObject tab, float x, float y)
    {
        // Starts hidden, and throbs once something shows it. The offsets count from the middle of
        // the tab.
        SceneObject marker = tab.AddChild("New").At(x, y, 64, 64).Hidden();
        marker.Picture("icons/alert");
        marker.Add(new Animator { Controller = Motions.Throb("", 1.18f) });
        return marker;
    }

    private static SceneObject Sheet(MenuPanel panel, string colour, string title)
    {
        // The bottom margin is 200 - 70 = 130, so the last 70 of the sheet are tucked behind the
        // tab bar.
        SceneObject sheet = panel.Owner.AddChild("Sheet").Fill(24, 290, 24, TabsHeight - 70);
        sheet.Panel();
        SceneObject ribbon = sheet.AddChild("Ribbon").At(Anchor.Top, 0, 10, 700, 170);
        ribbon.Ribbon(colour, title);
        ribbon.Add(new UIObjectAnimator { delay = 0.15f });
        return sheet;
    }

    private static MenuPanelGroup Tab(SceneObject bar, MenuPanel panel, float x, string name, string icon)
    {
        SceneObject closed = bar.AddChild($"{name}Tab").At(x, 0, TabWidth, TabsHeight);
        closed.Add(new Button { Image = closed.AddChild("Icon").At(0, 22, 112, 112).Picture(icon) });
        closed.AddChild("Caption").At(0, -62, 300, 50).Text(name, 40, Theme.Lilac);

        // Stands 300 high around -10, so its top is at 140 against the closed face's 100: the
        // chosen tab rises 40 above the bar, and its lower end drops 60 below it.
        SceneObject open = bar.AddChild($"{name}TabOpen").At(x, -10, TabWidth, TabsHeight + 100).Hidden();
        open.Panel("ui/panel-light");
        open.AddChild("Icon").At(0, 56, 148, 148).Picture(icon);
        open.AddChild("Caption").At(0, -50, 300, 56).Text(name, 46);
        return new MenuPanelGroup(panel, open, closed);
    }

    /// <summary>
    /// The flag decides two things: a panel that dims gets a dark layer and starts inactive, while
    /// one that doesn't has a null darkBackground and is the one on show at first.
    /// </summary>
    private MenuPanel Panel(string name, bool dims)
    {
        Image? dimmer = dims ? Root.AddChild("Dimmer").Fill().Hidden().Add(new Image { Color = Theme.Ink }) : null;
        // Moved to the back, or the dimmer would cover the panels added before it.
        dimmer?.Owner.SetSiblingIndex(0);
        SceneObject panel = Root.AddChild(name).Fill();
        panel.SetActive(!dims);
        return panel.Add(new MenuPanel { darkBackground = dimmer });
    }
}
