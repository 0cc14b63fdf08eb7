namespace Trov.Engine;

/// <summary>
/// A copy of an app that plays its definition's <see cref="AppDefinition.WarmUp"/> on a thread of its own, where nobody sees
/// or hears it. It is silent and offline, and logs nothing. It starts from a copy of the player's preferences and keeps none
/// of its changes.
/// </summary>
/// <remarks>
/// Code run for the first time pays for its compiling, its types and the runtime's first look at what it calls. In the
/// frame that first needs it, that can cost many times what the frame itself does. Once a hidden run has gone through the
/// same code, the player's app runs it at full speed.
/// </remarks>
public sealed class HiddenRun : IHost, IAudioOutput, IHaptics, IPreferenceStorage
{
    public const float FrameSeconds = 1 / 60f;

    /// <summary>Drawn into and thrown away, so that drawing code warms up as well.</summary>
    private readonly DrawList _drawList = new();
    private readonly IReadOnlyDictionary<string, object> _preferences;
    private readonly ITypeface _typeface;
    private App _app = null!;

    private HiddenRun(IReadOnlyDictionary<string, object> preferences, ITypeface typeface) =>
        (_preferences, _typeface) = (preferences, typeface);

    IPreferenceStorage IHost.PreferenceStorage => this;

    IAudioOutput IHost.Audio => this;

    IHaptics IHost.Haptics => this;

    ITypeface IHost.Typeface => _typeface;

    TimeProvider IHost.Calendar => TimeProvider.System;

    bool IHost.IsNetworkReachable => false;

    /// <summary>
    /// Plays the definition's warm-up on a background thread, if it has one, and returns that thread. Whatever goes wrong
    /// there ends only the hidden run, and goes to <paramref name="failed"/>. The hidden run opens the first scene, as a
    /// launch does, whichever <paramref name="options"/> name, and draws from a seed of its own.
    /// </summary>
    /// <param name="typeface">Any thread must be able to use it.</param>
    public static Thread? Start(
        AppDefinition definition,
        AppOptions options,
        IReadOnlyDictionary<string, object> preferences,
        ITypeface typeface,
        Action<Exception> failed)
    {
        if (definition.WarmUp is not { } warmUp)
        {
            return null;
        }

        var thread = new Thread(() =>
        {
            try
            {
                var run = new HiddenRun(preferences, typeface);
                using (run._app = new App(definition, run, options with { Seed = null, Scene = null, IsHidden = true }))
                {
                    warmUp(run);
                }
            }
            catch (Exception problem)
            {
                failed(problem);
            }
        })
        {
            Name = "Hidden run",
            IsBackground = true,
            Priority = ThreadPriority.BelowNormal,
        };

        // Nothing of the caller's, such as which app's dispatcher its work goes back to, comes along.
        thread.UnsafeStart();
        return thread;
    }

    /// <summary>Runs frames of <see cref="FrameSeconds"/> for about this long.</summary>
    public void Run(float seconds)
    {
        for (float left = seconds; left > FrameSeconds / 2; left -= FrameSeconds)
        {
            _app.RunFrame(FrameSeconds, _drawList);
        }
    }

    /// <summary>Runs frames until the condition holds, and returns false when it still does not after the limit.</summary>
    public bool RunUntil(Func<bool> condition, float limitSeconds)
    {
        for (float elapsed = 0; !condition(); elapsed += FrameSeconds)
        {
            if (elapsed > limitSeconds)
            {
                return false;
            }

            _app.RunFrame(FrameSeconds, _drawList);
        }

        return true;
    }

    void IHost.WriteLog(LogLevel level, string message)
    {
    }

    IReadOnlyDictionary<string, object> IPreferenceStorage.Read() => _preferences;

    void IPreferenceStorage.Write(IReadOnlyDictionary<string, object> entries)
    {
    }

    void IAudioOutput.Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float delay)
    {
    }

    void IAudioOutput.Overlay(int voice, AudioClip clip, float volume, float pitch, float delay)
    {
    }

    void IAudioOutput.Stop(int voice)
    {
    }

    void IHaptics.Play(HapticPreset preset)
    {
    }
}
