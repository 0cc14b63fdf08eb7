namespace Trov.CharacterSystem;

public sealed partial class AttackModule
{
    private const float CritMultiplier = 2;

    /// <summary>The attack animation reached the moment of the shot.</summary>
    public event Action? OnProjectileCreated;

    /// <summary>A melee blow was swung, hit or miss, or a projectile is about to hurt someone. It names the current target.</summary>
    public event Action<HealthModule?, AttackType>? OnAttackMoment;

    /// <summary>For the event of a melee attack animation. A target that has left the range is missed.</summary>
    public void OnMeleeWeaponDamageMoment()
    {
        if (Target is { } target && IsEnemyInAttackRange(target))
        {
            (float damage, bool isCrit) = RollDamage();
            target.ApplyDamage(damage, isCrit);
        }

        Listeners.Tell(this, OnAttackMoment, Target, AttackType.Melee);
    }

    /// <summary>For the event of a ranged attack animation.</summary>
    public void OnShootProjectileMoment()
    {
        Listeners.Tell(this, OnProjectileCreated);
        if (data.BulletTemplate is not { } template || data.WeaponHand.IfAlive() is not { } hand)
        {
            return;
        }

        Vector3? aimPoint = _allowTargetOverride ? Target?.Owner.Position : Owner.Position + Owner.Forward;
        if (aimPoint is not { } aim)
        {
            return;
        }

        data.CurrentAttackPosition = aim;
        (float damage, bool isCrit) = RollDamage();
        int team = _allegianceModule?.GetTeamID() ?? AllegianceData.NoTeam;

        // A level shot flies ahead of the hand, not at the point ahead of the body: a hand held to one side would send it across
        // the shooter's front.
        Vector3 heading = _allowTargetOverride ? aim : hand.Position + Owner.Forward;
        template.Spawn(hand.Position).Setup(team, heading, damage, isCrit, OnProjectileHit, _allowTargetOverride);
    }

    private void OnProjectileHit() => Listeners.Tell(this, OnAttackMoment, Target, AttackType.Ranged);

    private (float Damage, bool IsCrit) RollDamage()
    {
        float chance = GetCritChance();
        bool isCrit = Rng.Shared.NextSingle() < chance;
        return (GetDamage() * (isCrit ? CritMultiplier : 1), isCrit);
    }
}
