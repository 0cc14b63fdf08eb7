using System.Runtime.InteropServices;

namespace Trov.Engine;

/// <summary>A named node of the scene's tree, with a place in space and the components that give it behaviour.</summary>
public sealed partial class SceneObject : Entity
{
    private readonly List<SceneObject> _children = [];

    /// <summary>Set on the root of a tree that is being built or inspected: nothing in it gets a callback.</summary>
    private bool _isDormant;

    /// <summary>Creates an active object at the root of the running scene.</summary>
    public SceneObject(string name)
    {
        Name = name;
        IsActiveInScene = true;
        App.Current.Stage.Roots.Add(this);
    }

    private SceneObject(string name, SceneObject? parent)
    {
        Name = name;
        Parent = parent;
        _isDormant = parent is null;
        IsActiveInScene = parent is { IsActiveInScene: true };
        parent?._children.Add(this);
    }

    public string Name { get; set; }

    /// <summary>The physics layer, from 0 to 31, that queries find this object's colliders on.</summary>
    public int Layer { get; set; }

    /// <summary>The object's own switch. See <see cref="IsActiveInScene"/> for whether it takes effect.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>This object and all of its ancestors are active.</summary>
    public bool IsActiveInScene { get; private set; }

    public SceneObject? Parent { get; private set; }

    /// <summary>Frame code walks these by index, since an enumerator would allocate.</summary>
    public IReadOnlyList<SceneObject> Children => _children;

    /// <summary>The objects without a parent.</summary>
    public static IReadOnlyList<SceneObject> Roots => App.Current.Stage.Roots;

    internal ReadOnlySpan<SceneObject> ChildSpan => CollectionsMarshal.AsSpan(_children);

    internal bool IsKeptAcrossScenes { get; private set; }

    private List<SceneObject> Siblings => Parent?._children ?? App.Current.Stage.Roots;

    public SceneObject AddChild(string name) => new(name, this);

    /// <summary>The descendant that a path of names such as "Body/Hand" leads to; the empty path leads to this object.</summary>
    public SceneObject? FindChild(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty)
        {
            return this;
        }

        int slash = path.IndexOf('/');
        foreach (SceneObject child in _children)
        {
            if ((slash < 0 ? path : path[..slash]).SequenceEqual(child.Name))
            {
                return slash < 0 ? child : child.FindChild(path[(slash + 1)..]);
            }
        }

        return null;
    }

    public bool IsInside(SceneObject ancestor) => this == ancestor || (Parent?.IsInside(ancestor) ?? false);

    public void SetActive(bool active)
    {
        IsActive = active;
        RefreshActivity();
    }

    /// <summary>Makes this the last child of <paramref name="parent"/>, or a root. With the same parent, nothing changes.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPlace = true)
    {
        if (IsGone || parent == Parent)
        {
            return;
        }

        if (parent is not null && (parent.IsGone || parent.IsInside(this)))
        {
            throw new InvalidOperationException($"{this} cannot go under {parent}, which is destroyed or inside it.");
        }

        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Siblings.Remove(this);
        Parent = parent;
        Siblings.Add(this);
        if (keepWorldPlace)
        {
            (Position, Rotation, WorldScale) = (position, rotation, scale);
        }

        RefreshActivity();
    }

    /// <summary>Moves this object among its siblings; later ones are drawn over earlier ones.</summary>
    public void SetSiblingIndex(int index)
    {
        List<SceneObject> siblings = Siblings;
        if (siblings.Remove(this))
        {
            siblings.Insert(Math.Clamp(index, 0, siblings.Count), this);
        }
    }

    /// <summary>Lets the whole tree that this object is in survive scene loads.</summary>
    public void KeepAcrossScenes()
    {
        // While a scene is being built, its roots are still the children of a dormant object.
        IsKeptAcrossScenes |= Parent is null or { _isDormant: true };
        Parent?.KeepAcrossScenes();
    }

    /// <summary>The object's path from the scene's root.</summary>
    public override string ToString() => Parent is null ? Name : $"{Parent}/{Name}";

    internal static SceneObject CreateDormant(string name) => new(name, parent: null);

    /// <summary>Whether a walk of the scene's tree, parents first, reaches this object later than <paramref name="other"/>.</summary>
    internal bool ComesAfter(SceneObject other)
    {
        if (Parent is not null && !other.IsInside(Parent))
        {
            return Parent.ComesAfter(other);
        }

        while (other != Parent && other.Parent != Parent)
        {
            other = other.Parent!;
        }

        return Siblings.IndexOf(this) > Siblings.IndexOf(other);
    }

    /// <summary>Puts a dormant tree into the scene without waking it.</summary>
    internal void Attach(SceneObject? parent)
    {
        if (parent is { IsGone: true })
        {
            throw new InvalidOperationException($"{this} cannot be spawned under {parent}, which is destroyed.");
        }

        Parent = parent;
        Siblings.Add(this);
    }

    internal void Wake()
    {
        _isDormant = false;
        RefreshActivity();
    }

    /// <summary>Turns the children of a dormant scene root into roots, which are all active before the first callback.</summary>
    internal void Unpack()
    {
        var affected = new List<Component>();
        foreach (SceneObject root in _children)
        {
            root.Attach(parent: null);
            if (root.IsActive)
            {
                root.MarkActivity(active: true, affected);
            }
        }

        _children.Clear();
        affected.ForEach(component => component.Synchronize());
    }

    internal override void DestroyNow()
    {
        SetActive(false);
        TakeLeave();
        Siblings.Remove(this);
        MarkGone();
    }

    private void RefreshActivity()
    {
        bool active = IsActive && !_isDormant && !IsGone && (Parent?.IsActiveInScene ?? true);
        if (active == IsActiveInScene)
        {
            return;
        }

        App.Current.SpawnCount += active ? 1 : 0;

        // The whole tree changes before the first callback, and callbacks may reshape it or start further changes.
        List<Component> affected = App.Current.Stage.ActivityStack;
        int first = affected.Count;
        MarkActivity(active, affected);
        for (int i = first; i < affected.Count; i++)
        {
            affected[i].Synchronize();
        }

        affected.RemoveRange(first, affected.Count - first);
    }

    private void MarkActivity(bool active, List<Component> affected)
    {
        IsActiveInScene = active;
        foreach (Component component in _components)
        {
            affected.Add(component);
            if (!active)
            {
                component.StopAllRoutines();
            }
        }

        foreach (SceneObject child in _children)
        {
            if (child.IsActive && !child._isDormant)
            {
                child.MarkActivity(active, affected);
            }
        }
    }

    private void TakeLeave()
    {
        // A callback may still move a part of the tree to safety, as a pool does with the objects it has lent.
        List<Component> leaving = App.Current.Stage.ActivityStack;
        int first = leaving.Count;
        Collect(leaving, includeInactive: true);
        for (int i = first; i < leaving.Count; i++)
        {
            if (leaving[i].Owner.IsInside(this))
            {
                leaving[i].TakeLeave();
            }
        }

        leaving.RemoveRange(first, leaving.Count - first);
    }

    private void MarkGone()
    {
        IsGone = true;
        foreach (Component component in _components)
        {
            component.MarkGone();
        }

        foreach (SceneObject child in _children)
        {
            child.MarkGone();
        }
    }
}
