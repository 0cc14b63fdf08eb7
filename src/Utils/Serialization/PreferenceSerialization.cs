using System.Reflection;
using Newtonsoft.Json;

namespace Trov.Utils;

/// <summary>Keeps any value in a preference entry, as JSON.</summary>
public static class PreferenceSerialization
{
    /// <summary>False, with an error line and the entry as it was, when the value cannot be written or would not read back.</summary>
    public static bool Save<T>(string prefsKey, T objectToSave)
    {
        try
        {
            App.Preferences.SetString(prefsKey, StoredJsonWriter.Write(objectToSave));
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"[PREFS] Could not save the {typeof(T).Name} \"{prefsKey}\": {Reason(exception)}");
            return false;
        }
    }

    /// <summary>For an entry that should be there: a missing one is warned about, and an unreadable one throws.</summary>
    public static T? Load<T>(string prefsKey)
    {
        if (!App.Preferences.HasKey(prefsKey))
        {
            Log.Warning($"[PREFS] There is no entry \"{prefsKey}\".");
        }

        return StoredJson.Read<T>(App.Preferences.GetString(prefsKey));
    }

    /// <summary>False for a missing entry, and with an error line for an unreadable one.</summary>
    public static bool TryLoad<T>(string prefsKey, out T? obj)
    {
        obj = default;
        if (!App.Preferences.HasKey(prefsKey))
        {
            return false;
        }

        try
        {
            string json = App.Preferences.GetString(prefsKey);
            obj = string.IsNullOrWhiteSpace(json) ? throw new JsonException("The entry holds no JSON.") : StoredJson.Read<T>(json);
            return true;
        }
        catch (Exception exception)
        {
            Log.Error($"[PREFS] Could not load the {typeof(T).Name} \"{prefsKey}\": {Reason(exception)}");
            return false;
        }
    }

    /// <summary>What went wrong, also when it went wrong in a hook that the JSON library called through reflection.</summary>
    private static string Reason(Exception exception) =>
        exception is TargetInvocationException { InnerException: { } inner } ? inner.Message : exception.Message;
}
