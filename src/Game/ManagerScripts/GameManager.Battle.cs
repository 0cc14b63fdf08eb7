/*
 * Builds a wave's platforms as a downward stack and takes the hero from one to the next.
 * SetupBattleScene fills the list from index 0, so ClearPreviousObjects has to empty it first, and
 * InitializePlatformClearStates must size the flags before a clear is reported.
 * HandlePlatformCleared then pays the reward, moves the current index on and starts two timed
 * sequences together: the jump, which ends in Land, and the break of the old platform. Clearing
 * the last platform ends the wave instead.
 */
namespace Trov.Game;

// The stack of platforms, and the hero's way down it.
public sealed partial class GameManager
{
    private const float PlatformSpacing = 4;
    private const float JumpRise = 2.8f;
    private const float JumpRiseSeconds = 0.65f;
    /// <summary>
    /// Measured from where the jump began, not from its top: the hero goes up to 2.8 and then down
    /// to -4.8, a drop of 7.6. The next platform is only 4 lower, and StandOn makes up the
    /// difference on landing.
    /// </summary>
    private const float JumpFall = 4.8f;
    private const float JumpFallSeconds = 0.35f;
    /// <summary>
    /// Counted from take-off, like the jump. At 0.85 seconds the hero is 0.2 into his fall and
    /// about 0.3 above his starting height, just about to pass the old platform.
    /// </summary>
    private const float BreakDelay = 0.85f;
    private const float BreakShrinkSeconds = 0.1f;
    private const float BehindRubbleSeconds = 0.2f;

    /// <summary>Each platform takes every second sorting order, which leaves room for the fog between any two.</summary>
    private const int OrdersPerPlatform = 2;

    private static readonly Vector3 HeroSpawnPoint = new(0, 0.5f, 0);
    private static readonly Vector3 HeroStandingPoint = new(0, 0.25f, 0);
    private static readonly Vector3 HealthBarOverHero = new(0, 1.1f, 0);

    public required Template brokenParticle;
    public required Template crackParticle;
    public required Template heroJumpParticle;
    public required Template<Label> critTextTemplate;
    public required Template<Label> enemyDamageTextTemplate;
    public required SortingGroup fogSortingGroup;
    public required HealthBar healthBar;
    public required Label healthText;
    public required SceneObject healthBarCanvas;
    public required Image platformProgressBarImage;
    public required Label platformcounttext;

    /// <summary>The parent of everything that the hero and the enemies fire.</summary>
    public required SceneObject shots;

    /// <summary>A platform that has broken keeps its slot, and reads as absent.</summary>
    private readonly List<Platform> _platformObjects = [];

    /// <summary>
    /// One flag for each platform of the wave, at the same index as in the list of platforms.
    /// </summary>
    private bool[] _platformsCleared = [];
    private Platform? nextPlatform;
    private int platformcount;

    // The jump and the breaks recur all battle long, so they are kept and restarted rather than made anew.
    private Sequence? _jump;
    private SceneObject? _jumper;
    private Vector3 _jumpStart;
    private readonly List<PlatformBreak> _breaks = [];

    /// <summary>The wave is neither won nor lost yet. Whichever comes first stands.</summary>
    private bool _isWaveOpen;

    /// <summary>
    /// Built on first use, because the image is not yet set when field initializers run.
    /// </summary>
    public FillGlide PlatformProgress => field ??= new FillGlide(platformProgressBarImage, Platform.ProgressSeconds);

    public void ShowHealth(int current, int max)
    {
        healthBar.RefreshHealthBarWithCurrentHP(current, max);
        healthText.SetNumber(current);
    }

