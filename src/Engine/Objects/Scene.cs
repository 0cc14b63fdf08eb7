namespace Trov.Engine;

/// <summary>A set of objects that are loaded together.</summary>
/// <param name="Index">The number that code loads it by.</param>
/// <param name="Name">The name that a launch option opens it by.</param>
/// <param name="Build">Adds the scene's root objects as children of the dormant object it is given.</param>
public sealed record Scene(int Index, string Name, Action<SceneObject> Build);
