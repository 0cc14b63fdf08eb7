namespace Trov.Game;

/// <summary>The main menu's tabs, which show one panel at a time. The first is open at the start.</summary>
public sealed class MainMenu : Component
{
    public required List<MenuPanelGroup> menuPanels;
    public required SceneObject metaNotification;
    public required SceneObject collectionNotification;
    public required SceneObject collectionItemNotification;
    public required SceneObject collectionEnemyNotification;

    private bool hasOpenedBefore;

    public MenuPanel? currentPanel { get; private set; }

    public void SetActivePanel(MenuPanel targetPanel)
    {
        if (hasOpenedBefore)
        {
            SoundManager.Instance.PlayClip(Clips.ButtonClick);
        }

        hasOpenedBefore = true;
        foreach ((MenuPanel panel, SceneObject buttonOpen, SceneObject buttonClosed) in menuPanels)
        {
            if (panel == targetPanel)
            {
                panel.GoMiddle();
                panel.Owner.Find<TalentCollectionPanel>()?.RefreshCards();
            }
            else
            {
                panel.Return();
            }

            buttonOpen.SetActive(panel == targetPanel);
            buttonClosed.SetActive(panel != targetPanel);
        }

        currentPanel = targetPanel;
    }

    /// <summary>
    /// Raises each tab's marker while something behind it can be bought or unwrapped, and lowers it once nothing can. It
    /// reads the profile, so a relaunch shows what the last session left.
    /// </summary>
    public void RefreshNotifications()
    {
        bool canBuy = false, itemGift = false, enemyGift = false;
        foreach (MenuPanelGroup group in menuPanels)
        {
            canBuy |= group.panel.upgradeGridUI?.CanBuyNextRung ?? false;
            if (group.panel.Owner.Find<TalentCollectionPanel>() is { } collection)
            {
                (itemGift, enemyGift) = (itemGift || collection.HasItemGift, enemyGift || collection.HasEnemyGift);
            }
        }

        metaNotification.SetActive(canBuy);
        collectionNotification.SetActive(itemGift || enemyGift);
        collectionItemNotification.SetActive(itemGift);
        collectionEnemyNotification.SetActive(enemyGift);
    }

    protected override void OnFirstFrame()
    {
        SetActivePanel(menuPanels[0].panel);
        foreach (MenuPanelGroup group in menuPanels)
        {
            group.buttonClosed.Get<Button>().AddListener(() => SetActivePanel(group.panel));
        }
    }
}
