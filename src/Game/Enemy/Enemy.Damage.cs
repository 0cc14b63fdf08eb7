namespace Trov.Game;

// Being hit, and dying.
public sealed partial class Enemy
{
    private const float DeathSeconds = 0.1f;
    private const float SplitScatter = 0.3f;
    private const float SplitScale = 0.7f;
    private const float CritTextFadeSeconds = 1.2f;
    private const float DamageTextFadeSeconds = 1;

    /// <summary>A list, because leaving a combined delegate builds a new one.</summary>
    private static readonly AppLocal<List<Action<Enemy>>> DeathListeners = new(() => []);

    private static readonly AppLocal<List<Action<Enemy>>> DeathsTold = new(() => []);

    /// <summary>The hit shakes that may still be running.</summary>
    private readonly List<Tween> activeTweens = [];

    private float _startingHealth;
    private bool _isDying;

    /// <summary>Raised once for each death, after the enemy has left its platform's list.</summary>
    public static event Action<Enemy> OnEnemyDied
    {
        add
        {
            if (!DeathListeners.Value.Contains(value))
            {
                DeathListeners.Value.Add(value);

                // Room to copy them into as a death is told, made now rather than in the middle of a fight.
                DeathsTold.Value.Capacity = Math.Max(DeathsTold.Value.Capacity, DeathListeners.Value.Count);
            }
        }

        remove => DeathListeners.Value.Remove(value);
    }

    public float health { get; private set; }

    /// <summary>Takes one hit, raised by the permanent upgrades, a critical roll and the run's buffs.</summary>
    public void TakeDamage(int damage)
    {
        GameManager game = GameManager.Instance;
        float critChance = Math.Clamp(GameManager.metaCritChance + CritChanceBuff.critChance, 0, 100);
        float value = damage * (1 + GameManager.metaDamage / 100);
        if (Rng.Shared.Between(0, 100) < critChance)
        {
            FloatText(game.critTextTemplate, CritTextFadeSeconds);

            // The buff is a factor, but counts here as that many percent.
            value *= 1 + (GameManager.metaCritDamage + CritDamageBuff.critDamageMultiplier) / 100;
        }

        value *= DamageBuff.damageMultiplier;
        health -= value;
        FloatText(game.enemyDamageTextTemplate, DamageTextFadeSeconds).SetNumber(value, "0");
        hitFlash?.Flash();
        activeTweens.RemoveAll(static tween => !tween.IsRunning);
        foreach (SceneObject visual in visualTransforms)
        {
            activeTweens.Add(visual.Shake(0.3f, new Vector3(0.5f), vibrato: 50));
            activeTweens.Add(visual.ShakeScale(0.2f, 0.3f, vibrato: 30));
        }

        healthBar.RefreshHealthBarWithCurrentHP(health, _startingHealth);
        if (health <= 0 && !_isDying)
        {
            _isDying = true;
            StartRoutine(DeathRoutine());
        }

        SoundManager.Instance.PlayClip(Clips.EnemyGotHit);
    }

    protected override void OnDestroyed()
    {
        foreach (Tween tween in activeTweens)
        {
            tween.Kill();
        }

        activeTweens.Clear();
    }

    private Label FloatText(Template<Label> template, float fadeSeconds)
    {
        Vector3 start = Owner.Position + new Vector3(0, 0.5f, 0);
        var drift = new Vector3(Rng.Cosmetic.Between(-0.5f, 0.5f), Rng.Cosmetic.Between(0.5f, 1), 0);
        Label text = template.Spawn(start, parentPlatform?.Owner);
        text.Owner.MoveTo(start + drift, 1).Eased(Ease.OutCubic);
        text.FadeTo(0, fadeSeconds).Delayed(0.3f).OnComplete(() => text.Owner.Destroy());
        return text;
    }

    private IEnumerator<Wait> DeathRoutine()
    {
        BulletTargetTracker.RemoveTarget(this);
        deadParticle?.Spawn(Owner.Position, parentPlatform?.Owner);
        _animatorController.PlayDeath();
        yield return Wait.Seconds(DeathSeconds);

        // What splits off joins the platform before this enemy leaves it, so the platform never looks empty in between.
        foreach (EnemyID id in _config.splitEnemies)
        {
            if (enemyDatabase.GetConfigByID(id) is { } kind)
            {
                SplitOff(kind);
            }
        }

        parentPlatform?.activeEnemies.Remove(this);
        parentPlatform?.CheckIfPlatformCleared();
        TellDeath();
        Owner.Destroy();
    }

    /// <summary>
    /// Tells those who listened when the enemy died, each on its own: one that throws, or leaves or joins as it hears,
    /// keeps none of the others from hearing, nor the enemy from going. Deaths are told one at a time, after the dying
    /// pause, so one list to copy the listeners into serves them all; a death told while another is, makes its own.
    /// </summary>
    private void TellDeath()
    {
        List<Action<Enemy>> told = DeathsTold.Value.Count == 0 ? DeathsTold.Value : [];
        told.AddRange(DeathListeners.Value);
        foreach (Action<Enemy> listener in told)
        {
            Listeners.Tell(this, listener, this);
        }

        told.Clear();
    }

    private void SplitOff(EnemyConfig kind)
    {
        Enemy offspring = kind.template.Spawn(Owner.Position + Rng.Shared.OnUnitCircle().WithZ() * SplitScatter, parentPlatform?.Owner);
        offspring._config = kind;
        offspring.Owner.LocalScale *= SplitScale;
        offspring.Initialize();
        offspring.StateWalk();
        parentPlatform?.activeEnemies.Add(offspring);
    }
}
