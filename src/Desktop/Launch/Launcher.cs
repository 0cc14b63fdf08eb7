namespace Trov.Desktop;

/// <summary>Takes an app from the command line to its exit code.</summary>
public static class Launcher
{
    private const int Success = 0;
    private const int Failure = 1;

    public static int Run(AppDefinition definition, string[] arguments) =>
        CommandLine.Run(definition, arguments, (profile, options) =>
        {
            try
            {
                Play(definition, profile, options);
                return Success;
            }
            catch (Exception exception) when (exception is LaunchException or ContentException)
            {
                ConsoleLog.Write(LogLevel.Error, exception.Message);
                return Failure;
            }
        });

    private static void Play(AppDefinition definition, string profile, AppOptions options)
    {
        using var quit = new QuitSignals();

        // First, so that these warm up on other threads while the window opens.
        Precompiler.Start();
        using var artwork = new Artwork(options.ContentFolder);
        using var preferences = new PreferenceFile(profile, ConsoleLog.Write);
        using var window = new GameWindow(new WindowOptions());
        using var renderer = new WindowRenderer(window, artwork);
        using var audio = new AudioDevice();
        using var app = new App(definition, new DesktopHost(preferences, audio, artwork.Typeface), options);
        new GameLoop(app, window, renderer, audio).Run(artwork, quit);
    }
}
