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
