namespace Trov.Game;

/// <summary>The game's drawing order, from back to front. Platforms and their fog are on the default layer.</summary>
public static class SortingLayers
{
    public static SortingLayer Background => new(-1);

    public static SortingLayer Enemy => new(1);

    public static SortingLayer Effects => new(2);

    public static SortingLayer Grid => new(3);
}
