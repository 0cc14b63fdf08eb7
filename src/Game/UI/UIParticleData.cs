namespace Trov.Game;

/// <summary>The shortest and the longest flight of a burst, in seconds, and how many icons it has.</summary>
public readonly record struct UIParticleData(float MinDuration, float MaxDuration, int Amount);
