/*
 * Checks which screens and overlays may show together, when the clock may stand still, and what
 * has to be gone or reset once the menu is back. CheckScreens and CheckBuffs run on every update,
 * and _stats and _hasTakenCard carry the state of an offer from one to the next. CheckMenuAtRest
 * searches the whole scene, and runs once per rest in the menu, after the panels have had time to
 * slide in.
 */
namespace Trov.Playtest;

// What may be on screen together, and what a run must take with it when it ends.
public sealed partial class Auditor
{
    private (float Damage, float CritDamage, float CritChance, int MaxHealth) _stats;
    private bool _hasTakenCard;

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

        // Inactive objects are searched too, so hiding something at the end of a run does not
        // count as removing it.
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
        // Together with the line above, this allows a scale other than 1 only behind the settings
        // or during an offer.
        Invariant.Require(Time.Scale == 1 || Game.settingsUI.IsOpen || _now == Situation.Offer, "The clock has stopped for nothing.");
        Invariant.Require(
            !FtueManager.Instance.infoPanel.IsActive || (_now == Situation.Bag && Game.IsInLesson()),
            "A hint has outlived its lesson.");
        if (Game.heroInstance is { IsRunning: true } hero)
        {
            // Compares two truths: a hero at 0 health must be dead, and one at 1 must not be.
            Invariant.Require(hero.deadHero == hero._currentHealth <= 0, "The hero's health and its death disagree.");
            Invariant.Require(
                !HasSettled(_situationSince) || Screen.Bounds.Contains(Camera.Main!.WorldToScreen(hero.Owner.Position).XY()),
                "The camera has lost the hero.");
        }
    }

    private void CheckBuffs()
    {
        var before = _stats;
        int maxHealth = Game.heroInstance?.MaxHealth ?? 0;
        _stats = (DamageBuff.damageMultiplier, CritDamageBuff.critDamageMultiplier, CritChanceBuff.critChance, maxHealth);
        // These are the values without any buff. The last 0 also means that no hero with health
        // may be left.
        Invariant.Require(_now != Situation.Menu || _stats == (1, 1, 0, 0), "A buff has outlived its run.");
        bool takesCard = _now == Situation.Offer && _stats != before;
        // The first change of the stats within an offer is the card taken; a second one throws.
        // Leaving the offer clears the flag for the next.
        Invariant.Require(!(takesCard && _hasTakenCard), "An offer has given two cards.");
        _hasTakenCard = _now == Situation.Offer && (_hasTakenCard || takesCard);
    }
}
