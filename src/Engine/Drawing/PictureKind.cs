namespace Trov.Engine;

/// <summary>The kinds of texture a host must be able to make. All but <see cref="Sprite"/> are white.</summary>
public enum PictureKind
{
    Solid,
    Sprite,
    Silhouette,
    GlyphFace,
    GlyphOutline,
}
