/*
 * Wraps the animator's parameters for Enemy: two flags that hold until they are set again, and a
 * trigger for death.
 */
namespace Trov.Game;

/// <summary>Tells an enemy's animator what the enemy is doing.</summary>
public sealed class EnemyAnimatorController : Component
{
    /// <summary>
    /// These names must match the parameters of the animator that OnCreated finds.
    /// </summary>
    public const string IsWalking = "IsWalking";
    public const string IsAttacking = "IsAttacking";
    public const string Dead = "Dead";

    private Animator _animator = null!;

    public void SetWalking(bool isWalking) => _animator.SetBool(IsWalking, isWalking);

    public void SetAttacking(bool isAttacking) => _animator.SetBool(IsAttacking, isAttacking);

    public void PlayDeath() => _animator.SetTrigger(Dead);

    protected override void OnCreated() => _animator = Owner.Get<Animator>();
}
