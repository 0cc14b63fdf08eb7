namespace Trov.Engine;

/// <summary>Questions about the enabled 2D colliders, as they stand right now.</summary>
public static class Physics2D
{
    /// <summary>Fills <paramref name="results"/> with colliders that touch a circle, and returns how many it wrote.</summary>
    public static int OverlapCircle(Vector2 center, float radius, LayerMask layers, Span<Collider2D?> results)
    {
        int count = 0;
        foreach (Collider2D collider in App.Current.Physics2D.Colliders)
        {
            if (count < results.Length && layers.Includes(collider.Owner) && collider.Touches(center, radius))
            {
                results[count++] = collider;
            }
        }

        return count;
    }

    /// <summary>Every collider that touches a circle.</summary>
    public static List<Collider2D> OverlapCircle(Vector2 center, float radius, LayerMask layers) =>
        App.Current.Physics2D.Colliders.FindAll(collider => layers.Includes(collider.Owner) && collider.Touches(center, radius));

    /// <summary>The first collider that a ray into the screen meets. Among equally near ones, the last enabled wins.</summary>
    public static Collider2D? CastAlongZ(Vector3 origin, LayerMask layers, float reach = float.PositiveInfinity) =>
        CastAlongZ(origin, layers, reach, asDrawnIn: 0);

    /// <param name="asDrawnIn">Finds the colliders where that drawing showed them, or, when 0, where they are now.</param>
    internal static Collider2D? CastAlongZ(Vector3 origin, LayerMask layers, float reach, int asDrawnIn)
    {
        Collider2D? nearest = null;
        foreach (Collider2D collider in App.Current.Physics2D.Colliders)
        {
            ColliderPlace place = asDrawnIn > 0 ? collider.PlaceAsDrawnIn(asDrawnIn) : collider.Place;
            if (layers.Includes(collider.Owner) && collider.Touches(origin.XY(), 0, place))
            {
                float distance = place.Depth - origin.Z;
                if (distance >= 0 && distance <= reach)
                {
                    (nearest, reach) = (collider, distance);
                }
            }
        }

        return nearest;
    }

    internal static void RememberDrawn(int draw)
    {
        foreach (Collider2D collider in App.Current.Physics2D.Colliders)
        {
            collider.RememberDrawn(draw);
        }
    }
}
