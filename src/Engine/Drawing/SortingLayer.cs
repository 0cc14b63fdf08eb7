namespace Trov.Engine;

/// <summary>A band of the drawing order. Everything on a higher rank is drawn over everything on a lower one.</summary>
public readonly record struct SortingLayer(short Rank)
{
    public static SortingLayer Default => default;
}
