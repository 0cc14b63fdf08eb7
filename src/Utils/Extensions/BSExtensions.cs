namespace Trov.Utils;

/// <summary>The bag's helpers. They live here because components outside the game use them too.</summary>
public static class BSExtensions
{
    private static readonly AppOrThreadLocal<Random> rng = new(Rng.NewGenerator);

    /// <summary>Picks without repeats, and picks afresh each time the result is enumerated.</summary>
    public static IEnumerable<T> GetNRandomItems<T>(this IReadOnlyCollection<T> list, int count) =>
        count <= list.Count
            ? list.OrderBy(_ => rng.Value.Next()).Take(count)
            : throw new ArgumentException("Count cannot be greater than the number of items in the list.");

    /// <inheritdoc cref="TransformExtensions.DestroyAllChildren"/>
    public static void DestroyAllChildren(SceneObject transform) => transform.DestroyAllChildren();
}
