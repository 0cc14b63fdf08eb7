namespace Trov.Playtest;

/// <summary>One run at a world, with the visit to the menu before it.</summary>
public sealed record Attempt(int World, string WorldName, int Rungs, bool IsWon, double Minutes, List<WaveRecord> Waves);
