namespace Trov.Engine;

/// <summary>Places its element's active children on every frame, anchored at its top left corner.</summary>
public abstract class LayoutGroup : Component
{
    private static readonly AppLocal<List<LayoutGroup>> Running = new(() => []);

    private protected LayoutGroup()
    {
    }

    public Insets Padding { get; set; }

    /// <summary>Where the children sit in spare room: one of the <see cref="Anchor"/> points.</summary>
    public Vector2 Alignment { get; set; } = Anchor.Center;

    /// <summary>Resizes the element to its children, along the direction in which they add up.</summary>
    public bool FitsContent { get; set; }

    private protected Vector2 Room => Owner.Rect.Size - Padding.Total;

    internal static void ArrangeAll()
    {
        foreach (LayoutGroup group in Running.Value)
        {
            if (group.Owner.Parent?.Find<LayoutGroup>() is not { IsRunning: true })
            {
                group.Arrange();
            }
        }
    }

    protected override void OnEnabled() => Running.Value.Add(this);

    protected override void OnDisabled() => Running.Value.RemoveSame(this);

    /// <summary>Sizes and places the children. It must <see cref="Measure"/> each of them.</summary>
    private protected abstract void Arrange();

    /// <summary>The size of a child, once a group of its own has arranged it.</summary>
    private protected static Vector2 Measure(SceneObject child)
    {
        if (child.Find<LayoutGroup>() is { IsRunning: true } inner)
        {
            inner.Arrange();
        }

        return child.Rect.Size;
    }

    /// <summary>How far from the room's top left corner, rightwards and downwards, something of that size starts.</summary>
    private protected Vector2 Align(Vector2 size) => (Room - size) * new Vector2(Alignment.X, 1 - Alignment.Y);

    /// <summary>Puts a child's top left corner at an offset, rightwards and downwards, into the room.</summary>
    private protected void Place(UIRect child, Vector2 offset)
    {
        Vector2 size = child.Size;
        Vector2 pivot = offset + new Vector2(Padding.Left, Padding.Top) + size * new Vector2(child.Pivot.X, 1 - child.Pivot.Y);
        child.Pin(Anchor.TopLeft, new Vector2(pivot.X, -pivot.Y), size);
    }
}
