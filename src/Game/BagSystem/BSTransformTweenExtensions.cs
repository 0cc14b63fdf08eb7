/*
 * Starts eased moves in local or world space, first killing the target's running tweens so that an
 * earlier move can't pull it elsewhere; callers get the new tween.
 */
namespace Trov.Game;

/// <summary>Moves that replace whatever the object was doing.</summary>
public static class BSTransformTweenExtensions
{
    public static Tween TweenLocalMoveTo(this SceneObject target, Vector3 to, float duration, Ease ease)
    {
        target.KillTweens();
        return target.LocalMoveTo(to, duration).Eased(ease);
    }

    public static Tween TweenMoveTo(this SceneObject target, Vector3 to, float duration, Ease ease)
    {
        target.KillTweens();
        return target.MoveTo(to, duration).Eased(ease);
    }
}
