namespace Trov.Engine;

/// <summary>The running app's log. On a thread without an app, lines go to the standard error stream.</summary>
public static class Log
{
    public static void Info(string message) => Write(LogLevel.Info, message);

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    /// <summary>Reports an exception that the frame survives.</summary>
    internal static void Failure(Entity source, Exception exception) => Error($"{source}: {exception}");

    private static void Write(LogLevel level, string message)
    {
        if (App.CurrentOrNone is { } app)
        {
            app.Host.WriteLog(level, message);
        }
        else
        {
            Console.Error.WriteLine(message);
        }
    }
}
