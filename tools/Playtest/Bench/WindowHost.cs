using System.Diagnostics;
using Trov.Desktop;

namespace Trov.Playtest;

/// <summary>
/// Runs the game with the desktop's renderer, sound and preference file, and measures every frame. No frame waits for the
/// display, so pictures and sounds get less time in the background than they do in real play.
/// </summary>
internal sealed class WindowHost(GameWindow window, WindowRenderer renderer, ITypeface typeface, AudioDevice audio, PreferenceFile profile)
    : WatchedHost(new HeadlessOptions { Typeface = typeface }), IHost
{
    private static readonly Action<InputEvent> Ignore = _ => { };

    private readonly DrawList _drawList = new();

    public List<Frame> Frames { get; } = [];

    IAudioOutput IHost.Audio => audio;

    IPreferenceStorage IHost.PreferenceStorage => profile;

    public override void Step()
    {
        (long spawns, bool wasHeld) = (Running.SpawnCount, Input.IsPointerHeld);
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        window.PollEvents(Ignore);
        long updateStart = Stopwatch.GetTimestamp();
        base.Step();
        TimeSpan update = Stopwatch.GetElapsedTime(updateStart);
        Running.Draw(_drawList);
        bool isShown = renderer.Present(_drawList);
        TimeSpan total = Stopwatch.GetElapsedTime(start);
        bytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
        bool isIdle = !wasHeld && !Input.IsPointerHeld && Running.SpawnCount == spawns;
        Frames.Add(new Frame(update.TotalMilliseconds, total.TotalMilliseconds, bytes, isShown, isIdle));
    }
}