    public void HandlePlatformCleared(int platformIndex)
    {
        // A report for any other platform, or one that comes while the hero is still in the air, would send him past a
        // platform that he never fought on.
        bool isStanding = platformIndex == _currentPlatform && platformIndex < _platformsCleared.Length
            && !_platformsCleared[platformIndex] && _jump is not { IsRunning: true };
        if (!_isWaveOpen || !isStanding || heroInstance is not { } hero)
        {
            return;
        }

        // Set before anything else happens, so that a second report for the same platform is
        // turned away above.
        _platformsCleared[platformIndex] = true;
        platformcounttext.SetNumber(++platformcount);
        Platform cleared = _platformObjects[platformIndex];
        bool wasLast = platformIndex == _platformObjects.Count - 1;
        if (wasLast)
        {
            // The hero is a child of the platform and would be destroyed along with it.
            hero.Owner.SetParent(Owner);
            cleared.Owner.Destroy();
        }
        else
        {
            nextPlatform = _platformObjects[platformIndex + 1];
            // Hero and platform are linked at take-off, so the next platform already has its hero
            // while he is in the air.
            HandOver(hero, nextPlatform);
            // Frees him from the old platform before it shrinks and is destroyed.
            hero.Owner.SetParent(null);
            Break(cleared, nextPlatform, hero);
        }

        cleared.isHeroHere = null;
        EarnCoins(Wave.platforms[platformIndex].rewardCoins);
        hero.Animator.PlayJump();
        // Moved on at take-off, not on landing. Land relies on this to look up the platform that
        // he comes down on.
        _currentPlatform++;
        if (!wasLast)
        {
            _isBattleStarted = true;
            Jump(hero.Owner);
        }

        if (!_platformsCleared.Contains(false))
        {
            HandleWaveCleared();
            StowHero();
        }
    }

    /// <summary>
    /// Sets both directions of the link, which have to agree.
    /// </summary>
    private static void HandOver(BaseHero hero, Platform platform)
    {
        hero.SetCurrentPlatform(platform);
        platform.SetHeroHere(hero);
    }

    private static void StandOn(Platform platform, SceneObject hero)
    {
        // The parent comes first, because the standing point is relative to the platform.
        hero.SetParent(platform.Owner);
        hero.LocalPosition = HeroStandingPoint;
    }

    private void ClearPreviousObjects()
    {
        foreach (Platform platform in _platformObjects)
        {
            platform.IfAlive()?.Owner.Destroy();
        }

        _platformObjects.Clear();
    }

    private void InitializePlatformClearStates()
    {
        _platformsCleared = new bool[Wave.platforms.Count];
        _isWaveOpen = true;
    }

    private void SetupBattleScene()
    {
        ShowWave();
        // Higher orders are drawn in front. Three platforms get 6, 4 and 2, and the fog starts at
        // 5, behind the first and in front of the rest. A break that lowers the fog by 2 brings it
        // to 3 and uncovers the second.
        int topOrder = OrdersPerPlatform * Wave.platforms.Count;
        fogSortingGroup.SortingOrder = topOrder - 1;
        // A hero stowed after the previous wave is used again; one is spawned only when there is
        // none.
        heroInstance ??= SpawnHero();
        foreach ((int index, PlatformConfig config) in Wave.platforms.Index())
        {
            Platform platform = config.platformTemplate.Spawn(new Vector3(0, -PlatformSpacing * index, 0));
            platform.Owner.Find<SortingGroup>()?.SortingOrder = topOrder - OrdersPerPlatform * index;
            platform.Initialize(config);
            _platformObjects.Add(platform);
        }

        // Relies on the wave having at least one platform, as its configuration demands.
        HandOver(heroInstance, _platformObjects[0]);
        StandOn(_platformObjects[0], heroInstance.Owner);
        // Comes last, when the hero is linked to the platform and standing on it.
        _platformObjects[0].Land();
    }

    private BaseHero SpawnHero()
    {
        RefreshMetaHealth();
        BaseHero hero = heroConfig.Template.Spawn(HeroSpawnPoint);
        hero.Init(heroConfig);
        healthBarCanvas.SetParent(hero.Owner, keepWorldPlace: false);
        healthBarCanvas.LocalPosition = HealthBarOverHero;
        healthBarCanvas.SetActive(true);
        return hero;
    }

    /// <summary>Keeps the hero, with its health, out of sight until the next battle.</summary>
    private void StowHero()
    {
        if (heroInstance?.Owner is { } hero)
        {
            hero.LocalPosition = hero.LocalPosition with { Y = 1 };
            hero.SetActive(false);
        }
    }

