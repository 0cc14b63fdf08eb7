namespace Trov.Playtest;

/// <summary>Works out where shapes should go on the grid.</summary>
public static class Packer
{
    /// <summary>A person gives up long before every arrangement has been tried.</summary>
    private const int Patience = 4000;

    /// <summary>Nobody repacks a bag for less than this factor of power.</summary>
    private const float WorthwhileGain = 1.03f;

    private static readonly Vector2Int[] Sides = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    /// <summary>The place among the free cells whose cells score most, or null when the shape fits nowhere.</summary>
    public static Vector2Int? Snuggest(IReadOnlyList<Vector2Int> shape, HashSet<Vector2Int> free, Func<Vector2Int, float> score) =>
        PlacesFor(shape, free).Select(place => (Vector2Int?)place).MaxBy(place => Cover(shape, place!.Value).Sum(score));

    /// <summary>Scores a cell by the walls and items around it, which keeps the free space in one piece.</summary>
    public static Func<Vector2Int, float> Tightness(HashSet<Vector2Int> empty) =>
        cell => Cover(Sides, cell).Count(side => !empty.Contains(side));

    /// <summary>Scores a locked cell by the open ones around it, which grows the bag as a block.</summary>
    public static Func<Vector2Int, float> Roundness(HashSet<Vector2Int> open) => cell => Cover(Sides, cell).Count(open.Contains);

    /// <summary>The moves that lead to a clearly stronger bag, or none. Pieces stay where they are if they can.</summary>
    public static List<(int Piece, Vector2Int Cell)> Improve(List<Piece> pieces, HashSet<Vector2Int> open)
    {
        int[] order = [.. Enumerable.Range(0, pieces.Count).OrderByDescending(index => pieces[index].Power)];
        var places = new Vector2Int?[pieces.Count];
        var free = new HashSet<Vector2Int>(open);
        List<(int, Vector2Int)> moves = [];
        float best = pieces.Where(piece => piece.Place is not null).Sum(piece => piece.Power) * WorthwhileGain;
        int tries = 0;
        Search(0, pieces.Sum(piece => piece.Power));
        return moves;

        void Search(int depth, float reachable)
        {
            if (reachable <= best || ++tries > Patience)
            {
                return;
            }

            if (depth == order.Length)
            {
                best = reachable;
                IEnumerable<int> moved = order.Where(each => places[each] is { } place && place != pieces[each].Place);
                moves = [.. moved.Select(each => (each, places[each]!.Value))];
                return;
            }

            int index = order[depth];
            Piece piece = pieces[index];
            Vector2Int[] candidates =
            [
                .. PlacesFor(piece.Shape, free).OrderByDescending(place => place == piece.Place)
                    .ThenByDescending(place => Cover(piece.Shape, place).Sum(Tightness(free))),
            ];
            foreach (Vector2Int place in candidates)
            {
                places[index] = place;
                free.ExceptWith(Cover(piece.Shape, place));
                Search(depth + 1, reachable);
                free.UnionWith(Cover(piece.Shape, place));
            }

            places[index] = null;
            Search(depth + 1, reachable - piece.Power);
        }
    }

    private static IEnumerable<Vector2Int> PlacesFor(IReadOnlyList<Vector2Int> shape, HashSet<Vector2Int> free) =>
        free.Where(place => Cover(shape, place).All(free.Contains));

    private static IEnumerable<Vector2Int> Cover(IReadOnlyList<Vector2Int> shape, Vector2Int place) =>
        shape.Select(offset => new Vector2Int(place.X + offset.X, place.Y + offset.Y));
}
