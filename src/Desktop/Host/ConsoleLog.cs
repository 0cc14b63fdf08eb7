namespace Trov.Desktop;

/// <summary>Writes log lines to the console, from any thread.</summary>
internal static class ConsoleLog
{
    public static void Write(LogLevel level, string message)
    {
        if (level == LogLevel.Info)
        {
            Console.Out.WriteLine(message);
        }
        else
        {
            Console.Error.WriteLine($"{(level == LogLevel.Error ? "[error]" : "[warn]")} {message}");
        }
    }
}
