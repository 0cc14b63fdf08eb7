namespace Trov.Engine.Tests;

/// <summary>Reads back what a test has written down.</summary>
internal static class Journal
{
    /// <summary>The entries since the last look, with spaces between them.</summary>
    public static string Drain(this List<string> journal)
    {
        string text = string.Join(' ', journal);
        journal.Clear();
        return text;
    }
}
