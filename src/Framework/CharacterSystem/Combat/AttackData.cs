using Trov.EffectsSystem;

namespace Trov.CharacterSystem;

/// <summary>A character's attack stats, and the state of its weapon and its running attack.</summary>
public sealed class AttackData : IStatsHolder
{
    public const string BulletFeatureKey = "Bullet";
    public const string HasAttackAnimationFeatureKey = "HasAttackAnimation";

    public HealthModule? CurrentTarget;
    public Template<Bullet>? BulletTemplate;

    /// <summary>Where the weapon is held and projectiles start.</summary>
    public SceneObject? WeaponHand;

    /// <summary>The point the last shot aimed at, or where the last target died.</summary>
    public Vector3 CurrentAttackPosition;

    public LevelStat Damage = new();
    public LevelStat Range = new();

    /// <summary>Seconds between attacks.</summary>
    public LevelStat Reload = new();

    /// <summary>From 0 to 1.</summary>
    public LevelStat CritChance = new();

    public bool IsReloading;
    public bool WeaponHasBullet;
}
