/*
 * Remembers the element's own scale and canvas group when it is created, and each Play snaps both
 * to their start values before one delayed sequence runs them to their end values.
 */
namespace Trov.Game;

/// <summary>Pops an element in when its panel opens.</summary>
public sealed class UIObjectAnimator : Component
{
    public float delay;
    public float duration = 0.35f;
    public float startScale = 0.8f;
    public float endScale = 1;
    public float startAlpha;
    public float endAlpha = 1;
    public Ease ease = Ease.OutBack;

    /// <summary>For an element of a pop-up, which has no panel to play it.</summary>
    public bool playsWhenEnabled;

    private CanvasGroup canvasGroup = null!;
    private Vector3 originalScale;

    public void Play()
    {
        this.KillTweens();
        Owner.LocalScale = originalScale * startScale;
        canvasGroup.Alpha = startAlpha;
        // The fade takes nine tenths of the scaling time, 0.315 of 0.35 seconds by default, and
        // real time lets it run while the game is paused.
        new Sequence(this)
            .Then(Owner.ScaleTo(originalScale * endScale, duration).Eased(ease))
            .With(canvasGroup.FadeTo(endAlpha, 0.9f * duration))
            .Delayed(delay)
            .InRealTime();
    }

    protected override void OnCreated()
    {
        canvasGroup = Owner.GetComponentOrAdd<CanvasGroup>();
        originalScale = Owner.LocalScale;
    }

    protected override void OnEnabled()
    {
        if (playsWhenEnabled)
        {
            Play();
        }
    }
}
