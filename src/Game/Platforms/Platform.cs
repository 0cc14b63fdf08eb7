/*
 * Runs one stage from its config until the hero has beaten it. Initialize places the enemies that
 * have no delay, asleep, and must come before Land, which does nothing unless isHeroHere holds a
 * living hero. After the landing the sleepers wake, delayed entries come on their own timers, and
 * groups arrive one by one. Deaths come in through the static Enemy.OnEnemyDied event and drive
 * the progress bar and the cracks. Deaths and arrivals lead to CheckIfPlatformCleared, which hands
 * over to GameManager once nothing is left or still to come.
 */
namespace Trov.Game;

/// <summary>One stage of a wave: it brings on its enemies, cracks as they die, and reports when none is left.</summary>
public sealed class Platform : Component
{
    public const string ChestOpen = "ChestOpen";
    public const float ProgressSeconds = 0.3f;

    private const float WakeDelay = 0.3f;
    private const float LandingEffectSeconds = 2;
    /// <summary>
    /// A share of all enemies, not a number of them: with 8 enemies the first crack shows at the
    /// 2nd kill and the second at the 4th.
    /// </summary>
    private const float KillsPerCrack = 0.25f;
    private const int KillsPerDeathSound = 3;

    private static readonly Interval ArrivalGap = (0.5f, 1);

    public required SceneObject[] _spawnPoints;
    public required EnemyDatabase enemyDatabase;
    public required SceneObject angleUpgradeMarker;
    public required SceneObject evilUpgradeMarker;
    public required SceneObject chestMarker;
    public required Animator chestAnimator;
    public required List<SceneObject> crackVisual;
    public SceneObject? brokenMap;

    /// <summary>The hero, from the moment it jumps towards this platform until it leaves.</summary>
    public BaseHero? isHeroHere;

    /// <summary>The living enemies, those that split off others included.</summary>
    public readonly List<Enemy> activeEnemies = [];

    /// <summary>The enemies whose deaths count as kills.</summary>
    private readonly HashSet<Enemy> allEnemies = [];

    /// <summary>
    /// An entry stays here until its timer fires, so that the platform does not count as cleared
    /// while one is pending.
    /// </summary>
    private readonly List<EnemySpawnData> delayedSpawns = [];
    private PlatformConfig _config = null!;
    private int totalEnemyCount;
    private int killedEnemyCount;
    private int _groupEnemiesToCome;
    private bool _hasHeroLanded;

    private Action<Enemy> DeathListener => field ??= HandleEnemyDeath;

    public void Initialize(PlatformConfig config)
    {
        _config = config;
        if (config.isPickUpgradeActive)
        {
            angleUpgradeMarker.SetActive(config.anglePickUpgrade);
            evilUpgradeMarker.SetActive(config.evilPickUpgrade);
            chestMarker.SetActive(config.chestPickUpgrade);
        }

        int groupEnemies = config.delayedEnemySpawnInfos.Sum(group => group.count);
        totalEnemyCount = config.enemySpawns.Count + groupEnemies;
        // Without spawn points no group can arrive, and a count left above 0 would keep the
        // platform from ever being cleared.
        _groupEnemiesToCome = _spawnPoints.Length > 0 ? groupEnemies : 0;
        foreach (EnemySpawnData entry in config.enemySpawns.Where(HasSpawnPoint))
        {
            if (entry.delay > 0)
            {
                delayedSpawns.Add(entry);
            }
            else
            {
                Spawn(entry.enemyID, entry.spawnPointIndex)?.StateSleep();
            }
        }

        GameManager.Instance.waveProgressImage.FillAmount = 0;
    }

    /// <summary>Gives the platform the hero, who may still be on his way to it, or with none puts its enemies away.</summary>
    public void SetHeroHere(BaseHero? hero)
    {
        isHeroHere = hero;
        if (!hero.IsAlive())
        {
            DeactivateEnemies();
        }
    }

    /// <summary>
    /// The hero stands here now: at once on a battle's first platform, at the end of his jump on the others. Only from
    /// then on can the platform be cleared, so a jump never ends on a platform that has already sent him on.
    /// </summary>
    public void Land()
    {
        if (isHeroHere.IsAlive())
        {
            StartRoutine(LandingRoutine(isHeroHere));
        }
    }

    public void DeactivateEnemies()
    {
        foreach (Enemy enemy in activeEnemies)
        {
            enemy.StateSleep();
            enemy.Owner.SetActive(false);
        }
    }

    public void CheckIfPlatformCleared()
    {
        bool isEmpty = activeEnemies.Count == 0 && delayedSpawns.Count == 0 && _groupEnemiesToCome == 0;
        // A platform that offers an upgrade does not report itself from here, even when it is
        // empty.
        if (isEmpty && _hasHeroLanded && isHeroHere.IsAlive() && !_config.isPickUpgradeActive)
        {
            GameManager.Instance.HandlePlatformCleared(GameManager.Instance._currentPlatform);
        }
    }

