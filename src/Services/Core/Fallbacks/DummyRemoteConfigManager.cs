/*
 * Hands back the default that came with each read, and ignores SetMode. As IsInitalized stays
 * false, code that checks it first, such as PrePermissionPopup, does not ask for a value at all.
 */
using Trov.Common.Interfaces;

namespace Trov.Core;

/// <summary>Remote configuration without a provider: every key reads as the caller's default.</summary>
public sealed class DummyRemoteConfigManager : DummyManager, IRemoteConfigManager
{
    public RemoteConfigMode GetMode() => RemoteConfigMode.DefaultParameter;

    public void SetMode(RemoteConfigMode mode)
    {
    }

    public bool HasKey(string key) => false;

    public bool GetBool(string key, bool defaultValue) => defaultValue;

    public int GetInt(string key, int defaultValue) => defaultValue;

    public float GetFloat(string key, float defaultValue) => defaultValue;

    public string GetString(string key, string defaultValue) => defaultValue;
}
