/*
 * Two values are equal when kind, glyph and sprite instance match; the default is the solid kind
 * without a sprite.
 */
namespace Trov.Engine;

/// <summary>Names the texture of some triangles.</summary>
public readonly record struct Picture(PictureKind Kind, Sprite? Sprite = null, char Glyph = default)
{
    public static Picture Solid => default;

    public static Picture Of(Sprite sprite) => new(PictureKind.Sprite, sprite);

    public static Picture SilhouetteOf(Sprite sprite) => new(PictureKind.Silhouette, sprite);
}
