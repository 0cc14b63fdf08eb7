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

    /// <summary>
    /// A word too long for a line, such as a path, is broken into pieces of this many characters, each on a line of its own.
    /// They are half a line, since such a word can be all wide letters where a sentence has its share of narrow ones.
    /// </summary>
    private const int LongestPiece = LongestLine / 2;

    /// <summary>The longest word that is shown whole, in characters.</summary>
    private const int LongestWord = 6 * LongestPiece;

    private const string Elision = "...";

    /// <summary>How often a box is looked at to see whether it is still there.</summary>
    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(0.1);

    /// <summary>
    /// Waits for the player to close it, for a wish to quit, or for another program to destroy it. Where there is no
    /// screen to show it on, nothing is shown.
    /// </summary>
    public static void Show(string title, string message, bool isError, Func<bool>? isQuitting = null)
    {
        var flags = isError ? SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR : SDL_MessageBoxFlags.SDL_MESSAGEBOX_WARNING;
        string text = Wrap(message);

        // A Mac shows a box only from the main thread. On Windows, the box's own loop reads the messages of the thread that
        // shows it, and the system takes a window whose thread stops reading them, as the game's would while it waited, for hung.
        if (!OperatingSystem.IsLinux())
        {
            ShowNow(flags, title, text);
            return;
        }

        // The system's box waits for its own events only, and never hears of a signal or of its window being destroyed.
        var box = new Thread(() => ShowNow(flags, title, text)) { Name = "Message box", IsBackground = true };
        box.Start();
        using XWindowNames? windows = XWindowNames.Open();
        bool wasShown = false;
        while (!box.Join(Glance) && isQuitting?.Invoke() != true)
        {
            bool isShown = windows?.IsShown(title) ?? true;
            if (wasShown && !isShown)
            {
                return;
            }

            wasShown |= isShown;
        }
    }

    private static void ShowNow(SDL_MessageBoxFlags flags, string title, string text)
    {
        try
        {
            SDL_ShowSimpleMessageBox(flags, title, text, null);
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
            bool wasBroken = false;
            foreach (string word in paragraph.Split(' '))
            {
                string shown = Shortened(word);
                bool isBroken = shown.Length >= LongestLine;
                int pieceLength = isBroken ? LongestPiece : LongestLine;
                for (int start = 0; start < shown.Length || start == 0; start += pieceLength)
                {
                    string piece = shown[start..Math.Min(shown.Length, start + pieceLength)];
                    bool isAlone = isBroken || wasBroken;
                    if (wrapped.Length > lineStart && (isAlone || wrapped.Length - lineStart + piece.Length >= LongestLine))
                    {
                        wrapped.Append('\n');
                        lineStart = wrapped.Length;
                    }
                    else if (wrapped.Length > lineStart)
                    {
                        wrapped.Append(' ');
                    }

                    wrapped.Append(piece);
                }

                wasBroken = isBroken;
            }

            wrapped.Append('\n');
        }

        return wrapped.ToString().TrimEnd();
    }

    /// <summary>A word of many lines, such as a long path, would make the box taller than the screen; its ends say the most.</summary>
    private static string Shortened(string word)
    {
        if (word.Length <= LongestWord)
        {
            return word;
        }

        // The start fills whole pieces, so that the elision is not broken across lines.
        int start = LongestWord / LongestPiece / 2 * LongestPiece;
        int end = LongestWord - start - Elision.Length;
        return string.Concat(word.AsSpan(0, start), Elision, word.AsSpan(word.Length - end));
    }
}
