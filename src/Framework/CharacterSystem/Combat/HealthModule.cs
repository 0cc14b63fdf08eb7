using Trov.EffectsSystem;

namespace Trov.CharacterSystem;

/// <summary>Takes damage and healing, and sees a character through its death.</summary>
public sealed class HealthModule : BaseCharacterModule
{
    public HealthData data = new();

    /// <summary>Told the character, the damage as it was asked for, and whether it was critical.</summary>
    public Action<CharacterMain, float, bool>? OnDamageTaken;

    public bool GetHitAnimation = true;
    public Template? _getHitParticle;
    public Vector3 _hitParticleOffset = Vector3.UnitY;

    private static readonly AppLocal<Action<CharacterMain>?> DiedSlot = new();
    private static readonly AppLocal<Action<CharacterMain>?> DeathCompletedSlot = new();

    private CharacterMain _characterMain = null!;
    private Animator? _animator;
    private Action<HealthModule>? _onHealthDepleted;

    /// <summary>Any character's health ran out.</summary>
    public static event Action<CharacterMain>? OnCharacterDied
    {
        add => DiedSlot.Value += value;
        remove => DiedSlot.Value -= value;
    }

    /// <summary>Any character's death animation ended.</summary>
    public static event Action<CharacterMain>? OnCharacterDeathCompleted
    {
        add => DeathCompletedSlot.Value += value;
        remove => DeathCompletedSlot.Value -= value;
    }

    /// <summary>
    /// Raised once, at death. A character may die in its own set-up, before the modules and parts that follow it have
    /// subscribed, so one that subscribes after the death is told of it at once.
    /// </summary>
    public event Action<HealthModule>? OnHealthDepleted
    {
        add
        {
            if (HasDied)
            {
                Listeners.Tell(this, value, this);
            }
            else
            {
                _onHealthDepleted += value;
            }
        }

        remove => _onHealthDepleted -= value;
    }

    public event Action<float>? OnCurrentHPChanged
    {
        add => data.OnCurrentHPChanged += value;
        remove => data.OnCurrentHPChanged -= value;
    }

    public override int InitOrder => 30;

    public bool IsImmuneToDamage { get; set; }

    /// <summary>Final, whatever happens to the hit points afterwards.</summary>
    public bool HasDied { get; private set; }

    public override void Init()
    {
        _characterMain = Owner.Get<CharacterMain>();
        _animator = Owner.Find<Animator>();

        // A table that starts above level 0 reads 0 until the level is set; only a maximum below 0 is dead from the start.
        data.CurrentHP = Ceiling();
        if (GetMaxHP() < 0)
        {
            Die();
        }

        data.MaxHP.StatChanged += OnMaxHPChanged;
    }

    public override void RegisterToEffectsContext(IStatsHolder parent) => Effects.RegisterContext(data, parent, applyImmediate: true);

    /// <summary>Has hit points left. This hides the engine's test of that name: ask <c>IfAlive()</c> whether it still exists.</summary>
    public bool IsAlive() => data.CurrentHP > 0;

    public float GetMaxHP() => (float)data.MaxHP.Value;

    public float GetCurrentHP() => data.CurrentHP;

    public void ApplyDamage(float damage, bool crit)
    {
        if (IsImmuneToDamage || HasDied)
        {
            return;
        }

        ChangeHP(-damage);
        Listeners.Tell(this, OnDamageTaken, _characterMain, damage, crit);
        if (_getHitParticle?.Spawn(Owner) is { } effect)
        {
            effect.LocalRotation = Quaternion.Identity;
            effect.LocalPosition = _hitParticleOffset;
        }

        // A listener may have dealt the last blow itself.
        if (HasDied)
        {
            return;
        }

        if (!IsAlive())
        {
            Die();
        }
        else if (GetHitAnimation)
        {
            _animator?.FadeInto(CharacterStates.GetHit);
        }
    }

    /// <summary>
    /// Healing the dead raises their hit points, but undoes nothing of the death. A negative heal that takes the last of them
    /// kills, as the maximum's fall to 0 does.
    /// </summary>
    public void Heal(float hp)
    {
        bool wasAlive = IsAlive();
        ChangeHP(hp);
        if (wasAlive)
        {
            DieIfEmpty();
        }
    }

    /// <summary>For the death animation's last event: drops the character's items and removes it.</summary>
    public void DeadAnimationCompleted()
    {
        Listeners.Tell(this, DeathCompletedSlot.Value, _characterMain);
        Owner.Find<PickableEquipableItemSpawner>()?.SpawnItems();
        Owner.Destroy();
    }

    /// <summary>The debug command "Kill Character".</summary>
    public void KillCharacter() => ApplyDamage(GetMaxHP(), crit: false);

    /// <summary>The debug command "Heal Character".</summary>
    public void HealCharacterContextMenu() => data.CurrentHP = Ceiling();

    protected override void OnDestroyed() => data.MaxHP.StatChanged -= OnMaxHPChanged;

    /// <summary>
    /// A change of the maximum heals in full. A maximum cut to 0 or below leaves nothing to heal to, and a living character
    /// dies of it as of a blow, immune or not: at 0 it could neither be struck nor go on living. One that has not had hit
    /// points yet, such as one whose level is still to be set, is only waiting for them, unless the maximum falls below 0.
    /// </summary>
    private void OnMaxHPChanged(double previous, double current)
    {
        bool wasAlive = IsAlive();
        data.CurrentHP = Ceiling();
        if (wasAlive || current < 0)
        {
            DieIfEmpty();
        }
    }

    private void DieIfEmpty()
    {
        if (!IsAlive() && !HasDied)
        {
            Die();
        }
    }

    /// <summary>The most hit points there can be: the maximum, or 0 when the maximum is not above 0.</summary>
    private float Ceiling() => GetMaxHP() is > 0 and var max ? max : 0;

    private void ChangeHP(float change)
    {
        // Read first: a maximum that was out of date heals the character as it is recalculated.
        float max = Ceiling();
        data.CurrentHP = MathF.Max(0, MathF.Min(data.CurrentHP + change, max));
    }

    private void Die()
    {
        HasDied = IsImmuneToDamage = true;
        Listeners.Tell(this, _onHealthDepleted, this);
        Listeners.Tell(this, DiedSlot.Value, _characterMain);
        _onHealthDepleted = null;

        Owner.Find<Collider3D>()?.Enabled = false;
        if (Owner.Find<NavAgent>() is { } agent)
        {
            agent.IsStopped = true;
            agent.Enabled = false;
        }

        _animator?.FadeInto(CharacterStates.Die);
    }
}
