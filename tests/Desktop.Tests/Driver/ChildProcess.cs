using System.Collections.Concurrent;
using System.Diagnostics;

namespace Trov.Desktop.Tests;

/// <summary>A program that a test has started, with all that it prints. It is killed when disposed of.</summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process _process;
    private readonly ConcurrentQueue<string> _lines = new();
    private readonly Thread[] _readers;

    /// <param name="command">The program and its arguments.</param>
    /// <param name="environment">Variables to set, or with a null value to remove.</param>
    public ChildProcess(string[] command, params (string Name, string? Value)[] environment)
    {
        var start = new ProcessStartInfo(command[0], command[1..])
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        foreach ((string name, string? value) in environment)
        {
            start.Environment[name] = value;
        }

        _process = Process.Start(start)!;
        _readers = [Follow(_process.StandardOutput), Follow(_process.StandardError)];
    }

    /// <summary>The command that starts the shipped executable.</summary>
    public static string[] Game { get; } = Running(typeof(Launcher));

    /// <summary>The command that starts <see cref="StageFixture"/> on the same desktop host.</summary>
    public static string[] Fixture { get; } = Running(typeof(StageFixture));

    public string[] Lines => [.. _lines];

    public string Output => string.Join('\n', _lines);

    /// <summary>Runs a tool to its end, and returns what it printed.</summary>
    public static string Run(string[] command, params (string Name, string? Value)[] environment) =>
        Run(command, Patience.Limit, environment);

    /// <param name="limit">How long the tool may take, where that is longer than most things are given.</param>
    public static string Run(string[] command, TimeSpan limit, params (string Name, string? Value)[] environment)
    {
        using var tool = new ChildProcess(command, environment);
        Assert.True(tool.WaitForExit(limit) == 0, $"{string.Join(' ', command)} failed: {tool.Output}");
        return tool.Output;
    }

    /// <summary>Returns the first line that contains <paramref name="text"/>.</summary>
    public string WaitForLine(string text)
    {
        Patience.Until(() => _lines.Any(Matches) || !_readers.Any(reader => reader.IsAlive), Complaint);
        return _lines.FirstOrDefault(Matches) ?? throw new InvalidOperationException(Complaint());

        bool Matches(string line) => line.Contains(text, StringComparison.Ordinal);
        string Complaint() => $"No line has \"{text}\" in:\n{Output}";
    }

    /// <summary>Returns the exit code.</summary>
    public int WaitForExit() => WaitForExit(Patience.Limit);

    private int WaitForExit(TimeSpan limit)
    {
        Assert.True(_process.WaitForExit(limit), $"It is still running, after printing:\n{Output}");
        Array.ForEach(_readers, reader => reader.Join());
        return _process.ExitCode;
    }

    /// <summary>Sends a signal such as TERM, and returns the exit code.</summary>
    public int Stop(string signal = "TERM")
    {
        Run(["sh", "-c", $"kill -{signal} {_process.Id}"]);
        return WaitForExit();
    }

    public void Dispose()
    {
        _process.Kill();
        WaitForExit();
        _process.Dispose();
    }

    private static string[] Running(Type program) =>
        [Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet", program.Assembly.Location];

    private Thread Follow(StreamReader stream)
    {
        var reader = new Thread(() =>
        {
            while (stream.ReadLine() is { } line)
            {
                _lines.Enqueue(line);
            }
        });
        reader.Start();
        return reader;
    }
}
