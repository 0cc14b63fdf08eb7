/*
 * Makes a new object for a component and returns the component, with the object reachable as its
 * Owner. The object is named after the type argument, so a collider passed as its base type gives
 * the base type's name.
 */
namespace Trov.Engine.Tests;

/// <summary>Puts single components into the running scene.</summary>
internal static class Place
{
    public static T At<T>(Vector3 position, T component, Quaternion? rotation = null)
        where T : Component =>
        new SceneObject(typeof(T).Name) { Position = position, Rotation = rotation ?? Quaternion.Identity }.Add(component);

    public static T Anywhere<T>(T component)
        where T : Component => At(Vector3.Zero, component);
}
