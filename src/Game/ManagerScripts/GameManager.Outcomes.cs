/*
 * Settles a wave that has ended, through HandleWaveCleared or OnPlayerFail, both of which close
 * _isWaveOpen. A cleared wave is reported and counted, then leads back to the bag a frame later
 * or, if it was the world's last, to HandleWorldCleared, which pays gems, saves progress and shows
 * the victory pop-up. A defeat cancels what is pending and runs HandleFailRoutine, which shows how
 * far the run got and then clears the battlefield. Since _currentWave and _currentWorld count up
 * along the way, the order of steps decides which wave or world a line refers to.
 */
namespace Trov.Game;

// The end of a wave, of a world and of the hero.
public sealed partial class GameManager
{
    public const float BackgroundStartHeight = -70;
    public const float VictoryMarkerStart = 239;
    public const float VictoryMarkerEnd = -239;
    public const float DefeatMarkerStart = 192;
    public const float DefeatMarkerTravel = 662;

    private const float BackgroundRisePerWave = 5;
    private const float ResultBarSeconds = 1;
    private const int ReportedScore = 1;

    public required SceneObject GameBG;
    public required SceneObject failPopUp;
    public required Image waveProgressImage;
    public required SceneObject headImage;
    public required Label waveTextPopupDefeat;
    public required SceneObject victoryPopUp;
    public required SceneObject waveProgressImageFillTransformVictory;
    public required SceneObject headImageVictory;
    public required Label waveTextPopupVictory;
    public required SceneObject victoryParent;

    private Tween? moveTween;

    /// <summary>
    /// Only the first call in an open wave counts. A clear closes the wave too, so a hero who dies
    /// after it no longer causes a defeat.
    /// </summary>
    public void OnPlayerFail()
    {
        if (!_isWaveOpen)
        {
            return;
        }

        CancelPendingSteps();
        int level = GetGlobalWaveIndex(_currentWave);
        Log.Info("ON GAME FAILED..." + level);
        publisherAnalytics.OnGameFinished(levelComplete: false, ReportedScore, level);
        // The routine must start after CancelPendingSteps, which stops all routines and would end
        // this one as well.
        StartRoutine(HandleFailRoutine());
    }

    /// <summary>The number of a wave among all the waves of the game, from 0.</summary>
    public int GetGlobalWaveIndex(int localWaveIndex) => localWaveIndex + _worlds.Take(_currentWorld).Sum(world => world.waves.Count);

    /// <summary>
    /// HandleWaveCleared does not call this between the waves of a world, so buffs carry over from
    /// one wave to the next.
    /// </summary>
    private static void ResetBuffs()
    {
        CritChanceBuff.ResetBuff();
        CritDamageBuff.ResetBuff();
        DamageBuff.ResetBuff();
        Log.Info("ResetBuff");
    }

    private void HandleWaveCleared()
    {
        _isWaveOpen = false;
        // The index is read before _currentWave counts up, so the report names the wave just
        // cleared, with the same number that a defeat in it would give.
        int level = GetGlobalWaveIndex(_currentWave);
        Log.Info("ON GAME FINISHED...: " + level);
        publisherAnalytics.OnGameFinished(levelComplete: true, ReportedScore, level);
        _currentWave++;
        OnWaveEnd();
        ShowWave();
        _itemManager.UpdateItemPanel();
        shots.DestroyAllChildren();
        _isBattleStarted = false;
        if (_currentWave < World.waves.Count)
        {
            StartRoutine(FinalPlatformRoutine());
        }
        else
        {
            HandleWorldCleared();
            SoundManager.Instance.PlayClip(Clips.Victory);
        }
    }

    /// <summary>
    /// The wave has been counted by now, hence the - 1: the first clear puts the background at -70,
    /// the third at -60.
    /// </summary>
    private void OnWaveEnd() =>
        GameBG.Position = GameBG.Position with { Y = (_currentWave - 1) * BackgroundRisePerWave + BackgroundStartHeight };

    private IEnumerator<Wait> FinalPlatformRoutine()
    {
        waveClearedPopUp.SetActive(false);

        // The last platform goes at the end of this frame, and must not take the bag's first tweens with it.
        yield return Wait.NextFrame;
        BagManangementFlow();
    }

