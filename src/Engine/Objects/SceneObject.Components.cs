using System.Runtime.InteropServices;

namespace Trov.Engine;

public sealed partial class SceneObject
{
    private readonly List<Component> _components = [];

    internal ReadOnlySpan<Component> ComponentSpan => CollectionsMarshal.AsSpan(_components);

    /// <summary>The first <typeparamref name="T"/> on any active object of the running scene.</summary>
    public static T? FindInScene<T>()
        where T : class
    {
        foreach (SceneObject root in App.Current.Stage.Roots)
        {
            if (root.IsActive && root.FindInTree<T>() is { } found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Attaches a component. On an active object it is created and enabled before this returns.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        component.Owner = this;
        _components.Add(component);
        component.Synchronize();
        return component;
    }

    /// <inheritdoc cref="Add{T}(T)"/>
    public T Add<T>()
        where T : Component, new() => Add(new T());

    /// <summary>Has the host get the sprites of this tree ready, shown or hidden, before they are first drawn.</summary>
    public void ForeseeSprites()
    {
        List<Sprite> foreseen = App.Current.Foreseen;
        foreach (Component component in FindAllInTree<Component>(includeInactive: true))
        {
            Sprite? sprite = component switch { SpriteRenderer shown => shown.Sprite, Image shown => shown.Sprite, _ => null };
            if (sprite is not null && !foreseen.Contains(sprite))
            {
                foreseen.Add(sprite);
            }
        }
    }

    /// <summary>The <typeparamref name="T"/> that this object must have.</summary>
    public T Get<T>()
        where T : class => Find<T>() ?? throw new InvalidOperationException($"{this} has no {typeof(T).Name}.");

    public T? Find<T>()
        where T : class
    {
        foreach (Component component in _components)
        {
            if (component is T found)
            {
                return found;
            }
        }

        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object itself, in the order they were added.</summary>
    public List<T> FindAll<T>()
        where T : class => [.. _components.OfType<T>()];

    /// <summary>The nearest <typeparamref name="T"/> on this object or an ancestor.</summary>
    public T? FindInParents<T>()
        where T : class => Find<T>() ?? Parent?.FindInParents<T>();

    /// <summary>The first <typeparamref name="T"/> on this object or a descendant, depth first.</summary>
    public T? FindInTree<T>(bool includeInactive = false)
        where T : class
    {
        T? found = Find<T>();
        for (int i = 0; found is null && i < _children.Count; i++)
        {
            found = includeInactive || _children[i].IsActive ? _children[i].FindInTree<T>(includeInactive) : null;
        }

        return found;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants, depth first.</summary>
    /// <param name="includeInactive">Whether to enter descendants that are switched off themselves.</param>
    public List<T> FindAllInTree<T>(bool includeInactive = false)
        where T : class
    {
        var found = new List<T>();
        Collect(found, includeInactive);
        return found;
    }

    internal void Remove(Component component) => _components.Remove(component);

    private void Collect<T>(List<T> found, bool includeInactive)
    {
        foreach (Component component in _components)
        {
            if (component is T match)
            {
                found.Add(match);
            }
        }

        foreach (SceneObject child in _children)
        {
            if (includeInactive || child.IsActive)
            {
                child.Collect(found, includeInactive);
            }
        }
    }
}
