namespace Trov.Engine;

/// <summary>A template whose root is known to carry a <typeparamref name="T"/>: its builder returns that component.</summary>
public sealed class Template<T>(string name, Func<SceneObject, T> build) : Template(name, root => build(root))
    where T : Component
{
    public new T Prototype => base.Prototype.Get<T>();

    /// <inheritdoc cref="Template.Spawn(SceneObject)"/>
    public new T Spawn(SceneObject? parent = null) => base.Spawn(parent).Get<T>();

    /// <inheritdoc cref="Template.Spawn(Vector3, SceneObject, Quaternion?)"/>
    public new T Spawn(Vector3 position, SceneObject? parent = null, Quaternion? rotation = null) =>
        base.Spawn(position, parent, rotation).Get<T>();
}
