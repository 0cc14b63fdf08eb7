namespace Trov.ResourceSystem;

/// <summary>One unit of a resource as it is seen in the world. Units come from <see cref="ResourceBehaviourPool"/>.</summary>
public sealed class ResourceBehaviour : Component
{
    public required ResourceConfig Config;

    public WorldInventoryVisualizer? OwnerVisualizer;

    /// <summary>Taken from the pool and not yet given back.</summary>
    public bool InUse;

    private readonly List<(MeshRenderer Renderer, Color Stroke)> _removedStrokes = [];

    /// <summary>The unit's latest flight, which has to stop before anything else may move it.</summary>
    internal WorldInventoryVisualizer.Flight? Flight { get; set; }

    public void Release()
    {
        OwnerVisualizer = null;
        ResourceBehaviourPool.ReleaseItem(this);
    }

    /// <summary>Shrinks the unit away and returns it to the pool. One that cannot be seen goes back at once.</summary>
    public void Fade(float delay, float duration, Ease ease, Action? cb = null)
    {
        if (Owner.IsActiveInScene)
        {
            StartRoutine(FadeRoutine(delay, duration, ease, cb));
        }
        else
        {
            Release();
            cb?.Invoke();
        }
    }

    public IEnumerator<Wait> FadeRoutine(float delay, float duration, Ease ease, Action? cb = null)
    {
        yield return Wait.Seconds(delay);
        Vector3 scale = Owner.LocalScale;
        Owner.ScaleTo(0, duration).Eased(ease).OnComplete(() =>
        {
            Release();
            Owner.LocalScale = scale;
            cb?.Invoke();
        });
    }

    /// <summary>Takes the outline off until the unit is next in the pool.</summary>
    internal void RemoveStroke()
    {
        foreach (MeshRenderer renderer in Owner.FindAllInTree<MeshRenderer>())
        {
            if (renderer.Outline is { } stroke)
            {
                _removedStrokes.Add((renderer, stroke));
                renderer.Outline = null;
            }
        }
    }

    internal void RestoreStroke()
    {
        _removedStrokes.ForEach(static removed => removed.Renderer.Outline = removed.Stroke);
        _removedStrokes.Clear();
    }
}
