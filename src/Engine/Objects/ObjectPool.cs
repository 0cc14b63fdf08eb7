namespace Trov.Engine;

/// <summary>Keeps up to <paramref name="maxInactive"/> released objects for reuse.</summary>
public sealed class ObjectPool<T>(
    Func<T> create,
    Action<T> onGet,
    Action<T> onRelease,
    Action<T> onDestroy,
    bool collectionChecks,
    int defaultCapacity,
    int maxInactive)
    where T : class
{
    private readonly Stack<T> _inactive = new(defaultCapacity);

    public T Get()
    {
        // One destroyed while it waited, with its scene for instance, is dropped rather than handed out.
        T? held;
        while (_inactive.TryPop(out held) && held is Entity { IsGone: true })
        {
        }

        T item = held ?? create();
        onGet(item);
        return item;
    }

    public void Release(T item)
    {
        if (collectionChecks && _inactive.Contains(item))
        {
            throw new InvalidOperationException("This object has already been released to the pool.");
        }

        onRelease(item);
        if (_inactive.Count < maxInactive)
        {
            _inactive.Push(item);
        }
        else
        {
            onDestroy(item);
        }
    }
}
