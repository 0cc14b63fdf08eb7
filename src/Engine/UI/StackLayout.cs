/*
 * Arranges the active children in one line, in two passes over them. The first measures each child
 * and adds up the length; the second places them from the aligned start. FitsContent resizes the
 * element in between, because Align depends on the room left.
 */
namespace Trov.Engine;

/// <summary>Lines the children up from top to bottom, or from left to right.</summary>
public sealed class StackLayout : LayoutGroup
{
    public bool IsHorizontal { get; init; }

    public float Spacing { get; set; }

    /// <summary>Gives every child the full room across the line.</summary>
    public bool StretchesChildren { get; set; }

    private protected override void Arrange()
    {
        Vector2 along = IsHorizontal ? Vector2.UnitX : Vector2.UnitY;
        Vector2 across = Vector2.One - along;
        // Starts one spacing short, since each child adds one after itself: lengths 10 and 20 with
        // spacing 5 give -5 + 15 + 25 = 35.
        float length = -Spacing;
        foreach (SceneObject child in Owner.ChildSpan)
        {
            if (child.IsActive)
            {
                if (StretchesChildren)
                {
                    child.Rect.Size = child.Rect.Size * along + Room * across;
                }

                length += Vector2.Dot(Measure(child), along) + Spacing;
            }
        }

        Vector2 line = along * MathF.Max(0, length);
        if (FitsContent)
        {
            Owner.Rect.Size = Owner.Rect.Size * across + line + Padding.Total * along;
        }

        Vector2 next = Align(line) * along;
        foreach (SceneObject child in Owner.ChildSpan)
        {
            if (child.IsActive)
            {
                Place(child.Rect, next + Align(child.Rect.Size) * across);
                next += (child.Rect.Size + new Vector2(Spacing)) * along;
            }
        }
    }
}
