namespace Trov.Playtest;

// What may be on screen together, and what a run must take with it when it ends.
public sealed partial class Auditor
{
    private static int Shown(SceneObject screen) => screen.IsActiveInScene ? 1 : 0;

    private static void CheckMenuAtRest()
    {
        foreach (MenuPanelGroup tab in Game.mainMenu.menuPanels)
        {
            MenuPanel panel = tab.panel;
            Invariant.Require(panel.Owner.IsActive == (panel == Game.mainMenu.currentPanel), "A panel disagrees with its tab.");
            Invariant.Require(
                !panel.Owner.IsActive || Vector2.Distance(panel.Owner.Rect.AnchoredPosition, panel.onScreenPosition) < PlaceTolerance,
                "The open panel is stuck on its way in.");
        }

        Component? leftover = SceneObject.Roots.SelectMany(root => root.FindAllInTree<Component>(includeInactive: true))
            .FirstOrDefault(each => each is Platform or Enemy or BaseHero or BSGrid or BSGridItem or PickCard or LineRenderer
                || each.Owner.Parent == Game.shots);
        Invariant.Require(leftover is null, $"{leftover} has outlived its run.");
    }

    private void CheckScreens()
    {
        int screens = Shown(Game.mainMenuCanvas) + Shown(Game._bagObjects) + Shown(Game.upgradePopUp)
            + Shown(Game.victoryPopUp) + Shown(Game.failPopUp);
        Invariant.Require(screens <= 1, "Two screens are shown at once.");
        Invariant.Require(Time.Scale == 0 || !Game.settingsUI.IsOpen, "The game runs on behind the settings.");
        Invariant.Require(Time.Scale == 1 || Game.settingsUI.IsOpen || _now == Situation.Offer, "The clock has stopped for nothing.");
        Invariant.Require(
            !FtueManager.Instance.infoPanel.IsActive || (_now == Situation.Bag && Game.IsFirstTimeUser()),
            "A hint has outlived its lesson.");
        if (_now == Situation.Menu)
        {
            Invariant.Require(
                (DamageBuff.damageMultiplier, CritDamageBuff.critDamageMultiplier, CritChanceBuff.critChance) == (1, 1, 0),
                "A buff has outlived its run.");
        }
        else if (Game.heroInstance is { IsRunning: true } hero)
        {
            Invariant.Require(hero.deadHero == hero._currentHealth <= 0, "The hero's health and its death disagree.");
            Invariant.Require(
                !HasSettled(_situationSince) || Screen.Bounds.Contains(Camera.Main!.WorldToScreen(hero.Owner.Position).XY()),
                "The camera has lost the hero.");
        }
    }
}
