namespace Trov.Engine;

/// <summary>Questions about the enabled 3D colliders, as they stand right now.</summary>
public static class Physics3D
{
    /// <summary>Every collider, triggers included, that touches a turned box.</summary>
    public static List<Collider3D> OverlapBox(Vector3 center, Vector3 halfSize, Quaternion rotation, LayerMask layers)
    {
        var box = new Solid(center, rotation, Vector3.Abs(halfSize), Radius: 0);
        return App.Current.Physics3D.Colliders.FindAll(each => layers.Includes(each.Owner) && Solid.Overlap(each.Solid, box, out _) >= 0);
    }

    /// <summary>The first collider that a ray meets from outside. It passes through triggers.</summary>
    public static RayHit? Cast(Ray ray, LayerMask layers)
    {
        RayHit? nearest = null;
        float reach = float.PositiveInfinity;
        foreach (Collider3D collider in App.Current.Physics3D.Colliders)
        {
            if (!collider.IsTrigger && layers.Includes(collider.Owner) && collider.Solid.Cast(ray) is { } distance && distance <= reach)
            {
                (nearest, reach) = (new RayHit(collider, ray.At(distance), distance), distance);
            }
        }

        return nearest;
    }
}
