namespace Trov.Engine;

/// <summary>Has a place in the drawing order: by layer, then by order, then as it stands in the scene's tree.</summary>
public abstract class Sortable : Component
{
    private protected Sortable()
    {
    }

    public SortingLayer SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    internal virtual long Rank => ((long)SortingLayer.Rank << 32) + SortingOrder;
}