    private void RemoveHero()
    {
        healthBarCanvas.SetActive(false);
        // The bar is detached before the hero is destroyed, because SpawnHero attaches the same
        // bar to the next one.
        healthBarCanvas.SetParent(null);
        heroInstance?.Owner.Destroy();
        heroInstance = null;
    }

    private void Jump(SceneObject hero)
    {
        (_jumper, _jumpStart) = (hero, hero.Position);
        // The steps read the jumper and the start from fields, not from captured arguments, so one
        // sequence serves each jump once those fields are set.
        _jump ??= new Sequence(this)
            .Then(new Motion(this, JumpRiseSeconds, t => MoveJumper(Vector3.Zero, Vector3.UnitY * JumpRise, t)))
            .Then(new Motion(this, JumpFallSeconds, t => MoveJumper(Vector3.UnitY * JumpRise, -Vector3.UnitY * JumpFall, t))
                .Eased(Ease.InQuad))
            .OnComplete(Land);
        _jump.Restart();
    }

    /// <summary>
    /// Does nothing once the hero has been destroyed in mid-air.
    /// </summary>
    private void MoveJumper(Vector3 from, Vector3 to, float t) =>
        _jumper.IfAlive()?.Position = _jumpStart + Vector3.Lerp(from, to, t);

    private void Land()
    {
        StandOn(nextPlatform!, _jumper!);
        nextPlatform!.Land();
        if (Wave.platforms[_currentPlatform].isPickUpgradeActive)
        {
            StartRoutine(GivePickUpgrade());
        }
    }

    /// <summary>Shatters the platform that the hero has left, just as he falls back through it.</summary>
    private void Break(Platform old, Platform next, BaseHero hero)
    {
        // A break runs for 1.05 seconds and a jump for 1, so a platform cleared right after the
        // landing can need a second break while the first is still finishing.
        PlatformBreak? idle = _breaks.Find(static each => !each.IsRunning);
        if (idle is null)
        {
            _breaks.Add(idle = new PlatformBreak(this));
        }

        idle.Start(old, next, hero);
    }

    /// <summary>One platform's break, which a later break may use again once it is over.</summary>
    private sealed class PlatformBreak
    {
        private readonly GameManager _game;
        private readonly Sequence _sequence;
        private Platform _old = null!;
        private Platform _next = null!;
        private BaseHero _hero = null!;
        private Vector3 _position;

        public PlatformBreak(GameManager game)
        {
            _game = game;
            // Built stopped, because there are no platforms to act on until Start has set them.
            _sequence = new Sequence(game).Pause(BreakDelay).Then(Shatter).Pause(BehindRubbleSeconds).Then(Settle).Stopped();
        }

        public bool IsRunning => _sequence.IsRunning;

        public void Start(Platform old, Platform next, BaseHero hero)
        {
            (_old, _next, _hero, _position) = (old, next, hero, old.Owner.Position);
            _sequence.Restart();
        }

        private void Shatter()
        {
            if (_old.brokenMap is { } pieces)
            {
                pieces.SetActive(true);
                // The pieces move to the next platform so that they outlast the old one, which is
                // destroyed after shrinking.
                pieces.SetParent(_next.Owner);
                // Puts the hero on the layer of the platforms until Settle lifts him back to the
                // enemies' layer 0.2 seconds later, just after he has landed.
                _hero.SetSpritesToDefaultLayer();
                SoundManager.Instance.PlayClip(Clips.PlatformBreak);
                HapticsManager.PlayHaptic(HapticPreset.LightImpact);
                _game.fogSortingGroup.SortingOrder -= OrdersPerPlatform;
            }

            _game.brokenParticle.Spawn(_position, _next.Owner);
            // Held in a local, so the callback still destroys this platform even if Start has
            // since put another in the field.
            SceneObject old = _old.Owner;
            old.ScaleTo(0, BreakShrinkSeconds).Eased(Ease.InBack).OnComplete(() => old.Destroy());
        }

        private void Settle() => _hero.SetSpritesToEnemyLayer();
    }
}
