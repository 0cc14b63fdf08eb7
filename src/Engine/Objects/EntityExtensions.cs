using System.Diagnostics.CodeAnalysis;

namespace Trov.Engine;

/// <summary>The one way to ask whether a reference still points at something.</summary>
public static class EntityExtensions
{
    /// <summary>False for no entity and for a destroyed one.</summary>
    public static bool IsAlive([NotNullWhen(true)] this Entity? entity) => entity is { IsGone: false };

    /// <summary>The entity, or null once it is destroyed: <c>target.IfAlive()?.Destroy()</c>.</summary>
    public static T? IfAlive<T>(this T? entity)
        where T : Entity => entity.IsAlive() ? entity : null;
}
