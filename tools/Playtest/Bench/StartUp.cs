/*
 * Launches the game's executable a few times, and reads the scene lines that it prints to time the
 * splash and the menu. Measure collects one record per launch and reduces them to medians; each
 * launch owns a scratch profile and a process, and both are gone before the next begins.
 */
using System.Diagnostics;
using Trov.Desktop;

namespace Trov.Playtest;

/// <summary>How long after the start of its process the game's own executable shows the splash, and then the menu.</summary>
internal sealed record StartUp(double FirstFrameMs, double MenuMs)
{
    public const string SoftwareOpenGl = "LIBGL_ALWAYS_SOFTWARE";

    private const int Launches = 3;

    /// <summary>The medians of a few launches, each with an empty profile.</summary>
    public static StartUp Measure()
    {
        List<StartUp> launches = [.. Enumerable.Range(0, Launches).Select(_ => Launch())];
        // Each median is taken by itself, so the two may come from different launches; of 300, 340
        // and 900 ms it is 340.
        return new StartUp(
            launches.ConvertAll(launch => launch.FirstFrameMs).Percentile(50), launches.ConvertAll(launch => launch.MenuMs).Percentile(50));
    }

    private static StartUp Launch()
    {
        using var profile = new ScratchFolder();
        var command = new ProcessStartInfo(Path.Join(AppContext.BaseDirectory, "packfall"), ["--profile", profile.Path])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { [SoftwareOpenGl] = "1" },
        };
        // Started before the process, so that creating it counts too.
        var watch = Stopwatch.StartNew();
        using Process game = Process.Start(command)!;
        try
        {
            return new StartUp(WhenShown("splash"), WhenShown("game"));
        }
        finally
        {
            // The process must have ended before the profile folder, disposed of last, is deleted.
            game.Kill();
            game.WaitForExit();
        }

        // Lines read are used up, so scenes must be asked for in the order they appear.
        double WhenShown(string scene)
        {
            while (game.StandardOutput.ReadLine() is { } line)
            {
                if (line == $"[Window] Showing {scene}.")
                {
                    return watch.Elapsed.TotalMilliseconds;
                }
            }

            throw new LaunchException($"The game ended before it showed {scene}: {game.StandardError.ReadToEnd()}");
        }
    }
}
