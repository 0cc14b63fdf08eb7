namespace Trov.Engine;

/// <summary>List helpers for the engine's own registers of running components.</summary>
internal static class ListExtensions
{
    /// <summary>
    /// Removes this very item. Unlike <see cref="List{T}.Remove"/>, it needs no equality comparer, whose creation on a type's
    /// first removal would be garbage in the middle of a frame.
    /// </summary>
    public static bool RemoveSame<T>(this List<T> list, T item)
        where T : class
    {
        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (ReferenceEquals(list[i], item))
            {
                list.RemoveAt(i);
                return true;
            }
        }

        return false;
    }
}
