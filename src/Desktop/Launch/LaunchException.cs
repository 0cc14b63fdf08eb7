namespace Trov.Desktop;

/// <summary>A reason why the game cannot run on this machine right now, in words for the player.</summary>
public sealed class LaunchException(string message) : Exception(message);
