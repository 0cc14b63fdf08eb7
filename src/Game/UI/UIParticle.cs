/*
 * Holds an icon's image and its flight, which the pooler kills on release.
 */
namespace Trov.Game;

/// <summary>One flying icon.</summary>
public sealed class UIParticle : Component
{
    public required Image _image;

    public UIRect RectTransform => Owner.Rect;

    public Tween? MoveTween { get; set; }

    public void Init(Sprite sprite) => _image.Sprite = sprite;
}
