namespace Trov.Engine;

/// <summary>A recipe for a tree of objects. The builder runs on a dormant root, so it may wire components in any order.</summary>
public class Template(string name, Action<SceneObject> build)
{
    public string Name { get; } = name;

    /// <summary>A copy that never wakes, for looking at the template's components without spawning it.</summary>
    public SceneObject Prototype => field ??= Build();

    /// <summary>Spawns a copy that keeps the template's own local place.</summary>
    public SceneObject Spawn(SceneObject? parent = null)
    {
        SceneObject root = Build();
        root.Attach(parent);
        root.Wake();
        return root;
    }

    /// <summary>Spawns a copy at a place in the world.</summary>
    public SceneObject Spawn(Vector3 position, SceneObject? parent = null, Quaternion? rotation = null)
    {
        SceneObject root = Build();
        root.Attach(parent);
        root.Position = position;
        root.Rotation = rotation ?? Quaternion.Identity;
        root.Wake();
        return root;
    }

    /// <summary>
    /// Builds a copy to be thrown away, so that the first spawn in play does not also pay for all that a first build sets up,
    /// and has the host get its sprites ready. It draws no random number that play would, and nothing of it ever wakes.
    /// </summary>
    public void Rehearse() => App.Current.Rehearse(() => Build().ForeseeSprites());

    private SceneObject Build()
    {
        var root = SceneObject.CreateDormant(Name);
        build(root);
        return root;
    }
}
