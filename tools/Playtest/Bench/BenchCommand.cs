/*
 * Runs the game in several ways and prints one "name: value" line per measurement. The command's
 * action switches to software rendering, then measures a played window run, the start-up and the
 * headless simulation in turn. A failed launch ends the run with its message and exit code 1, and
 * figures printed before that remain.
 */
using System.CommandLine;
using System.Diagnostics;
using Trov.Desktop;

namespace Trov.Playtest;

/// <summary>The <c>bench</c> command, which prints the figures that the game's speed is judged by.</summary>
public static class BenchCommand
{
    /// <summary>
    /// A double, so that dividing the byte count by it keeps the fraction.
    /// </summary>
    private const double BytesPerMegabyte = 1 << 20;

    public static Command Create()
    {
        var command = new Command("bench", "Measures the game's speed under software OpenGL. Needs a Release build and a display.");
        command.SetAction(_ =>
        {
            // Set through SDL, because the graphics driver does not see the runtime's copy of the environment.
            SDL.SDL3.SDL_setenv_unsafe(StartUp.SoftwareOpenGl, "1", overwrite: 1);
            try
            {
                // Has to come first: it prints the peak memory of this process, which never goes
                // down again, so measurements run earlier would be included in it.
                MeasureWindow();
                MeasureStartUp();
                MeasureHeadless();
                return 0;
            }
            catch (LaunchException problem)
            {
                // Goes to the error stream, which keeps the standard output to figures.
                Console.Error.WriteLine(problem.Message);
                return 1;
            }
        });
        return command;
    }

    private static void MeasureWindow()
    {
        WindowRun run = WindowRun.Play();
        List<Frame> battle = run.Battle;
        // The run must contain at least one idle frame, because Average throws on an empty
        // sequence. The same holds for the battle frames.
        List<Frame> idle = [.. run.Frames.Where(frame => frame.IsIdle)];
        double[] shown = [.. run.TimesOnScreen()];
        (double median, double floor) = (shown.Percentile(50), run.FloorTimes.Percentile(50));
        Console.WriteLine($"renderer: {run.Renderer}");
        Console.WriteLine($"battle: {run.Description}");
        Print("battle frames", battle.Count, "0");
        Print("floor ms", floor);
        Print("frame median ms", median);
        // Relates the typical frame to the floor measured in the same run. With a median of 12 and
        // a floor of 10 it prints 1.20.
        Print("frame over floor", median / floor);
        Print("frame p99 ms", shown.Percentile(99));
        Print("slowest frame ms", shown.Max());
        // Compares the slowest frame of the battle's start with the typical one, so 1 means no
        // hitch and 3 a frame three times as long.
        Print("battle start over median", run.TimesOnScreenAtStart().Max() / median);
        Print("update ms", battle.Average(frame => frame.UpdateMs), "0.000");
        Print("idle frames", idle.Count, "0");
        Print("idle frames that allocate", idle.Count(frame => frame.Bytes > 0), "0");
        Print("idle bytes per frame", idle.Average(frame => frame.Bytes), "0.###");
        Print("battle bytes per frame", battle.Average(frame => frame.Bytes), "0");

        // The tool's own memory counts too, so the game by itself needs a little less.
        using var process = Process.GetCurrentProcess();
        Print("peak memory mb", process.PeakWorkingSet64 / BytesPerMegabyte, "0");
    }

    private static void MeasureStartUp()
    {
        StartUp startUp = StartUp.Measure();
        Print("first frame ms", startUp.FirstFrameMs, "0");
        Print("menu ms", startUp.MenuMs, "0");
    }

    private static void MeasureHeadless()
    {
        Print("headless speed", HeadlessRuns.Speed(), "0");
        Print("crowd growth", HeadlessRuns.CrowdGrowth(), "0.0");
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same on each machine, so 16.667 prints as
    /// 16.67 with the default format.
    /// </summary>
    private static void Print(string name, double value, string format = "0.00") =>
        Console.WriteLine($"{name}: {value.ToString(format, System.Globalization.CultureInfo.InvariantCulture)}");
}
