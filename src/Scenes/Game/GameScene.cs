/*
 * Puts the whole game scene together in one pass. Build takes the content, hangs the bag, battle
 * and sky on the camera, then makes the menu, pop-ups, counters, settings and tutorial. The
 * managers come last, because they are handed the buttons, labels and panels that those screens
 * expose as properties. The screens in turn reach the managers through their static Instance, and
 * only from click handlers, so neither side needs the other while it is being built.
 */
using Trov.Game;

namespace Trov.Scenes;

/// <summary>The game: builds each of its screens, and wires them to the three managers.</summary>
public static class GameScene
{
    /// <summary>
    /// The orders of the scene's overlay canvases, from back to front. The gear lies under the pop-ups, which dim it with
    /// the rest, and the panel that it opens over them; it takes the pointer as the panel does.
    /// </summary>
    internal const int MenuOrder = 10, GearOrder = 15, PopUpOrder = 20, HudOrder = 30, TutorialOrder = 40, SettingsOrder = 50,
        FlyingIconsOrder = 60;

    /// <summary>
    /// The camera stands at depth -10 and its children at +10 from it, which brings them back to
    /// depth 0 in the world.
    /// </summary>
    private const float CameraDistance = 10;

    /// <summary>Where the bag area stands in battle.</summary>
    private const float LoweredBagHeight = -5.5f;

    /// <summary>
    /// The order of the steps matters: a screen must exist before anything that takes its parts, as
    /// the sky, the tutorial and the managers do.
    /// </summary>
    public static void Build(SceneObject scene)
    {
        // The first request for Current is what has the data read and checked, so a mistake there
        // surfaces before any screen is built.
        GameContent content = GameContent.Current;
        scene.AddServices();

        // Nothing moves the camera back after a run, so the bag and the sky ride on it.
        SceneObject camera = scene.AddChild("Camera").Placed(0, -1, -CameraDistance);
        // BagScreen works out the scale of its canvases from this same BagCameraSize; with another
        // size here they would no longer match the screen.
        camera.Add(new Camera { OrthographicSize = GameManager.BagCameraSize, Background = Theme.Ink });
        // A child of the camera, so its height counts from the camera's: -1 - 5.5 puts it at -6.5
        // in the world at the start. The battle panel starts at the same place.
        SceneObject bagArea = camera.AddChild("BagArea").Placed(0, LoweredBagHeight, CameraDistance);
        var bag = new BagScreen(bagArea);
        var battle = new BattleScreen(camera.AddChild("BattlePanel").Placed(0, LoweredBagHeight, CameraDistance), scene);
        // Comes after both screens because it is given the battle's fog and the bag's ground
        // renderer, which BagScreen leaves without a sprite.
        SkyBackdrop.Build(camera.AddChild("Sky").Placed(0, 0, CameraDistance), content, battle.Fog, bag.Ground);

        var menu = new MenuScreen(scene, content);
        // Both kinds of pop-up share this canvas, so they lie over the menu and the gear but under
        // the counters.
        SceneObject popUps = scene.AddChild("PopUps").Overlay(PopUpOrder);
        var offer = new OfferPopUp(popUps);
        var results = new ResultPopUps(popUps);
        var hud = new Hud(scene);
        var settings = new SettingsScreen(scene);
        TutorialScreen.Build(scene, menu, bag, settings);
        // The bag's rules hold the grid container and the card row made by BagScreen, so the bag
        // must be built first.
        scene.AddChild("BagManager").Add(new BSManager { Mod = bag.Rules(content), mergeFX = Effects.Merge });

        SceneObject controller = scene.AddChild("GameManager");
        // The initializer runs before the outer Add, so the ItemManager, the CameraFollow and the
        // child objects named inside it are already in the scene when the GameManager joins the
        // controller. Worlds and summon prices are drawn from the same list in the same order:
        // index 2 in both arrays means the third world.
        controller.Add(new GameManager
        {
            _worlds = [.. content.Worlds.Select(record => record.world)],
            _itemBuyConfig = [.. content.Worlds.Select(record => record.summons)],
            _itemDatabase = content.ItemDatabase,
            upgradeDatabase = content.Ladder,
            heroConfig = content.Hero,
            enemyDatabase = content.Enemies,
            _itemManager = controller.Add(new ItemManager
            {
                spawnPanel = battle.Items,
                itemInventoryPanel = bag.Row,
                roomAbove = battle.RoomAbove,
                roomBelow = battle.RoomBelow,
            }),
            cameraFollow = camera.Add<CameraFollow>(),
            GameBG = scene.AddChild("GameBG").Placed(0, GameManager.BackgroundStartHeight),
            shots = scene.AddChild("Shots"),
            settingsUI = settings.Panel,

            mainMenu = menu.Tabs,
            mainMenuCanvas = menu.Root,
            worldSelectorUI = menu.Worlds.Selector,
            startButton = menu.Worlds.Start,
            startButtonText = menu.Worlds.StartCaption,

            coinUI = hud.Run,
            coinText = hud.Coins,
            uiGemText = hud.Gems,
            WaveText = hud.Wave,

            bagArea = bagArea,
            _bagObjects = bag.Root,
            summonButton = bag.Summon,
            summonImage = bag.SummonShade,
            summonText = bag.SummonCaption,
            summonCostText = bag.SummonCost,
            SummonCoinImage = bag.SummonCoin,
            battleButton = bag.Battle,
            powerText = bag.Power,
            regenerationText = bag.Regeneration,
            ItemInfoPanel = bag.Info,
            ItemName = bag.InfoName,
            ItemPower = bag.InfoPower,
            ItemRate = bag.InfoRate,
            luckyTextTemplate = FloatingTexts.Lucky,
            bonusTextTemplate = FloatingTexts.Bonus,

            gameSpawnPanel = battle.Root,
            fogSortingGroup = battle.FogGroup,
            healthBar = battle.Health,
            healthText = battle.HeroHealthNumber,
            healthBarCanvas = battle.HeroHealth,
            platformProgressBarImage = battle.Progress,
            platformcounttext = battle.PlatformCount,
            brokenParticle = Effects.Collapse,
            crackParticle = Effects.Crack,
            heroJumpParticle = Effects.Landing,
            critTextTemplate = FloatingTexts.Critical,
            enemyDamageTextTemplate = FloatingTexts.Damage,

            waveClearedPopUp = offer.Banner,
            upgradePopUp = offer.Root,
            upgradeSpawnLayout = offer.Cards,
            angleUpgradePopUp = offer.AngelHeading,
            evilUpgradePopUp = offer.DevilHeading,

            failPopUp = results.Defeat.Root,
            waveProgressImage = results.Defeat.Fill,
            headImage = results.Defeat.Marker,
            waveTextPopupDefeat = results.Defeat.Line,
            victoryPopUp = results.Victory.Root,
            waveProgressImageFillTransformVictory = results.Victory.Fill.Owner,
            headImageVictory = results.Victory.Marker,
            waveTextPopupVictory = results.Victory.Line,
            victoryParent = results.Collection,
        });
    }
}
