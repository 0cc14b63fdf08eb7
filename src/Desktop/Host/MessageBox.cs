using SDL;
using static SDL.SDL3;

namespace Trov.Desktop;

/// <summary>Tells the player something that they would otherwise never see, in a box of the system's own.</summary>
internal static unsafe class MessageBox
{
    public const string CannotStartTitle = "Packfall cannot start";
    public const string CannotSaveTitle = "Packfall cannot save";
    public const string StoppedTitle = "Packfall stopped";

    /// <summary>Some systems' boxes break lines only where they are told to, and would be wider than a small screen.</summary>
    private const int LongestLine = 50;

    /// <summary>Waits for the player to close it. Where there is no screen to show it on, nothing is shown.</summary>
    public static void Show(string title, string message, bool isError)
    {
        try
        {
            SDL_ShowSimpleMessageBox(
                isError ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR : SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING, title, Wrap(message), null);
        }
        catch (DllNotFoundException)
        {
            // Without the library there is no box, and the console and the log file have to do.
        }
    }

    private static string Wrap(string message)
    {
        var wrapped = new System.Text.StringBuilder();
        foreach (string paragraph in message.Split('\n'))
        {
            int lineStart = wrapped.Length;
            foreach (string word in paragraph.Split(' '))
            {
                if (wrapped.Length > lineStart && wrapped.Length - lineStart + word.Length >= LongestLine)
                {
                    wrapped.Append('\n');
                    lineStart = wrapped.Length;
                }
                else if (wrapped.Length > lineStart)
                {
                    wrapped.Append(' ');
                }

                wrapped.Append(word);
            }

            wrapped.Append('\n');
        }

        return wrapped.ToString().TrimEnd();
    }
}
