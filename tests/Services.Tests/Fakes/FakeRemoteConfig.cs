/*
 * Serves texts from memory to code that reads remote settings, and always names its mode as
 * remote. A test fills it through the indexer and decides through the base class when it becomes
 * ready. The typed getters and SetMode throw, so a call that the tests do not expect shows up.
 */
namespace Trov.Services.Tests;

/// <summary>A remote configuration of texts.</summary>
internal sealed class FakeRemoteConfig : FakeManager, IRemoteConfigManager
{
    private readonly Dictionary<string, string> _texts = [];

    public string this[string key]
    {
        set => _texts[key] = value;
    }

    public bool HasKey(string key) => _texts.ContainsKey(key);

    public string GetString(string key, string defaultValue) => _texts.GetValueOrDefault(key, defaultValue);

    public RemoteConfigMode GetMode() => RemoteConfigMode.Remote;

    public void SetMode(RemoteConfigMode mode) => throw new NotSupportedException();

    public bool GetBool(string key, bool defaultValue) => throw new NotSupportedException();

    public int GetInt(string key, int defaultValue) => throw new NotSupportedException();

    public float GetFloat(string key, float defaultValue) => throw new NotSupportedException();
}
