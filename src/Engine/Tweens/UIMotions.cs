/*
 * Builds motions by handing Motion.To a getter, a setter and a blend, with single numbers going
 * through one shared helper. The target decides what KillTweens ends: slides belong to the
 * rectangle's owner, while fades, fills and scrolls belong to the component itself, so killing the
 * object's tweens leaves those running.
 */
namespace Trov.Engine;

/// <summary>Motions of UI elements. Those of a rectangle count as its object's tweens.</summary>
public static class UIMotions
{
    public static Motion SlideTo(this UIRect rect, Vector2 position, float duration) =>
        Motion.To(rect.Owner, () => rect.AnchoredPosition, value => rect.AnchoredPosition = value, position, duration, Vector2.Lerp);

    /// <summary>
    /// Y is read again at each write, so a SlideToY can run at the same time without either undoing
    /// the other.
    /// </summary>
    public static Motion SlideToX(this UIRect rect, float x, float duration) => Number(
        rect.Owner, () => rect.AnchoredPosition.X, value => rect.AnchoredPosition = new(value, rect.AnchoredPosition.Y), x, duration);

    public static Motion SlideToY(this UIRect rect, float y, float duration) => Number(
        rect.Owner, () => rect.AnchoredPosition.Y, value => rect.AnchoredPosition = new(rect.AnchoredPosition.X, value), y, duration);

    public static Motion FadeTo(this Graphic graphic, float alpha, float duration) =>
        Number(graphic, () => graphic.Alpha, value => graphic.Alpha = value, alpha, duration);

    /// <summary>
    /// At 0 the group's tree is no longer drawn, yet it can still take the pointer unless
    /// BlocksPointer is false.
    /// </summary>
    public static Motion FadeTo(this CanvasGroup group, float alpha, float duration) =>
        Number(group, () => group.Alpha, value => group.Alpha = value, alpha, duration);

    public static Motion FillTo(this Image image, float amount, float duration) =>
        Number(image, () => image.FillAmount, value => image.FillAmount = value, amount, duration);

    /// <summary>Scrolls to a vertical position, 1 being the top. The player's drag or wheel cuts it short.</summary>
    public static Motion ScrollTo(this ScrollView view, float position, float duration) =>
        Number(view, () => view.VerticalPosition, value => view.VerticalPosition = value, position, duration);

    private static Motion Number(Entity target, Func<float> get, Action<float> set, float to, float duration) =>
        Motion.To(target, get, set, to, duration, float.Lerp);
}
