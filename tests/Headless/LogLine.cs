namespace Trov.Headless;

/// <summary>One recorded line of the log.</summary>
public readonly record struct LogLine(LogLevel Level, string Text);