    public void HandleEnemyDeath(Enemy enemy)
    {
        // The event is static, so deaths on other platforms arrive here too. Remove turns them
        // away, and also a second report of the same enemy.
        if (!allEnemies.Remove(enemy))
        {
            return;
        }

        activeEnemies.Remove(enemy);
        if (++killedEnemyCount % KillsPerDeathSound == 0)
        {
            SoundManager.Instance.PlayClip(Clips.EnemyDeath);
        }

        // The total is at least 1 here, as each enemy in allEnemies came from an entry or a group
        // that it counts.
        float progress = (float)killedEnemyCount / totalEnemyCount;
        GameManager.Instance.PlatformProgress.To(progress);
        // Each kill goes through the stages from the first, and Crack skips those already shown.
        // One kill may pass several thresholds: the 1st of 2 enemies gives 0.5, which brings up
        // stages 0 and 1 together.
        for (int stage = 0; stage < crackVisual.Count && progress >= (stage + 1) * KillsPerCrack; stage++)
        {
            Crack(crackVisual[stage]);
        }

        CheckIfPlatformCleared();
    }

    public void PlayShakeEffects()
    {
        Owner.Shake(0.5f, new Vector3(0.3f), vibrato: 20);
        foreach (Enemy enemy in activeEnemies)
        {
            enemy.Owner.Shake(0.3f, new Vector3(0.12f, 0.12f, 0), vibrato: 10);
        }
    }

    protected override void OnEnabled() => Enemy.OnEnemyDied += DeathListener;

    protected override void OnDisabled() => Enemy.OnEnemyDied -= DeathListener;

    protected override void OnDestroyed() => GameManager.Instance.platformProgressBarImage.KillTweens();

    private bool HasSpawnPoint(EnemySpawnData entry) => entry.spawnPointIndex >= 0 && entry.spawnPointIndex < _spawnPoints.Length;

    private IEnumerator<Wait> LandingRoutine(BaseHero hero)
    {
        yield return Wait.EndOfFrame;
        GameManager game = GameManager.Instance;
        if (game._currentPlatform > 0)
        {
            game.heroJumpParticle.Spawn(hero.Owner.Position, Owner).Destroy(LandingEffectSeconds);
            PlayShakeEffects();
            game.platformProgressBarImage.FillAmount = 0;
        }

        _hasHeroLanded = true;
        foreach (EnemySpawnData entry in delayedSpawns)
        {
            // Delays count from the landing. Initialize lists only delays above 0, so the
            // callback's Remove comes after this loop has finished with the list.
            After(entry.delay, () =>
            {
                delayedSpawns.Remove(entry);
                Spawn(entry.enemyID, entry.spawnPointIndex)?.StateWalk();
                // Needed when the kind is unknown: nothing was spawned, so no death would run the
                // check.
                CheckIfPlatformCleared();
            });
        }

        yield return Wait.For(StartRoutine(GroupRoutine()));
        // Covers a platform without enemies, and one whose last group enemy had no config.
        CheckIfPlatformCleared();
    }

    /// <summary>Wakes the placed enemies, then brings the groups on one by one, using every spawn point before any twice.</summary>
    private IEnumerator<Wait> GroupRoutine()
    {
        var freePoints = new List<int>(_spawnPoints.Length);
        yield return Wait.Seconds(WakeDelay);
        foreach (Enemy enemy in activeEnemies)
        {
            enemy.StateWalk();
        }

        foreach (DelayedEnemySpawnData group in _config.delayedEnemySpawnInfos)
        {
            for (int i = 0; i < group.count && _groupEnemiesToCome > 0; i++)
            {
                // With 3 points, the first 3 enemies take one each, and the 4th draws from all 3
                // again.
                if (freePoints.Count == 0)
                {
                    freePoints.AddRange(Enumerable.Range(0, _spawnPoints.Length));
                }

                // Counted down even if the spawn then fails, or an unknown kind would block the
                // clearing for good.
                _groupEnemiesToCome--;
                int point = freePoints.GetRandom();
                // After a failed spawn the point stays free, and the next enemy comes without a
                // wait.
                if (Spawn(group.enemyID, point) is { } enemy)
                {
                    enemy.StateWalk();
                    freePoints.Remove(point);
                    yield return Wait.Seconds(ArrivalGap.Draw(Rng.Shared));
                }
            }
        }
    }

    /// <summary>
    /// Returns null for an id without a config. The index must be valid: HasSpawnPoint sees to that
    /// for single entries, and the range in GroupRoutine for groups.
    /// </summary>
    private Enemy? Spawn(EnemyID id, int spawnPoint)
    {
        if (enemyDatabase.GetConfigByID(id) is not { } kind)
        {
            Log.Error($"EnemyConfig bulunamadı: {id}");
            return null;
        }

        Enemy enemy = kind.template.Spawn(_spawnPoints[spawnPoint].Position, Owner);
        enemy.Initialize();
        activeEnemies.Add(enemy);
        allEnemies.Add(enemy);
        return enemy;
    }

    private void Crack(SceneObject stage)
    {
        if (!stage.IsActive)
        {
            PlayShakeEffects();
            GameManager.Instance.crackParticle.Spawn(Owner.Position, Owner);
            stage.SetActive(true);
            SoundManager.Instance.PlayClip(Clips.PlatformCrack);
        }
    }
}
