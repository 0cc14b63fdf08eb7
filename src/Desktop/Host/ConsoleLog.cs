using System.Runtime.InteropServices;

namespace Trov.Desktop;

/// <summary>
/// Writes log lines to the console, from any thread, and to a log file in the profile once it has one: a game started
/// from a file manager or a menu has nobody at its console, and on Windows has no console at all.
/// </summary>
internal static class ConsoleLog
{
    public const string FileName = "packfall.log";
    public const string LastRunFileName = "packfall.previous.log";

    private static readonly Lock Writing = new();
    private static StreamWriter? _file;

    public static void Write(LogLevel level, string message)
    {
        string line = level switch
        {
            LogLevel.Info => message,
            LogLevel.Error => $"[error] {message}",
            _ => $"[warn] {message}",
        };
        (level == LogLevel.Info ? Console.Out : Console.Error).WriteLine(line);
        lock (Writing)
        {
            try
            {
                _file?.WriteLine(line);
            }
            catch (IOException)
            {
                // A disk that has filled up since the start; the console still has the line, and the player has been told.
                _file = null;
            }
        }
    }

    /// <summary>
    /// Starts a fresh log file in the profile, and keeps the last run's beside it. Only the game that holds the profile may
    /// call this, or it would overwrite the log of the one that does. A profile that cannot be written gets no file.
    /// </summary>
    public static void KeepFileIn(string profile)
    {
        string file = Path.Combine(profile, FileName);
        try
        {
            if (File.Exists(file))
            {
                File.Move(file, Path.Combine(profile, LastRunFileName), overwrite: true);
            }

            var writer = new StreamWriter(file, append: false) { AutoFlush = true };
            writer.WriteLine($"Packfall {typeof(ConsoleLog).Assembly.GetName().Version?.ToString(3)} on {RuntimeInformation.OSDescription} "
                + $"({RuntimeInformation.OSArchitecture}), started at {DateTime.UtcNow:u}");
            lock (Writing)
            {
                _file = writer;
            }
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            // The profile's own trouble has been told already, where it matters more.
        }
    }

    public static void CloseFile()
    {
        lock (Writing)
        {
            _file?.Dispose();
            _file = null;
        }
    }
}
