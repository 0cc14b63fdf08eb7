namespace Trov.Game;

/// <summary>The hero: a store of health that the bag's items fire from. It never attacks by itself.</summary>
public sealed class BaseHero : Component
{
    private const int InFrontOrder = 20;
    private const int BehindOrder = -20;
    private const int DeveloperDamage = 20;
    private const int LeastLivingHealth = 1;

    /// <summary>Each enemy walks to the nearest of these.</summary>
    public required List<SceneObject> targetPoints;

    public HitFlash? hitFlash;
    public required ParticleEmitter healParticle;
    public required ParticleEmitter upgradeParticleHeal;
    public required ParticleEmitter upgradeParticleCrit;
    public required ParticleEmitter upgradeParticleDamage;

    public int MaxHealth;
    public int _currentHealth;
    public int Damage;
    public int CritChance;
    public int CritDamage;

    // The run controller, and its health display that the hero writes into. They are taken when the hero is created,
    // since Init already shows the health, before the hero's first frame.
    public GameManager _gameManager = null!;
    public HealthBar healthBar = null!;
    public Label healthText = null!;

    private List<SpriteRenderer> spriteRenderers = [];

    public bool deadHero { get; private set; }

    public Platform? CurrentPlatform { get; private set; }

    public HeroAnimatorController Animator => Owner.Get<HeroAnimatorController>();

    public void Init(HeroConfig config)
    {
        _currentHealth = MaxHealth = Whole(_gameManager.currentmetahealth);
        (Damage, CritChance, CritDamage) = (config.Damage, config.CritChange, config.CritDamage);
        ShowHealth();
    }

    public void SetCurrentPlatform(Platform platform) => CurrentPlatform = platform;

    public void TakeDamage(int damage)
    {
        // Between two waves the hero is hidden, and out of harm's way.
        if (deadHero || !IsRunning)
        {
            return;
        }

        _currentHealth = Math.Max(0, _currentHealth - damage);
        hitFlash?.Flash();
        ShowHealth();
        if (_currentHealth == 0)
        {
            deadHero = true;
            Animator.PlayDeath();
            _gameManager.OnPlayerFail();
        }
    }

    /// <summary>
    /// Heals without a cap, unless the hero already has more than its permanent maximum. Only a blow kills, so a heal that
    /// is authored below 0 leaves a living hero at least one point.
    /// </summary>
    public void Heal(int healAmount)
    {
        if (!deadHero && _currentHealth <= _gameManager.currentmetahealth)
        {
            _currentHealth = Math.Max(LeastLivingHealth, Whole((long)_currentHealth + healAmount));
            ShowHealth();
        }
    }

    /// <summary>
    /// Changes the maximum by a percentage, and keeps the share of it that the hero has. A raise past the largest whole
    /// number stops there, rather than turning round into a cut.
    /// </summary>
    public void ScaleMaxHealth(float percent)
    {
        int scaled = Whole(Math.Max(0, (long)MaxHealth + PercentOfMaxHealth(percent)));
        SetHealthByCard(Whole(MathF.Round((float)_currentHealth / MaxHealth * scaled)));
        MaxHealth = Math.Max(1, scaled);
    }

    /// <summary>Sets the health that a card leaves. Only a blow kills, so a card leaves a living hero at least one point.</summary>
    public void SetHealthByCard(int health)
    {
        if (!deadHero)
        {
            _currentHealth = Math.Max(LeastLivingHealth, health);
        }
    }

    public int PercentOfMaxHealth(float percent) => Whole(MathF.Round(percent / 100 * MaxHealth));

    /// <summary>Health as a whole number, held to the range of one rather than wrapping round.</summary>
    public static int Whole(double health) => double.IsNaN(health) ? 0 : (int)Math.Clamp(health, int.MinValue, int.MaxValue);

    public void ShowHealth()
    {
        healthBar.RefreshHealthBarWithCurrentHP(_currentHealth, MaxHealth);
        healthText.SetNumber(_currentHealth);
    }

    /// <summary>In front, the hero is lifted out of his platform, over the shots that leave him and the auras round him.</summary>
    public void SetSpritesToEnemyLayer() => SortSprites(SortingLayers.Enemy, InFrontOrder, lifted: true);

    public void SetSpritesToDefaultLayer() => SortSprites(SortingLayer.Default, BehindOrder, lifted: false);

    protected override void OnCreated()
    {
        _gameManager = GameManager.Instance;
        (healthBar, healthText) = (_gameManager.healthBar, _gameManager.healthText);
        spriteRenderers = Owner.FindAllInTree<SpriteRenderer>();
        HitFlash.InitOrReport(hitFlash, Owner);
    }

    protected override void OnEnabled() => SetSpritesToEnemyLayer();

    protected override void OnFrame()
    {
        if (App.IsDeveloperMode && Input.WasKeyPressed(Key.Digit1) && Time.Scale > 0)
        {
            TakeDamage(DeveloperDamage);
        }
    }

    private void SortSprites(SortingLayer layer, int order, bool lifted)
    {
        foreach (SpriteRenderer sprite in spriteRenderers)
        {
            (sprite.SortingLayer, sprite.SortingOrder, sprite.IsLifted) = (layer, order, lifted);
        }
    }
}
