namespace Trov.Engine;

/// <summary>A mistake in the content. No frame survives it: the host shows the message and quits.</summary>
/// <param name="file">The file, from the content folder.</param>
/// <param name="jsonPath">Where in the file, or empty for the file as a whole.</param>
/// <param name="problem">What was expected there.</param>
public sealed class ContentException(string file, string jsonPath, string problem)
    : Exception($"content/{file}{(jsonPath.Length > 0 ? ", at " : "")}{jsonPath}: {problem}");
