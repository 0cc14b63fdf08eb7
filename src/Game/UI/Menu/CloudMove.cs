/*
 * Swings the element between the X it has on its first frame and a point distance away.
 */
namespace Trov.Game;

/// <summary>Sways an element sideways for ever.</summary>
public sealed class CloudMove : Component
{
    public float distance = 100;
    public float duration = 7;

    protected override void OnFirstFrame() =>
        Owner.Rect.SlideToX(Owner.Rect.AnchoredPosition.X + distance, duration).Eased(Ease.InOutSine).Yoyo();
}
