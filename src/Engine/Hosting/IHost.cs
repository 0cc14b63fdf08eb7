namespace Trov.Engine;

/// <summary>Everything the engine needs from the machine it runs on: a desktop window, or a test.</summary>
public interface IHost
{
    IPreferenceStorage PreferenceStorage { get; }

    IAudioOutput Audio { get; }

    IHaptics Haptics { get; }

    ITypeface Typeface { get; }

    TimeProvider Calendar { get; }

    bool IsNetworkReachable { get; }

    void WriteLog(LogLevel level, string message);
}
