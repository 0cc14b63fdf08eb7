namespace Trov.Utils;

/// <summary>Brings an element of a scroll view into sight.</summary>
public static class ScrollRectExtensions
{
    private const float SnapSeconds = 0.4f;

    /// <summary>
    /// Scrolls until the child is at <paramref name="offset"/> from the view's start, or the content runs out. A glide or an
    /// earlier snap that is still going stops.
    /// </summary>
    public static void SnapTo(this ScrollView scroller, SceneObject child, Vector2 offset = default, bool tween = false)
    {
        scroller.StopMovement();
        Canvas.UpdateLayout();
        UIRect content = scroller.Content;
        Vector3 distance = scroller.Owner.WorldToLocal(content.Owner.Position) - scroller.Owner.WorldToLocal(child.Position);
        Vector2 wanted = Vector2.Min(offset + distance.XY(), content.Size - scroller.Viewport.Size);
        var target = new Vector2(
            scroller.Horizontal ? wanted.X : content.AnchoredPosition.X,
            scroller.Vertical ? wanted.Y : content.AnchoredPosition.Y);

        if (!tween)
        {
            content.AnchoredPosition = target;
        }
        else if (scroller.IsAlive())
        {
            content.SlideTo(target, SnapSeconds).Eased(Ease.OutCubic).InRealTime();
        }
    }
}
