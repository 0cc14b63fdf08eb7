/*
 * Load only records a request; Advance later builds that scene's objects and, once activation is
 * allowed, swaps them in for the running scene, in the same call or a later one.
 */
namespace Trov.Engine;

/// <summary>Replaces the running scene with another, sparing the objects that are kept across scenes.</summary>
public sealed class SceneLoader
{
    private readonly IReadOnlyList<Scene> _scenes;
    /// <summary>
    /// Null when nothing is pending. A newer request overwrites an older one, which then never
    /// activates.
    /// </summary>
    private SceneLoad? _load;

    internal SceneLoader(IReadOnlyList<Scene> scenes)
    {
        _scenes = scenes;
        Active = scenes[0];
    }

    public Scene Active { get; private set; }

    public SceneLoad Load(int index, bool allowActivation = true)
    {
        Scene scene = _scenes.FirstOrDefault(each => each.Index == index)
            ?? throw new ArgumentException($"There is no scene {index}.", nameof(index));
        return _load = new SceneLoad(scene) { AllowActivation = allowActivation };
    }

    internal void OpenFirst(string? name)
    {
        Scene scene = name is null
            ? _scenes[0]
            : _scenes.FirstOrDefault(each => each.Name == name) ?? throw new ArgumentException($"There is no scene \"{name}\".");
        // Activation is allowed by default, so the single Advance below both builds and opens the
        // scene.
        Load(scene.Index);
        Advance();
    }

    internal void Advance()
    {
        if (_load is not { } load)
        {
            return;
        }

        if (load.Objects is null)
        {
            load.Objects = SceneObject.CreateDormant(load.Scene.Name);
            load.Scene.Build(load.Objects);
        }

        if (load.AllowActivation)
        {
            // Cleared before the swap, so that a Load called during it stays pending for the next
            // Advance.
            _load = null;
            App.Current.Stage.DestroyRoots(includingKept: false);
            Active = load.Scene;
            load.Objects.Unpack();
        }
    }
}
