namespace Trov.Game;

/// <summary>Fills an image once, when it is first shown.</summary>
public sealed class ImageFiller : Component
{
    private const float FillSeconds = 2;

    public required Image fillImage;

    protected override void OnFirstFrame()
    {
        fillImage.FillAmount = 0;
        fillImage.FillTo(1, FillSeconds).Eased(Ease.Linear);
    }
}
