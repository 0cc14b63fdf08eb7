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

    // Kept and restarted, since the hero attacks and jumps all battle long and a new wait each time would be garbage.
    private Tween _attackReset = null!;
    private Tween _jumpReset = null!;

    public void PlayAttack()
    {
        animator.SetBool(IsAttacking, true);
        _attackReset.Restart();
    }

    public void ResetAttack() => animator.SetBool(IsAttacking, false);

    public void PlayJump()
    {
        animator.SetBool(IsJumping, true);
        _jumpReset.Restart();
    }

    public void ResetJump() => animator.SetBool(IsJumping, false);

    public void PlayDeath() => animator.SetTrigger(Dead);

    protected override void OnCreated()
    {
        animator = Owner.Get<Animator>();
        _attackReset = new Sequence(this).Pause(AttackSeconds).OnComplete(ResetAttack).Stopped();
        _jumpReset = new Sequence(this).Pause(JumpSeconds).OnComplete(ResetJump).Stopped();
    }

    // A hidden hero lowers its flags at once, or they would still be up in the next battle.
    protected override void OnDisabled()
    {
        _attackReset.Kill();
        _jumpReset.Kill();
        ResetAttack();
        ResetJump();
    }
}
