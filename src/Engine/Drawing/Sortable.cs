namespace Trov.Engine;

/// <summary>Has a place in the drawing order: by layer, then by order, then as it stands in the scene's tree.</summary>
public abstract class Sortable : Component
{
    private static readonly AppLocal<List<Sortable>> LiftedSlot = new(() => []);

    private bool _isLifted;

    private protected Sortable()
    {
    }

    public SortingLayer SortingLayer { get; set; }

    public int SortingOrder { get; set; }

    /// <summary>
    /// Sorted with the scene's top level instead of among the members of the groups it stands in, so that it can be
    /// drawn over what those groups are drawn under.
    /// </summary>
    public bool IsLifted
    {
        get => _isLifted;
        set
        {
            _isLifted = value;
            List();
        }
    }

    /// <summary>The running sortables that are lifted, in the order in which they were lifted.</summary>
    internal static List<Sortable> Lifted => LiftedSlot.Value;

    internal virtual long Rank => ((long)SortingLayer.Rank << 32) + SortingOrder;

    private protected override void OnRunningChanged() => List();

    private void List()
    {
        int at = Lifted.IndexOf(this);
        if (IsRunning && _isLifted && at < 0)
        {
            Lifted.Add(this);
        }
        else if (!(IsRunning && _isLifted) && at >= 0)
        {
            Lifted.RemoveAt(at);
        }
    }
}
