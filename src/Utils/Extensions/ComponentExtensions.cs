using System.Reflection;

namespace Trov.Utils;

/// <summary>Shallow copies of components: of what their own class declares, not of what it inherits.</summary>
public static class ComponentExtensions
{
    private const BindingFlags Declared = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <summary>Fills <paramref name="comp"/> from <paramref name="other"/> and returns it; null when their classes differ.</summary>
    public static T? GetCopyOf<T>(this Component comp, T other)
        where T : Component
    {
        Type type = comp.GetType();
        if (type != other.GetType())
        {
            return null;
        }

        foreach (PropertyInfo property in type.GetProperties(Declared).Where(property => property.CanWrite))
        {
            try
            {
                property.SetValue(comp, property.GetValue(other));
            }
            catch (Exception)
            {
                // It refuses the value, is an indexer, has no getter or has a type that reflection cannot hold, such as a
                // span. Whatever it stores is copied with the fields.
            }
        }

        foreach (FieldInfo field in type.GetFields(Declared))
        {
            field.SetValue(comp, field.GetValue(other));
        }

        return (T)comp;
    }

    /// <summary>Adds a copy of <paramref name="toAdd"/>. Like a spawned component, it is filled before its first callback.</summary>
    public static T AddComponent<T>(this SceneObject obj, T toAdd)
        where T : Component
    {
        var copy = (T)Activator.CreateInstance(toAdd.GetType())!;
        copy.GetCopyOf(toAdd);
        return obj.Add(copy);
    }
}
