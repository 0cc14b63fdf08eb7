namespace Trov.Utils;

/// <summary>Layers and component searches over a tree of objects, inactive ones included.</summary>
public static class SceneObjectExtensions
{
    public static void SetRecursiveLayer(this SceneObject obj, int layer)
    {
        obj.Layer = layer;
        for (int i = 0; i < obj.Children.Count; i++)
        {
            obj.Children[i].SetRecursiveLayer(layer);
        }
    }

    public static T GetComponentOrAdd<T>(this SceneObject obj)
        where T : Component, new() => obj.Find<T>() ?? obj.Add<T>();

    /// <summary>
    /// The object's own <typeparamref name="T"/>, or one below it, not looking under descendants that carry a
    /// <typeparamref name="U"/>. Among siblings the first that carries one wins; between branches, the last.
    /// </summary>
    public static T? GetComponentInChildrenUntilNextComponent<T, U>(this SceneObject obj)
        where T : class
        where U : class => obj.Find<T>() ?? FindBelow<T, U>(obj);

    /// <summary>Every <typeparamref name="T"/> of the tree, not looking under descendants that carry a <typeparamref name="U"/>.</summary>
    public static List<T> GetComponentsInChildrenUntilNextComponent<T, U>(this SceneObject obj)
        where T : class
        where U : class
    {
        List<T> found = [];
        Collect(obj);
        return found;

        void Collect(SceneObject node)
        {
            if (node.Find<T>() is { } component)
            {
                found.Add(component);
            }

            if (node == obj || node.Find<U>() is null)
            {
                foreach (SceneObject child in node.Children)
                {
                    Collect(child);
                }
            }
        }
    }

    private static T? FindBelow<T, U>(SceneObject node)
        where T : class
        where U : class
    {
        T? last = null;
        foreach (SceneObject child in node.Children)
        {
            if (child.Find<T>() is { } found)
            {
                return found;
            }

            if (child.Find<U>() is null)
            {
                last = FindBelow<T, U>(child) ?? last;
            }
        }

        return last;
    }
}
