namespace Trov.Engine;

/// <summary>
/// The rectangle of a UI element, pinned to its parent's by anchors. Anchors and the pivot are fractions of a
/// rectangle from its bottom left; where the two anchors differ, the element stretches with its parent.
/// </summary>
public sealed class UIRect
{
    internal UIRect(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>The size, less the span between the anchors.</summary>
    public Vector2 SizeDelta { get; set; }

    /// <summary>Where the pivot is, from the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => Owner.Offset.XY();
        set => Owner.Offset = value.WithZ(Owner.Offset.Z);
    }

    public Vector2 Size
    {
        get => SizeDelta + AnchorSpan;
        set => SizeDelta = value - AnchorSpan;
    }

    /// <summary>The rectangle in its object's local space.</summary>
    public Box Bounds => Box.AroundPivot(Size, Pivot);

    internal Vector2 AnchorPoint => ParentBounds.At(AnchorMin + (AnchorMax - AnchorMin) * Pivot);

    private Box ParentBounds => Owner.Parent?.RectOrNone?.Bounds ?? default;

    private Vector2 AnchorSpan => AnchorMin == AnchorMax ? Vector2.Zero : ParentBounds.Size * (AnchorMax - AnchorMin);

    /// <summary>Pins the element's pivot at an offset from one point of its parent.</summary>
    public void Pin(Vector2 anchor, Vector2 position, Vector2 size)
    {
        AnchorMin = AnchorMax = anchor;
        AnchoredPosition = position;
        SizeDelta = size;
    }

    /// <summary>Makes the element fill its parent but for a margin.</summary>
    public void Stretch(Insets margin = default)
    {
        (AnchorMin, AnchorMax) = (Vector2.Zero, Vector2.One);
        SizeDelta = -margin.Total;
        AnchoredPosition = new Vector2(margin.Left, margin.Bottom) - margin.Total * Pivot;
    }
}
