namespace Trov.Game;

/// <summary>The preference store as the settings see it: keys get a prefix, and every write is saved.</summary>
public static class Prefs
{
    public const string MusicKey = "MusicEnabled";
    public const string SoundKey = "SoundFXEnabled";
    public const string HapticsKey = "HapticsEnabled";

    private const string Prefix = "ZK_";
    private const string SignatureKey = "BuildSignature";
    private const string Signature = "0.0.1";

    private static PreferenceStore Store => App.Preferences;

    public static int GetInt(string key, int defaultValue = 0) => Store.GetInt(Prefixed(key), defaultValue);

    public static float GetFloat(string key, float defaultValue = 0) => Store.GetFloat(Prefixed(key), defaultValue);

    public static string GetString(string key, string defaultValue = "") => Store.GetString(Prefixed(key), defaultValue);

    public static bool GetBool(string key, bool defaultValue = false) => GetInt(key, defaultValue ? 1 : 0) == 1;

    public static bool HasKey(string key) => Store.HasKey(Prefixed(key));

    /// <summary>A switch is on unless it has been stored as 0.</summary>
    public static bool IsSwitchedOn(string key) => GetInt(key, 1) != 0;

    public static void SetInt(string key, int value)
    {
        Store.SetInt(Prefixed(key), value);
        Store.Save();
    }

    public static void SetFloat(string key, float value)
    {
        Store.SetFloat(Prefixed(key), value);
        Store.Save();
    }

    public static void SetString(string key, string value)
    {
        Store.SetString(Prefixed(key), value);
        Store.Save();
    }

    public static void SetBool(string key, bool value) => SetInt(key, value ? 1 : 0);

    public static void DeleteKey(string key)
    {
        Store.DeleteKey(Prefixed(key));
        Store.Save();
    }

    /// <summary>Deletes every entry of the store, the player's progress included.</summary>
    public static void DeleteAll()
    {
        Store.DeleteAll();
        Store.Save();
        Log.Info("[Prefs] All preferences cleared.");
    }

    /// <summary>Empties a store that another build has written.</summary>
    public static void CheckBuildSignature()
    {
        string stored = Store.GetString(SignatureKey);
        if (stored != Signature)
        {
            Log.Warning($"[Prefs] Build signature changed from \"{stored}\" to \"{Signature}\". Clearing all preferences.");
            Store.DeleteAll();
            Store.SetString(SignatureKey, Signature);
            Store.Save();
        }
    }

    /// <summary>Every sound asks for its switch, so those keys are not built anew each time.</summary>
    private static string Prefixed(string key) => key switch
    {
        SoundKey => Prefix + SoundKey,
        MusicKey => Prefix + MusicKey,
        _ => Prefix + key,
    };
}
