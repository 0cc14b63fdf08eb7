namespace Trov.Playtest;

/// <summary>How one wave went. The hero's lowest health is a share of its maximum.</summary>
public sealed record WaveRecord(int Power, int FilledCells, int OpenCells, float LowestHealth, List<double> PlatformSeconds);
