namespace Trov.Utils;

/// <summary>A derived value. Its owner sets <see cref="Dirty"/> when the source changes and recomputes on the next read.</summary>
public struct CacheField<T>
{
    public T Value;
    public bool Dirty;
}
