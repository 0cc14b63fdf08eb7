namespace Trov.Common.Interfaces;

/// <summary>Values that the publisher can change after release. A key without a value reads as the caller's default.</summary>
public interface IRemoteConfigManager : IManager
{
    RemoteConfigMode GetMode();

    void SetMode(RemoteConfigMode mode);

    bool HasKey(string key);

    bool GetBool(string key, bool defaultValue);

    int GetInt(string key, int defaultValue);

    float GetFloat(string key, float defaultValue);

    string GetString(string key, string defaultValue);
}