    private void HandleWorldCleared()
    {
        // The increment hands back the finished world and leaves _currentWorld on the next one, so
        // this world's rewards must be read from cleared.
        WorldConfig cleared = _worlds[_currentWorld++];
        AddGemCoin(cleared.gemcoinreward);
        ResetBuffs();
        UIParticleController.Instance.FlyGems(cleared.gemcoinreward);
        // AddGemCoin has just set up a count that waits a second; this ends the label's tweens and
        // writes the new balance directly.
        ShowGemsAtOnce();
        SoundManager.Instance.PlayClip(Clips.CoinGemFly);
        BSManager.Instance._currentBuyIndex = 0;
        DestroyCurrentGrid();
        // The saved value is the number of worlds cleared and only rises here: with 3 saved,
        // clearing the first world again gives 1 and writes nothing.
        if (SavedProgress.Count(ProgressKeys.WorldClearedIndex) < _currentWorld)
        {
            App.Preferences.SetInt(ProgressKeys.WorldClearedIndex, _currentWorld);
            App.Preferences.Save();
        }

        worldSelectorUI.UpdateWorldStatuses();
        worldSelectorUI.SetWorldIndex(_currentWorld);
        RemoveHero();
        ShowVictory(cleared);
        // After the last world _currentWorld equals the array's length and points at no world, so
        // there are no starting coins to read.
        if (_currentWorld < _worlds.Length)
        {
            _currentCoins = World.startingCoins;
            UpdateCoinUI();
            Log.Info("Next World");
        }
        else
        {
            Log.Info("Win Game finished");
        }
    }

    private void ShowVictory(WorldConfig cleared)
    {
        victoryPopUp.SetActive(true);
        SpawnVictoryCollections(cleared);
        Image bar = waveProgressImageFillTransformVictory.Get<Image>();
        bar.FillAmount = 0;
        headImageVictory.LocalPosition = headImageVictory.LocalPosition with { Y = VictoryMarkerStart };
        RunResultBar(bar, 1, headImageVictory, VictoryMarkerEnd);
        waveTextPopupVictory.Text = ResultLine();
    }

    private void SpawnVictoryCollections(WorldConfig worldConfig)
    {
        // The pop-up is reused, so the collection of an earlier victory has to go before this one
        // is spawned.
        victoryParent.DestroyAllChildren();
        foreach (Template template in worldConfig.victoryCollection)
        {
            template.Spawn(victoryParent).SetActive(true);
        }
    }

    /// <summary>
    /// The battlefield stays until the result bar has run. ReturnToMenu can stop the routine at any
    /// of its waits, and clears the battlefield itself.
    /// </summary>
    private IEnumerator<Wait> HandleFailRoutine()
    {
        ResetBuffs();
        worldSelectorUI.UpdateWorldStatuses();
        yield return Wait.Seconds(1);

        int total = World.waves.Count;
        // The lost wave is not counted in _currentWave, so the fraction stays below 1. Without the
        // cast, 2 of 5 waves would divide to 0.
        float progress = (float)_currentWave / total;
        failPopUp.SetActive(true);

        // The marker waited elsewhere during the battle. It starts where the empty bar does, so as to ride its fill.
        headImage.LocalPosition = headImage.LocalPosition with { Y = DefeatMarkerStart };
        waveTextPopupDefeat.Text = ResultLine();
        SoundManager.Instance.PlayClip(Clips.DefeatCut);
        yield return Wait.Seconds(0.3f);

        // The marker drops by the same fraction of its travel as the bar fills: at 0.4 it ends at
        // 192 - 264.8 = -72.8.
        RunResultBar(waveProgressImage, progress, headImage, DefeatMarkerStart - DefeatMarkerTravel * progress);
        Log.Info($"CompletedWave: {_currentWave} TotalWaveCount: {total}");
        yield return Wait.Seconds(ResultBarSeconds);

        ClearBattlefield();
    }

    /// <summary>
    /// Fill and marker share one duration and easing, which keeps them level with each other. An
    /// earlier run is killed first, so that two sequences never drive the same bar.
    /// </summary>
    private void RunResultBar(Image bar, float progress, SceneObject marker, float markerHeight)
    {
        moveTween?.Kill();
        moveTween = new Sequence(this)
            .Then(bar.FillTo(progress, ResultBarSeconds).Eased(Ease.OutCubic))
            .With(marker.LocalMoveToY(markerHeight, ResultBarSeconds).Eased(Ease.OutCubic));
    }

    /// <summary>
    /// After a victory both counters have already moved on, so clearing a first world of 5 waves
    /// reads "Wave: 5 / World:1".
    /// </summary>
    private string ResultLine() => $"Wave: {_currentWave} / World:{_currentWorld}";
}
