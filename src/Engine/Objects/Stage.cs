/*
 * Takes components from their first frame through the recurring callbacks to destruction. Schedule
 * queues a component until RunFirstFrames has given it its first frame, and only then enters it in
 * one list per recurring callback. Run walks such a list and packs it on the way, so a stopped
 * component leaves at the next run, not at once. Doom files entities by time for DestroyDue.
 */
namespace Trov.Engine;

/// <summary>Holds an app's objects, calls their components each frame and destroys what is due.</summary>
internal sealed class Stage
{
    /// <summary>More entries than a heavy battle needs, so that no list has to grow in the middle of one.</summary>
    public const int UsualCapacity = 1024;

    private readonly List<Component>[] _recurring = [new(UsualCapacity), new(UsualCapacity), new(UsualCapacity), new(UsualCapacity)];
    private readonly Queue<Component> _newcomers = new(UsualCapacity);
    private readonly PriorityQueue<Entity, (double Time, long Order)> _doomed = new(UsualCapacity);
    private long _doomCount;

    public List<SceneObject> Roots { get; } = [];

    /// <summary>Shared scratch space for nested changes of activity, so that switching an object allocates nothing.</summary>
    public List<Component> ActivityStack { get; } = new(UsualCapacity);

    public void Schedule(Component component)
    {
        if (!component.HasHadFirstFrame)
        {
            _newcomers.Enqueue(component);
            return;
        }

        foreach (Callback callback in component.RecurringCallbacks)
        {
            // The bit stays set until Run drops the component, so one that stops and restarts in
            // between is not listed twice.
            if ((component.Listings & Bit(callback)) == 0)
            {
                component.Listings |= Bit(callback);
                _recurring[(int)callback].Add(component);
            }
        }
    }

    public void RunFirstFrames()
    {
        while (_newcomers.TryDequeue(out Component? component))
        {
            // A component queued twice gets one first frame, and one that has stopped meanwhile is
            // dropped here.
            if (component is { IsRunning: true, HasHadFirstFrame: false })
            {
                // Set first, since Schedule would otherwise queue it again.
                component.HasHadFirstFrame = true;
                Schedule(component);
                component.Invoke(Callback.FirstFrame);
            }
        }
    }

    /// <summary>Gives one recurring callback, and drops from its list the components that have stopped running.</summary>
    public void Run(Callback callback)
    {
        List<Component> listed = _recurring[(int)callback];
        // Components that callbacks append lie past this count and wait for the next run. Cutting
        // the gap slides them down: with 3 of 5 kept, entry 5 moves to 3.
        int count = listed.Count;
        int kept = 0;
        for (int i = 0; i < count; i++)
        {
            Component component = listed[i];
            if (component.IsRunning)
            {
                listed[kept++] = component;
                component.Invoke(callback);
            }
            else
            {
                component.Listings &= ~Bit(callback);
            }
        }

        listed.RemoveRange(kept, count - kept);
    }

    public void Broadcast(Callback callback)
    {
        foreach (Component component in Roots.SelectMany(root => root.FindAllInTree<Component>()).ToList())
        {
            if (component.IsRunning)
            {
                component.Invoke(callback);
            }
        }
    }

    /// <summary>
    /// The running number breaks ties, so entities due at the same time go in the order they were
    /// doomed.
    /// </summary>
    public void Doom(Entity entity, double time) => _doomed.Enqueue(entity, (time, _doomCount++));

    public void DestroyDue(double now)
    {
        while (_doomed.TryPeek(out Entity? entity, out var due) && due.Time <= now + Clock.Tolerance)
        {
            _doomed.Dequeue();
            entity.IfAlive()?.DestroyNow();
        }
    }

    public void DestroyRoots(bool includingKept)
    {
        // Walks a copy, because DestroyNow takes the root out of Roots.
        foreach (SceneObject root in Roots.ToList())
        {
            if (includingKept || !root.IsKeptAcrossScenes)
            {
                root.IfAlive()?.DestroyNow();
            }
        }
    }

    public int CountObjects() => Count(Roots);

    private static int Count(IReadOnlyList<SceneObject> objects) => objects.Count + objects.Sum(each => Count(each.Children));

    private static int Bit(Callback callback) => 1 << (int)callback;
}
