/*
 * Slides a panel between its two places while fading an optional dark background. GoMiddle
 * activates the panel and slides it in; Return slides it out and deactivates it at the end. Both
 * go through Slide, which kills the running slide and fade first, so that a quick change of tab
 * leaves no older tween pulling the other way.
 */
namespace Trov.Game;

/// <summary>A full-screen panel of the main menu that slides in from the side.</summary>
public sealed class MenuPanel : Component
{
    private const float DimAlpha = 0.2f;

    public float transitionDuration = 0.4f;
    public Vector2 onScreenPosition;
    public Vector2 offScreenPosition = new(2000, 0);
    public Image? darkBackground;
    public UpgradeGridUI? upgradeGridUI;

    private Tween? currentTween;
    private Tween? bgTween;

    public void GoMiddle()
    {
        Owner.SetActive(true);
        // A panel that is already open jumps out and slides in again.
        Owner.Rect.AnchoredPosition = offScreenPosition;
        Slide(onScreenPosition, Ease.OutCubic).OnComplete(() =>
        {
            upgradeGridUI?.RefreshGrid();
            upgradeGridUI?.ScrollToBuyableIndex();
        });
        darkBackground?.Owner.SetActive(true);
        bgTween = darkBackground?.FadeTo(DimAlpha, 0.8f * transitionDuration);
        Owner.FindAllInTree<UIObjectAnimator>().ForEach(element => element.Play());
    }

    public void Return()
    {
        Slide(offScreenPosition, Ease.InCubic).OnComplete(() => Owner.SetActive(false));
        // Must be stored after the call to Slide, which kills whatever bgTween holds and would end
        // the new fade at once.
        bgTween = darkBackground?.FadeTo(0, 0.5f * transitionDuration).OnComplete(() => darkBackground.Owner.SetActive(false));
    }

    protected override void OnCreated()
    {
        darkBackground?.Alpha = 0;
        darkBackground?.Owner.SetActive(false);
    }

    private Tween Slide(Vector2 to, Ease ease)
    {
        currentTween?.Kill();
        bgTween?.Kill();
        return currentTween = Owner.Rect.SlideTo(to, transitionDuration).Eased(ease);
    }
}
