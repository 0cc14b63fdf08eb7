using static Trov.Game.UpgradeConfigUI;

namespace Trov.Game;

/// <summary>
/// The run controller: it knows the world, wave and platform the player is on, holds the coins and gems, and moves the
/// game between menu, bag and battle. A run's pending steps are all routines and tweens of this component, so that
/// leaving can end them together.
/// </summary>
public sealed partial class GameManager : SingleInstance<GameManager>
{
    /// <summary>The row's cards take this long to slide to where the tutorial's hand will start.</summary>
    private const float TutorialHandDelay = 0.5f;

    private static readonly AppLocal<(float Damage, float Health, float CritChance, float CritDamage)> Meta = new();

    public required WorldConfig[] _worlds;
    public required ItemBuyConfig[] _itemBuyConfig;
    public required ItemDatabase _itemDatabase;

    /// <summary>The ladder of permanent upgrades, which bounds the values read back from the profile.</summary>
    public required UpgradeDatabase upgradeDatabase;
    public required HeroConfig heroConfig;

    /// <summary>The kinds of enemy that the platforms spawn.</summary>
    public required EnemyDatabase enemyDatabase;
    public required ItemManager _itemManager;
    public required CameraFollow cameraFollow;
    public required SettingsUI settingsUI;
    public required MainMenu mainMenu;
    public required SceneObject mainMenuCanvas;
    public required WorldSelectorUI worldSelectorUI;
    public required Button startButton;
    public required Label startButtonText;
    public IPublisherAnalytics publisherAnalytics = new LoggedPublisherAnalytics();

    /// <summary>One past the last world once that has been cleared.</summary>
    public int _currentWorld;

    /// <summary>The world whose first summon brings the lesson's cards.</summary>
    public const int LessonWorld = 0;

    public int _currentWave;
    public int _currentPlatform;

    /// <summary>Items charge only while this is set.</summary>
    public bool _isBattleStarted;

    /// <summary>The hero's maximum health with the permanent upgrade, in whole points.</summary>
    public float currentmetahealth;

    /// <summary>The permanent damage upgrade, in percent, as are the three below.</summary>
    public static ref float metaDamage => ref Meta.Value.Damage;

    public static ref float metaHealth => ref Meta.Value.Health;

    public static ref float metaCritChance => ref Meta.Value.CritChance;

    public static ref float metaCritDamage => ref Meta.Value.CritDamage;

    /// <summary>Null between runs.</summary>
    public BaseHero? heroInstance { get; private set; }

    /// <summary>The world being played, or the last one after it has been cleared.</summary>
    public WorldConfig World => _worlds[Math.Min(_currentWorld, _worlds.Length - 1)];

    private WaveConfig Wave => World.waves[_currentWave];

    public void ReadMetaUpgrades()
    {
        metaDamage = ReadMetaUpgrade(UpgradeType.Damage);
        metaHealth = ReadMetaUpgrade(UpgradeType.Health);
        metaCritChance = ReadMetaUpgrade(UpgradeType.CritChance);
        metaCritDamage = ReadMetaUpgrade(UpgradeType.CritDamage);
    }

    public bool IsFirstTimeUser() => !App.Preferences.HasKey(ProgressKeys.HasCompletedFtue);

    /// <summary>
    /// A new player's run in the lesson's world. The lesson's cells fit only that world's first summon, so a new player who
    /// has cleared worlds before, and starts a later one, plays it as everyone else does.
    /// </summary>
    public bool IsInLesson() => IsFirstTimeUser() && _currentWorld == LessonWorld;

    /// <summary>The tutorial's hint for its next move, which the tutorial runs as its own routine.</summary>
    public IEnumerator<Wait> SpawnHandWithDelay()
    {
        // A card in the player's hand is not where the hint should start.
        do
        {
            yield return Wait.Seconds(TutorialHandDelay);
        }
        while (Input.IsPointerHeld);

        FtueManager.Instance.ShowPendingMove();
    }

    public void ButtonClick()
    {
        SoundManager.Instance.PlayClip(Clips.ButtonClick);
        HapticsManager.PlayHaptic(HapticPreset.LightImpact);
    }

    protected override void OnFirstFrame()
    {
        if (IsFirstTimeUser())
        {
            FtueManager.Instance.Welcome();
        }

        gemcoin = SavedProgress.Count(ProgressKeys.GemCoin);
        uiGemText.SetNumber(gemcoin);
        mainMenu.RefreshNotifications();
        ReadMetaUpgrades();
        Log.Info($"Meta loads => Damage:{metaDamage}, Health:{metaHealth}, Crit:{metaCritChance}, CritDamage:{metaCritDamage}");
        RefreshMetaHealth();
        ShowHealth(BaseHero.Whole(currentmetahealth), BaseHero.Whole(currentmetahealth));
        platformcounttext.SetNumber(platformcount);
    }

    protected override void OnFrame()
    {
        if (App.IsDeveloperMode && Input.WasKeyPressed(Key.W) && _isBattleStarted)
        {
            HandlePlatformCleared(_currentPlatform);
        }
    }

    /// <summary>A larger value than the ladder sells was never bought, and would leave the hero no room to grow.</summary>
    private float ReadMetaUpgrade(UpgradeType type) => SavedProgress.Percent(UpgradeItemUI.GetKeyName(type), upgradeDatabase.MostSold(type));

    private void RefreshMetaHealth() => currentmetahealth = MathF.Round((metaHealth / 100 + 1) * heroConfig.MaxHealth);
}
