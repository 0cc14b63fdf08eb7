namespace Trov.Engine;

/// <summary>A scene on its way in. It is built between two frames, and replaces the running scene once it is allowed to.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(Scene scene) => Scene = scene;

    public bool AllowActivation { get; set; }

    internal Scene Scene { get; }

    internal SceneObject? Objects { get; set; }
}
