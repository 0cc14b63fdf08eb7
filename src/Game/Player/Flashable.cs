namespace Trov.Game;

/// <summary>Marks a sprite that a <see cref="HitFlash"/> above it may white out.</summary>
public sealed class Flashable : Component;
