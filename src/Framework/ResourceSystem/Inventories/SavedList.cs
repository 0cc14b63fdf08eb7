using Newtonsoft.Json;

namespace Trov.ResourceSystem;

/// <summary>Reads a saved inventory, of resources or of items, without ever losing one that cannot be read.</summary>
internal static class SavedList
{
    private const string UnreadableSuffix = ":Unreadable";

    /// <summary>Null when nothing usable is saved. The caller may then overwrite the entry: a bad text has been set aside.</summary>
    public static List<T>? Read<T>(string key, Predicate<List<T>> isSound)
    {
        string json = App.Preferences.GetString(key);
        if (json.Length == 0)
        {
            return null;
        }

        if (Parse<T>(json) is { } list && isSound(list))
        {
            return list;
        }

        Log.Error($"The saved inventory \"{key}\" cannot be read. Its text is kept under \"{key}{UnreadableSuffix}\".");
        App.Preferences.SetString(key + UnreadableSuffix, json);
        return null;
    }

    private static List<T>? Parse<T>(string json)
    {
        try
        {
            return JsonConvert.DeserializeObject<List<T>>(json);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}
