namespace Trov.Engine;

/// <summary>A call, given the animator's object, when a clip passes <paramref name="Progress"/> (from 0 to 1).</summary>
public sealed record AnimationEvent(float Progress, Action<SceneObject> Raise)
{
    /// <summary>An event that calls a method of the nearest <typeparamref name="T"/> on or above the animator's object.</summary>
    public static AnimationEvent Calling<T>(float progress, Action<T> call)
        where T : Component => new(progress, owner =>
        {
            if (owner.FindInParents<T>() is { } receiver)
            {
                call(receiver);
            }
        });
}
