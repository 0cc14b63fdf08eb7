using System.Runtime.InteropServices;

namespace Trov.Desktop;

/// <summary>Takes an app from the command line to its exit code.</summary>
public static partial class Launcher
{
    private const int Success = 0;
    private const int Failure = 1;

    /// <summary>Where a failure to load a native library is the system's age, this says what the system must be.</summary>
    private const string OldestLinux = "It needs Linux with glibc 2.34 or newer, such as Ubuntu 22.04, Debian 12 or Fedora 35.";

    private static int _mainThread;

    public static int Run(AppDefinition definition, string[] arguments)
    {
        _mainThread = Environment.CurrentManagedThreadId;
        WindowsConsole.AttachToParent();
        AppDomain.CurrentDomain.UnhandledException += (_, happened) => Crash((Exception)happened.ExceptionObject);
        return CommandLine.Run(definition, arguments, (profile, options) =>
        {
            var saveTrouble = new Notice();
            using var quit = new QuitSignals();
            try
            {
                Play(definition, profile, options, saveTrouble, quit);

                // The last save, made as the game closes, may be the first to fail.
                if (saveTrouble.TryTake(out string trouble))
                {
                    MessageBox.Show(MessageBox.CannotSaveTitle, trouble, isError: false, () => quit.IsRaised);
                }

                return Success;
            }
            catch (Exception exception) when (exception is LaunchException or ContentException)
            {
                return Stop(MessageBox.CannotStartTitle, exception.Message, quit);
            }
            catch (DllNotFoundException exception)
            {
                return Stop(
                    MessageBox.CannotStartTitle,
                    $"A library of the game would not load ({ReasonOf(exception)}). {(OperatingSystem.IsLinux() ? OldestLinux : "")}".TrimEnd(),
                    quit);
            }
            finally
            {
                ConsoleLog.CloseFile();
            }
        });
    }

    private static void Play(AppDefinition definition, string profile, AppOptions options, Notice saveTrouble, QuitSignals quit)
    {
        // First, so that these warm up on other threads while the window opens.
        Precompiler.Start();
        using var artwork = new Artwork(options.ContentFolder);
        using var preferences = new PreferenceFile(profile, (level, message) =>
        {
            ConsoleLog.Write(level, message);
            if (level == LogLevel.Error)
            {
                saveTrouble.Post($"{message}\n\nProgress will not be kept until this is put right.");
            }
        });
        ConsoleLog.KeepFileIn(profile);
        using var window = new GameWindow(new WindowOptions());
        using var renderer = new WindowRenderer(window, artwork);
        using var audio = new AudioDevice();
        using var app = new App(definition, new DesktopHost(preferences, audio, artwork.Typeface), options);
        new GameLoop(app, window, renderer, audio, saveTrouble)
            .Run(artwork, quit, shown: () => WarmUp.Start(definition, options, preferences, artwork.Typeface));
    }

    /// <summary>An error that ends the game goes to the console, the log and the screen, since any of them may be unseen.</summary>
    private static int Stop(string title, string message, QuitSignals quit)
    {
        ConsoleLog.Write(LogLevel.Error, message);
        MessageBox.Show(title, message, isError: true, () => quit.IsRaised);
        return Failure;
    }

    /// <summary>The runtime ends the process after this, with its own report on the console.</summary>
    private static void Crash(Exception exception)
    {
        ConsoleLog.Write(LogLevel.Error, $"The game stopped on an error it did not expect: {exception}");

        // A Mac shows a box only from the main thread, and would wait for a main thread that may never come back.
        if (!OperatingSystem.IsMacOS() || Environment.CurrentManagedThreadId == _mainThread)
        {
            MessageBox.Show(
                MessageBox.StoppedTitle,
                $"The game stopped on an error it did not expect: {exception.Message}\n\nThe file {ConsoleLog.FileName} in the profile folder tells more.",
                isError: true);
        }

        ConsoleLog.CloseFile();
    }

    /// <summary>The loader's own words for the library beside the executable, without the names it tried in vain.</summary>
    private static string ReasonOf(DllNotFoundException exception)
    {
        string[] lines = exception.Message.Split('\n', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries);
        return Array.Find(lines, line => line.StartsWith(AppContext.BaseDirectory, StringComparison.Ordinal)
            && !line.EndsWith("No such file or directory", StringComparison.Ordinal)) ?? lines[0];
    }

    /// <summary>A program without a console of its own, as the game is on Windows, can still answer in the terminal that started it.</summary>
    private static partial class WindowsConsole
    {
        private const int ParentProcess = -1;
        private const int StandardOutput = -11;

        public static void AttachToParent()
        {
            if (OperatingSystem.IsWindows() && GetStdHandle(StandardOutput) == 0)
            {
                AttachConsole(ParentProcess);
            }
        }

        [LibraryImport("kernel32.dll")]
        [return: MarshalAs(UnmanagedType.Bool)]
        private static partial bool AttachConsole(int processId);

        [LibraryImport("kernel32.dll")]
        private static partial nint GetStdHandle(int handle);
    }
}
