/*
 * Moves the game between the main menu, the bag screen and the battle by switching screens, camera
 * size and the run's counters. A run goes from BagManangementFlow to StartBattle and returns to
 * the bag after a wave that is not the world's last; ReturnToMenu wipes it. Both entrances rely on
 * SetBagPosition, which ignores a request for the mode it already holds in currentMode, so
 * ReturnToMenu blanks that field to let the next bag slide in. The grid held by BSManager is kept
 * from wave to wave until DestroyCurrentGrid drops it.
 */
namespace Trov.Game;

// The ways into and out of the bag, the battle and the main menu.
public sealed partial class GameManager
{
    public const string BagMode = "BagMode";
    public const string BattleMode = "BattleMode";
    public const float BagCameraSize = 8.5f;
    public const float BattleCameraSize = 10;

    private const float BagAreaRaised = 3.5f;
    private const float BagAreaLowered = -5.5f;
    private const float BagAreaSlideSeconds = 0.5f;
    private const float DefeatMarkerRest = -127;

    /// <summary>Holds the bag screen and the battle item panel, and slides up and down between the modes.</summary>
    public required SceneObject bagArea;

    public required SceneObject _bagObjects;
    public required SceneObject gameSpawnPanel;
    public required Button battleButton;
    public required Label WaveText;
    public required Label powerText;
    public required Label regenerationText;
    public required SceneObject ItemInfoPanel;
    public required Label ItemName;
    public required Label ItemPower;
    public required Label ItemRate;
    public required Template luckyTextTemplate;
    public required Template bonusTextTemplate;

    public string currentMode { get; private set; } = "";

    /// <summary>
    /// A name other than the two mode constants would still be stored, and would slide the area to
    /// height 0 without touching the battle state.
    /// </summary>
    public void SetBagPosition(string mode)
    {
        if (mode == currentMode)
        {
            return;
        }

        currentMode = mode;
        float height = 0;
        if (mode == BagMode)
        {
            _isBattleStarted = false;
            gameSpawnPanel.SetActive(false);
            PlatformProgress.To(0);
            height = BagAreaRaised;
        }
        else if (mode == BattleMode)
        {
            _isBattleStarted = true;
            heroInstance?.Owner.SetActive(true);
            gameSpawnPanel.SetActive(true);
            waveProgressImage.FillAmount = 0;
            cameraFollow.SetCameraSize(BattleCameraSize);
            headImage.LocalPosition = headImage.LocalPosition with { Y = DefeatMarkerRest };
            height = BagAreaLowered;
        }

        // A slide still under way is killed first, or two tweens would pull the same height
        // towards different targets.
        bagArea.KillTweens();
        // The callback reads heroInstance when the slide lands, half a second later, so the camera
        // gets the hero of that moment, or null if there is none.
        bagArea.LocalMoveToY(height, BagAreaSlideSeconds).Eased(Ease.InOutSine)
            .OnComplete(() => cameraFollow.SetToBattleMode(heroInstance?.Owner));
    }

    /// <summary>Enters the bag: from the menu's start button, and after every wave but a world's last.</summary>
    public void BagManangementFlow()
    {
        if (worldSelectorUI.IsChoiceLocked)
        {
            return;
        }

        summonButton.Owner.SetActive(true);
        battleButton.Owner.SetActive(true);
        _currentWorld = worldSelectorUI._currentIndex;
        // Starting coins are set only before the first wave; on later waves the player keeps what
        // is left from the run so far.
        if (_currentWave == 0)
        {
            _currentCoins = World.startingCoins;
            UpdateCoinUI();
        }

        ShowWave();
        mainMenuCanvas.SetActive(false);
        _bagObjects.SetActive(true);
        coinUI.SetActive(true);
        cameraFollow.SetCameraSize(BagCameraSize);
        SetBagPosition(BagMode);

        BSManager bag = BSManager.Instance;
        if (bag.currentGrid is null)
        {
            bag.InitializeGrid();
        }

        bag.UpdatePowerPanel();
        RehearseBattles();
        if (IsInLesson())
        {
            FtueManager.Instance.BeginBagLesson();
        }
        else if (_currentCoins >= SummonPrice)
        {
            // The first summon of a visit is made for the player. OnSummonClicked subtracts the
            // price without checking it, hence the test above: 50 coins become 30, while 19 buy
            // nothing.
            bag.OnBuyNewItemButtonClicked();
            OnSummonClicked();
            BSManager.RealignInventoryItems();
        }
    }

