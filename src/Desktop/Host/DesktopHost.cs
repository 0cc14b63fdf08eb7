/*
 * Hands the engine the services made at launch, and disposes of none of them, so whoever made them
 * must keep them alive as long as this is used.
 */
namespace Trov.Desktop;

/// <summary>A desktop computer, as the engine sees it.</summary>
internal sealed class DesktopHost(IPreferenceStorage preferences, IAudioOutput audio, ITypeface typeface) : IHost, IHaptics
{
    /// <summary>
    /// Made at the first question about the network, so nothing is queried or subscribed to before
    /// then.
    /// </summary>
    private readonly Lazy<NetworkWatcher> _network = new(() => new NetworkWatcher());

    public IPreferenceStorage PreferenceStorage => preferences;

    public IAudioOutput Audio => audio;

    public IHaptics Haptics => this;

    public ITypeface Typeface => typeface;

    public TimeProvider Calendar => TimeProvider.System;

    public bool IsNetworkReachable => _network.Value.IsReachable;

    public void WriteLog(LogLevel level, string message) => ConsoleLog.Write(level, message);

    /// <summary>A desktop has no motor.</summary>
    void IHaptics.Play(HapticPreset preset)
    {
    }
}
