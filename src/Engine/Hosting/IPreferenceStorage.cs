namespace Trov.Engine;

/// <summary>Where preferences live between launches. Every value is an int, a float or a string.</summary>
public interface IPreferenceStorage
{
    IReadOnlyDictionary<string, object> Read();

    /// <summary>Replaces all stored entries at once. The caller never touches <paramref name="entries"/> again.</summary>
    void Write(IReadOnlyDictionary<string, object> entries);
}
