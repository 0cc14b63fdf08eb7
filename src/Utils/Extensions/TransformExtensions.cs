namespace Trov.Utils;

/// <summary>Walks and clears an object's children, and compares objects by place.</summary>
public static class TransformExtensions
{
    /// <summary>Each descendant before its own. Depth 0 gives the children, 1 their children too; a negative depth, all.</summary>
    public static List<SceneObject> GetChildrenRecursively(this SceneObject t, int depth = -1)
    {
        List<SceneObject> found = [];
        foreach (SceneObject child in t.Children)
        {
            found.Add(child);
            if (depth != 0)
            {
                found.AddRange(child.GetChildrenRecursively(depth < 0 ? depth : depth - 1));
            }
        }

        return found;
    }

    /// <summary>Unlike a walk over the list itself, this one survives children being added or removed on the way.</summary>
    public static IEnumerable<SceneObject> Children(this SceneObject parent)
    {
        for (int i = 0; i < parent.Children.Count; i++)
        {
            yield return parent.Children[i];
        }
    }

    /// <summary>The <typeparamref name="T"/> of each child that has one.</summary>
    public static IEnumerable<T> Children<T>(this SceneObject parent)
        where T : class => parent.Children().Select(child => child.Find<T>()).OfType<T>();

    /// <summary>The children are destroyed at the end of the frame, but the parent is empty at once.</summary>
    public static void DestroyAllChildren(this SceneObject transform)
    {
        while (transform.Children is [var child, ..])
        {
            child.Destroy();

            // At the root, a child of a hidden parent would come to life for what is left of the frame.
            if (!child.IsActiveInScene)
            {
                child.SetActive(false);
            }

            child.SetParent(null);
        }
    }

    /// <inheritdoc cref="DestroyAllChildren"/>
    public static void DestroyAllChildrenImmediate(this SceneObject transform) => transform.DestroyAllChildren();

    /// <summary>The local box around the object's origin and the lowest and highest corner of every mesh in its tree.</summary>
    public static Box3D GetLocalBoundsForObject(this SceneObject t)
    {
        Box3D bounds = default;
        foreach (MeshRenderer renderer in t.FindAllInTree<MeshRenderer>(includeInactive: true))
        {
            Box3D own = renderer.Mesh.Bounds;
            bounds = bounds.Including(t.WorldToLocal(renderer.Owner.LocalToWorld(own.Min)));
            bounds = bounds.Including(t.WorldToLocal(renderer.Owner.LocalToWorld(own.Max)));
        }

        return bounds;
    }

    /// <summary>The earlier of two that are equally close; null when none is left alive.</summary>
    public static T? GetClosestObject<T>(this IReadOnlyList<T> list, Vector3 position)
        where T : Component
    {
        T? closest = null;
        float least = float.PositiveInfinity;
        for (int i = 0; i < list.Count; i++)
        {
            float distance = TrovMath.SqrDistance(list[i].Owner.Position, position);
            if (distance < least && list[i].IsAlive())
            {
                (closest, least) = (list[i], distance);
            }
        }

        return closest;
    }
}
