namespace Trov.Game;

/// <summary>Bobs a world's picture up and down for ever.</summary>
public sealed class MoveWorldVisual : Component
{
    public required UIRect floatingImage;
    public float floatAmount = 20;
    public float floatDuration = 2;

    protected override void OnFirstFrame() =>
        floatingImage.SlideToY(floatingImage.AnchoredPosition.Y + floatAmount, floatDuration).Eased(Ease.InOutSine).Yoyo();
}