    /// <summary>
    /// The platform index restarts at 0 and the world is read from the selector before the scene is
    /// built, but _currentWave stays as it is, so a later wave of the run begins at its own first
    /// platform.
    /// </summary>
    public void StartBattle()
    {
        if (IsFirstTimeUser())
        {
            FtueManager.Instance.Finish();
        }

        _itemManager.RefoundCoins();
        _bagObjects.SetActive(false);
        _currentWorld = worldSelectorUI._currentIndex;
        _currentPlatform = 0;
        ClearPreviousObjects();
        InitializePlatformClearStates();
        SetupBattleScene();
        SetBagPosition(BattleMode);
        mainMenuCanvas.SetActive(false);
        ButtonClick();
    }

    /// <summary>Gives up the run, wherever it is.</summary>
    public void MainMenuButton()
    {
        settingsUI.Close();
        ReturnToMenu();
    }

    /// <summary>Ends all that the run has pending, removes all that it has on screen, and shows the main menu.</summary>
    public void ReturnToMenu()
    {
        // This comes first because a routine left running, such as HandleFailRoutine or
        // FinalPlatformRoutine, would go on to open its pop-up or the bag over the menu.
        CancelPendingSteps();
        ResetBuffs();
        ClearBattlefield();
        BSManager.Instance.ClearRow();
        FtueManager.Instance.ResetBagLesson();
        foreach (SceneObject screen in (SceneObject[])[failPopUp, victoryPopUp, _bagObjects, gameSpawnPanel, ItemInfoPanel, coinUI])
        {
            screen.SetActive(false);
        }

        // The next bag then slides up from below, wherever this run left it.
        bagArea.KillTweens();
        bagArea.LocalPosition = bagArea.LocalPosition with { Y = BagAreaLowered };
        currentMode = "";

        cameraFollow.SetCameraSize(BagCameraSize);
        mainMenuCanvas.SetActive(true);
        // BagManangementFlow takes wave 0 as a new run. After a cleared world the counter stands
        // past the last wave until it is reset here.
        _currentWave = 0;
        _currentCoins = World.startingCoins;
    }

    /// <summary>
    /// Closing the wave also makes OnPlayerFail ignore further calls. The banner is hidden by hand
    /// because the sequence that hides it on completion is killed here.
    /// </summary>
    private void CancelPendingSteps()
    {
        _isBattleStarted = false;
        _isWaveOpen = false;
        StopAllRoutines();
        this.KillTweens();
        waveClearedPopUp.SetActive(false);
        RemoveOffer();
    }

    /// <summary>Removes the hero, the platforms and the bag's contents, so that the next run starts afresh.</summary>
    private void ClearBattlefield()
    {
        RemoveHero();
        ClearPreviousObjects();
        shots.DestroyAllChildren();
        DestroyCurrentGrid();
        _itemManager.UpdateItemPanel();
        BSManager.Instance._currentBuyIndex = 0;
    }

    /// <summary>
    /// Items are removed from a copy of the list, so that RemoveItem may change grid.Items during
    /// the loop. The null at the end is what makes BagManangementFlow build a new grid, and it
    /// turns a second call into a no-op.
    /// </summary>
    private static void DestroyCurrentGrid()
    {
        if (BSManager.Instance.currentGrid is { } grid)
        {
            foreach (BSGridItem item in grid.Items.ToList())
            {
                grid.RemoveItem(item);
            }

            grid.Owner.Destroy();
            BSManager.Instance.currentGrid = null;
        }
    }

    /// <summary>
    /// HandleWaveCleared calls this after counting the wave up, so with 5 waves the last clear
    /// would read 6/5; the minimum holds it at 5/5.
    /// </summary>
    private void ShowWave() => WaveText.Text = $"Wave {Math.Min(_currentWave + 1, World.waves.Count)}/{World.waves.Count}";
}
