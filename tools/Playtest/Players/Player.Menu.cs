/*
 * Spends a single turn in the menu for each call of Act: answer the intro, or else work towards a
 * gift, a rung of the ladder or the start button, in that order. Nothing is remembered between
 * turns; what remains to be done is read afresh from the preferences and the panels. Opening a
 * tab, pulling a list and clicking its button are therefore separate turns, and a Try method that
 * returns true has used up the turn.
 */
namespace Trov.Playtest;

// Between runs: collect every gift, spend every gem, then start the furthest world.
public sealed partial class Player
{
    private const float ScrollDistance = 400;

    private void ActInMenu()
    {
        if (FtueManager.Instance.FtuePanel is { IsActiveInScene: true } intro)
        {
            Continue(intro);
        }
        else if (IsCareless || Game.IsFirstTimeUser() || !(TryCollect() || TryBuyRung()))
        {
            StartRun();
        }
    }

    private void StartRun()
    {
        if (Game.mainMenu.currentPanel is null)
        {
            host.Run(ReadingSeconds);
        }
        else if (!TryOpen(Game.mainMenu.menuPanels.Find(tab => Game.startButton.Owner.IsInside(tab.panel.Owner))))
        {
            // While the world shown is locked, this steps back by one and leaves the start button
            // to a later turn.
            Click((Game.worldSelectorUI.IsChoiceLocked ? Game.worldSelectorUI._leftButton : Game.startButton).Owner);
        }
    }

    private bool TryBuyRung()
    {
        (MenuPanelGroup tab, UpgradeGridUI ladder) = TabWith<UpgradeGridUI>();
        int next = App.Preferences.GetInt(ProgressKeys.BoughtIndex);
        // The stored number of rungs bought is also the index of the next one: after 3 purchases
        // it is rung 3, counted from 0. Past the top there is no rung, so a finished ladder
        // returns false.
        if (ladder.upgradeDatabase.upgrades.ElementAtOrDefault(next) is not { } rung || rung.cost > Game.gemcoin)
        {
            return false;
        }

        if (!TryOpen(tab))
        {
            ClickInList(ladder.scrollRect, ladder.Rows[next].buyButton.Owner);
        }

        return true;
    }

    private bool TryCollect()
    {
        (MenuPanelGroup tab, TalentCollectionPanel collection) = TabWith<TalentCollectionPanel>();
        return TryCollectFrom(collection.orderConfigItem.cardOrder, collection.buttonItemClosed, collection.scrollRectItem)
            || TryCollectFrom(collection.orderConfigEnemies.cardOrderEnemies, collection.buttonEnemiesClosed, collection.scrollRectEnemies);

        bool TryCollectFrom(List<TalentCardData> cards, SceneObject closedTab, ScrollView list)
        {
            // The index found here also picks the button below, so the cards must be in the same
            // order as the list on screen.
            int index = cards.FindIndex(IsWaiting);
            if (index < 0 || TryOpen(tab))
            {
                // False lets the enemies be tried after the items; true means that a card waits
                // and this turn went into opening the tab.
                return index >= 0;
            }

            if (closedTab.IsActive)
            {
                Click(closedTab);
            }
            else
            {
                ClickInList(list, list.Owner.FindAllInTree<TalentCardUI>()[index].collectButton.Owner);
            }

            return true;
        }

        static bool IsWaiting(TalentCardData card) =>
            card.unlockWorldIndex <= App.Preferences.GetInt(ProgressKeys.WorldClearedIndex)
            && !App.Preferences.HasKey(ProgressKeys.TalentCollectedPrefix + card.cardName);
    }

    private static (MenuPanelGroup Tab, T Content) TabWith<T>()
        where T : Component =>
        Game.mainMenu.menuPanels
            .Select(tab => (Tab: tab, Content: tab.panel.Owner.FindInTree<T>(includeInactive: true)!))
            .First(each => each.Content is not null);

    /// <summary>False when the tab is open already.</summary>
    private bool TryOpen(MenuPanelGroup tab)
    {
        if (tab.panel is null || Game.mainMenu.currentPanel == tab.panel)
        {
            return false;
        }

        Click(tab.buttonClosed);
        host.Run(ClickSeconds);
        return true;
    }

    /// <summary>Clicks a button of a list, or pulls the list towards it while it is out of sight.</summary>
    private void ClickInList(ScrollView list, SceneObject button)
    {
        if (IsInReach(button))
        {
            Click(button);
        }
        else
        {
            Vector2 middle = host.ScreenPointOf(list.Owner);
            // With the middle at 900 and the button at 1500 the sign is negative, so the drag ends
            // at 500 and pulls the button nearer. A button further off takes more turns.
            Drag(middle, middle + Vector2.UnitY * MathF.CopySign(ScrollDistance, middle.Y - host.ScreenPointOf(button).Y));
        }

        host.Run(ClickSeconds);
    }
}
