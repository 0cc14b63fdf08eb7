namespace Trov.Game;

/// <summary>The visible side of a bag item, which shrinks and centres itself to stand in the battle's item panel.</summary>
public sealed class ItemFace : Component
{
    private static readonly Vector2 NumberInset = new(-0.2f, 0.22f);
    private static readonly Vector2 CrownInset = new(0.18f, -0.1f);

    /// <summary>Holds the plate and the picture, drawn a unit to a cell.</summary>
    public required SceneObject picture;

    /// <summary>The level's number and the top level's crown keep to their corners, but stay large enough to read.</summary>
    public required SceneObject number;

    public required SceneObject crown;

    /// <summary>The panel's places are narrow, so a shape that lies in one row stands up there.</summary>
    public static bool IsFlat(BSGridItemConfig shape) => shape.Extent is { X: > 0, Y: 0 };

    public void FitInto(Vector2 room)
    {
        BSGridItemConfig shape = Owner.Get<BSGridItem>().Config;
        Vector2 extent = IsFlat(shape) ? new Vector2(0, shape.Extent.X) : shape.Extent;
        Vector2 fit = room / (extent + Vector2.One);
        float scale = MathF.Min(fit.X, fit.Y);
        picture.Angle = IsFlat(shape) ? 90 : 0;
        picture.LocalScale = new Vector3(scale);
        picture.LocalPosition = -extent.WithZ() * scale / 2;

        Box outline = Box.AroundPivot((extent + Vector2.One) * scale, Anchor.Center);
        number.LocalPosition = (outline.At(Anchor.BottomRight) + NumberInset).WithZ();
        crown.LocalPosition = (outline.At(Anchor.TopLeft) + CrownInset).WithZ();
    }
}
