/*
 * Builds the animation controllers of the camp's figures from shared clips, with game calls
 * attached at set points of a clip. Fighting lays out the states and transitions, while Gathering
 * takes the finished Hero controller and replaces its attack state. No transition here leads into
 * Attack, GetHit or Die, so those states have to be entered from outside.
 */
using Trov.CharacterSystem;
using Trov.InteractionSystem;
using static Trov.CharacterSystem.CharacterStates;

namespace Trov.Scenes;

/// <summary>The state machines of the camp's figures. A tool swaps the attack for a swing that gathers instead of hurting.</summary>
internal static class FigureControllers
{
    private const string Walk = "Walk";
    private const float SlowestWalk = 0.2f;

    /// <summary>
    /// Has to stay above Chopping and Mining: static initializers run from top to bottom, and
    /// Gathering reads Hero.
    /// </summary>
    public static AnimatorController Hero { get; } = Fighting(FigureClips.Slash);

    public static AnimatorController Chopping { get; } = Gathering(FigureClips.Chop);

    public static AnimatorController Mining { get; } = Gathering(FigureClips.Smash);

    public static AnimatorController Monster { get; } = Fighting(FigureClips.Smash);

    /// <summary>
    /// Die has no way out, unlike Attack and GetHit, which fall back to Idle when their clip ends.
    /// </summary>
    private static AnimatorController Fighting(AnimationClip attack) => new(
        [
            new(Idle, FigureClips.Idle),
            new(Walk, FigureClips.Walk),
            new(Attack, Calling<AttackModule>(attack, FigureClips.Impact, module => module.OnMeleeWeaponDamageMoment())),
            new(GetHit, FigureClips.Flinch),
            new(Die, Calling<HealthModule>(FigureClips.Die, 1, module => module.DeadAnimationCompleted())),
        ],
        [
            new(Idle, Walk) { When = IsMoving },
            new(Walk, Idle) { When = animator => !IsMoving(animator) },
            new(Attack, Idle) { AfterClip = true },
            new(GetHit, Idle) { AfterClip = true },
        ]);

    private static AnimatorController Gathering(AnimationClip swing) => Hero.Override(
        Attack, Calling<AnimationEventHandler>(swing, FigureClips.Impact, handler => handler.OnResourceGatherMoment()));

    /// <summary>
    /// Works on a copy, so a clip used twice, such as Smash for Mining and Monster, can carry a
    /// different call in each. Events already on the clip are replaced in the copy.
    /// </summary>
    private static AnimationClip Calling<T>(AnimationClip clip, float progress, Action<T> call)
        where T : Component => clip with { Events = [AnimationEvent.Calling(progress, call)] };

    /// <summary>Either the navigation agent or the movement module, through the body, may be doing the walking.</summary>
    private static bool IsMoving(Animator animator) =>
        animator.Owner.Get<NavAgent>().Velocity.Length() > SlowestWalk || animator.Owner.Get<Body3D>().Velocity.Length() > SlowestWalk;
}
