namespace Trov.Utils;

/// <summary>Lists as stacks and as decks to draw from, in a game or in a tool that runs none.</summary>
public static class ListExtensions
{
    private static readonly AppOrThreadLocal<Random> rng = new(Rng.NewGenerator);

    public static void AddNTimes<T>(this ICollection<T> list, T item, int n)
    {
        for (int i = 0; i < n; i++)
        {
            list.Add(item);
        }
    }

    /// <exception cref="ArgumentOutOfRangeException">The list is empty.</exception>
    public static T GetRandom<T>(this IReadOnlyList<T> list) => list.GetRandom(Rng.Shared);

    /// <summary>A pick from the given generator, such as the cosmetic one for a pick that is only seen or heard.</summary>
    /// <exception cref="ArgumentOutOfRangeException">The list is empty.</exception>
    public static T GetRandom<T>(this IReadOnlyList<T> list, Random random) => list[random.Next(list.Count)];

    /// <summary>The last element, or the type's default for an empty list.</summary>
    public static T? Peek<T>(this IReadOnlyList<T> list) => list.Count > 0 ? list[^1] : default;

    public static void RemoveLast<T>(this IList<T> list)
    {
        if (list.Count > 0)
        {
            list.RemoveAt(list.Count - 1);
        }
    }

    /// <summary>Shuffles in place, unlike the LINQ method of the same name.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        for (int n = list.Count; n > 1; n--)
        {
            int k = rng.Value.Next(n);
            (list[k], list[n - 1]) = (list[n - 1], list[k]);
        }
    }
}
