namespace Trov.Engine;

/// <summary>Shows a picture in the world, with its pivot at the object's position.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? Sprite { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>How far the picture is whited out, from 0 to 1.</summary>
    public float HitEffectBlend { get; set; }

    /// <summary>The share of the picture's height that is cut away from below.</summary>
    public float ClipUvDown { get; set; }

    internal override Box3D? Volume => Sprite is null ? null : new Box3D(Sprite.Bounds.Min.WithZ(), Sprite.Bounds.Max.WithZ());

    internal override void Draw(in Brush brush)
    {
        if (Sprite is null)
        {
            return;
        }

        Vector2 size = Sprite.Bounds.Size * brush.Zoom;
        var uv = new Box(new Vector2(0, ClipUvDown), Vector2.One);
        Box area = Sprite.Bounds.Piece(uv);
        brush.Quad(Picture.Of(Sprite), size, area, uv, Color);
        brush.Quad(Picture.SilhouetteOf(Sprite), size, area, uv, Color.White.WithAlpha(HitEffectBlend * Color.A));
    }
}
