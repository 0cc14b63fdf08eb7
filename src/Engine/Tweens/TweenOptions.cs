namespace Trov.Engine;

/// <summary>The settings that motions and sequences share.</summary>
public static class TweenOptions
{
    public static T Delayed<T>(this T tween, float seconds)
        where T : Tween
    {
        tween.Delay = seconds;
        return tween;
    }

    /// <summary>Lets the tween run while the time scale is 0.</summary>
    public static T InRealTime<T>(this T tween)
        where T : Tween
    {
        tween.IsInRealTime = true;
        return tween;
    }

    /// <summary>Keeps the tween from running until <see cref="Tween.Restart"/>.</summary>
    public static T Stopped<T>(this T tween)
        where T : Tween
    {
        tween.Kill();
        return tween;
    }

    /// <summary>Calls <paramref name="action"/> when the tween reaches its end, but not when it is cut short.</summary>
    public static T OnComplete<T>(this T tween, Action action)
        where T : Tween
    {
        tween.Completed += action;
        return tween;
    }

    /// <summary>Kills the tweens of this object or component. An object's tweens are not its components'.</summary>
    public static void KillTweens(this Entity target, bool complete = false) => App.Current.Tweens.Kill(target, complete);
}
