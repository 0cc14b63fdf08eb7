/*
 * Runs the attack cycle against a single current target. TryAttack checks the conditions, starts
 * the reload, watches the target's death and triggers the animations; damage is dealt later, when
 * the animation events call the blow methods. Those methods read the same data object, so the
 * target and weapon may have changed since the attack began. At most one death subscription is
 * held, on data.CurrentTarget, and it must be dropped before that field is replaced.
 */
using Trov.EffectsSystem;

namespace Trov.CharacterSystem;

/// <summary>Attacks one target at a time. An attack only starts the animation; that animation's event lands the blow.</summary>
public sealed partial class AttackModule : BaseCharacterModule
{
    public AttackData data = new();

    /// <summary>Projectiles aim at the target; otherwise they fly level, straight ahead.</summary>
    public bool _allowTargetOverride;

    private CharacterMain _characterMain = null!;
    private EquipmentModule? _equipmentModule;
    private AllegianceModule? _allegianceModule;
    private HealthModule? _healthModule;
    private Routine? reloadRoutine;

    public event Action? OnCurrentTargetDied;

    public override int InitOrder => 60;

    public bool IsReloading => data.IsReloading;

    private HealthModule? Target => data.CurrentTarget.IfAlive();

    public override void Init()
    {
        _characterMain = Owner.Get<CharacterMain>();
        _equipmentModule = Owner.Find<EquipmentModule>();
        _allegianceModule = Owner.Find<AllegianceModule>();
        _healthModule = Owner.Find<HealthModule>();

        _equipmentModule?.EquipmentChanged += OnEquipmentChanged;
        // Picks up what is already equipped, since the event reports only later changes.
        OnEquipmentChanged();
        _healthModule?.OnHealthDepleted += DisableModule;
    }

    public override void RegisterToEffectsContext(IStatsHolder parent) => Effects.RegisterContext(data, parent, applyImmediate: true);

    public float GetDamage() => (float)data.Damage.Value;

    public float GetRange() => (float)data.Range.Value;

    public float GetCritChance() => (float)data.CritChance.Value;

    public float GetReload() => (float)data.Reload.Value;

    /// <summary>Starts an attack, unless the weapon is reloading, either side is dead or the target is out of range.</summary>
    public bool TryAttack(HealthModule? specificTarget)
    {
        if (IsReloading || _healthModule is { HasDied: true }
            || specificTarget is null || !IsEnemyInAttackRange(specificTarget) || !specificTarget.IsAlive() || specificTarget.HasDied)
        {
            return false;
        }

        reloadRoutine?.Stop();
        reloadRoutine = StartRoutine(Reload());

        // Comes before the new subscription, so that attacking the same target twice doesn't make
        // OnTargetDied run twice for one death.
        StopWatchingTarget();
        data.CurrentTarget = specificTarget;
        specificTarget.OnHealthDepleted += OnTargetDied;

        TriggerItemAnimators(ItemAttackTrigger);
        Owner.Find<Animator>()?.FadeInto(CharacterStates.Attack);
        return true;
    }

    public void ResetReload()
    {
        // A stopped routine never reaches its last line, so the flag has to be cleared here or the
        // character could not attack again.
        data.IsReloading = false;
        reloadRoutine?.Stop();
    }

    protected override void OnDisabled()
    {
        // Deactivation ends the routine that would have finished the reload.
        if (!Owner.IsActiveInScene)
        {
            ResetReload();
        }
    }

    protected override void OnDestroyed()
    {
        _healthModule?.OnHealthDepleted -= DisableModule;
        _equipmentModule?.EquipmentChanged -= OnEquipmentChanged;
        StopWatchingTarget();
    }

    /// <summary>
    /// Measured between the two objects' positions in all three dimensions; a target exactly at the
    /// range counts as inside.
    /// </summary>
    private bool IsEnemyInAttackRange(HealthModule targetEnemy) =>
        targetEnemy.IfAlive() is not null && Vector3.Distance(targetEnemy.Owner.Position, Owner.Position) <= GetRange();

    private IEnumerator<Wait> Reload()
    {
        data.IsReloading = true;
        yield return Wait.Seconds(GetReload());
        data.IsReloading = false;
    }

    private void OnTargetDied(HealthModule target)
    {
        // Stored before listeners run, so the place of death can still be read after CurrentTarget
        // is cleared.
        data.CurrentAttackPosition = target.Owner.Position;
        target.OnHealthDepleted -= OnTargetDied;
        Listeners.Tell(this, OnCurrentTargetDied);

        // A listener may have turned on the next target already.
        if (data.CurrentTarget == target)
        {
            data.CurrentTarget = null;
        }
    }

    /// <summary>
    /// Leaves CurrentTarget set; new attacks are blocked by the HasDied check in TryAttack.
    /// </summary>
    private void DisableModule(HealthModule ownHealth) => StopWatchingTarget();

    /// <summary>
    /// Uses the field and not Target, which would yield null for a target no longer alive and leave
    /// the handler attached.
    /// </summary>
    private void StopWatchingTarget() => data.CurrentTarget?.OnHealthDepleted -= OnTargetDied;
}
