/*
 * Plays once from its first frame: the word grows for 0.3 seconds, holds for 0.5, then rises and
 * fades for 0.4, after which the owner is destroyed, about 1.2 seconds in all.
 */
namespace Trov.Game;

/// <summary>A word that pops up, floats away and removes itself.</summary>
public sealed class Toast : Component
{
    private const float Rise = 70;

    public required Label word;

    protected override void OnFirstFrame()
    {
        SceneObject element = word.Owner;
        element.LocalScale = Vector3.Zero;
        new Sequence(this)
            .Then(element.ScaleTo(1, 0.3f).Eased(Ease.OutBack))
            .Pause(0.5f)
            .Then(element.Rect.SlideToY(element.Rect.AnchoredPosition.Y + Rise, 0.4f).Eased(Ease.InQuad))
            .With(word.FadeTo(0, 0.4f))
            .OnComplete(() => Owner.Destroy());
    }
}
