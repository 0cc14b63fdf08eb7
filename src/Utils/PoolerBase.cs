namespace Trov.Utils;

/// <summary>A component that reuses the copies of one template instead of spawning and destroying them.</summary>
public abstract class PoolerBase<T> : Component
    where T : Component
{
    private Template<T>? _template;

    private ObjectPool<T> Pool
    {
        get => field ?? throw NotInitialized();
        set;
    }

    public T Get() => Pool.Get();

    public void Release(T obj) => Pool.Release(obj);

    /// <param name="template">What the pool hands out copies of.</param>
    /// <param name="defaultCapacity">How many released objects to make room for from the start.</param>
    /// <param name="max">How many released objects are kept; further ones are destroyed.</param>
    /// <param name="collectionChecks">Whether releasing an object twice is refused.</param>
    protected void InitPool(Template<T> template, int defaultCapacity, int max, bool collectionChecks)
    {
        _template = template;
        Pool = new ObjectPool<T>(CreateSetup, GetSetup, ReleaseSetup, DestroySetup, collectionChecks, defaultCapacity, max);
    }

    protected virtual T CreateSetup() => (_template ?? throw NotInitialized()).Spawn();

    protected virtual void GetSetup(T obj) => obj.Owner.SetActive(true);

    protected virtual void ReleaseSetup(T obj) => obj.Owner.SetActive(false);

    protected virtual void DestroySetup(T obj) => obj.Owner.Destroy();

    private static InvalidOperationException NotInitialized() => new("You need to call InitPool before using it.");
}
