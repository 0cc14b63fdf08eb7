namespace Trov.Game;

/// <summary>Raises the flags of the hero's animator, and lowers each again after its movement.</summary>
public sealed class HeroAnimatorController : Component
{
    public const string IsAttacking = "IsAttacking";
    public const string IsJumping = "IsJumping";
    public const string Dead = "Dead";

    private const float AttackSeconds = 0.5f;
    private const float JumpSeconds = 0.7f;

    private Animator animator = null!;

    public void PlayAttack()
    {
        animator.SetBool(IsAttacking, true);
        After(AttackSeconds, ResetAttack);
    }

    public void ResetAttack() => animator.SetBool(IsAttacking, false);

    public void PlayJump()
    {
        animator.SetBool(IsJumping, true);
        After(JumpSeconds, ResetJump);
    }

    public void ResetJump() => animator.SetBool(IsJumping, false);

    public void PlayDeath() => animator.SetTrigger(Dead);

    protected override void OnCreated() => animator = Owner.Get<Animator>();

    // Hiding the hero ends the waits above, and would leave the flags up for the next battle.
    protected override void OnDisabled()
    {
        ResetAttack();
        ResetJump();
    }
}
