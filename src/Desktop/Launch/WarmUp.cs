namespace Trov.Desktop;

/// <summary>Starts the app's hidden run, which goes through the code of the first battle before the player gets there.</summary>
public static class WarmUp
{
    /// <param name="preferences">Read once more for the hidden run, which keeps nothing that it changes.</param>
    public static Thread? Start(AppDefinition definition, AppOptions options, IPreferenceStorage preferences, ITypeface typeface) =>
        HiddenRun.Start(definition, options, preferences.Read(), typeface, problem =>
        {
            // A mistake in the content ends the player's own game with its one plain line, when it gets there.
            if (problem is not ContentException)
            {
                ConsoleLog.Write(LogLevel.Warning, $"[Warm-up] Stopped early, which costs only speed: {problem}");
            }
        });
}
