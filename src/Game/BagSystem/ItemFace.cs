namespace Trov.Game;

/// <summary>The visible side of a bag item, which turns, shrinks and settles itself to stand in the battle's item panel.</summary>
public sealed class ItemFace : Component
{
    private const float QuarterTurn = 90;

    private static readonly Vector2 NumberInset = new(-0.2f, 0.22f);
    private static readonly Vector2 CrownInset = new(0.18f, -0.1f);

    /// <summary>Holds the plate and the picture, drawn a unit to a cell.</summary>
    public required SceneObject picture;

    /// <summary>The level's number and the top level's crown keep to their corners, but stay large enough to read.</summary>
    public required SceneObject number;

    public required SceneObject crown;

    /// <summary>
    /// The panel's places are all taller than wide, so a shape that is wider than tall is larger stood up, turned a quarter
    /// to the left.
    /// </summary>
    public static bool StandsUp(BSGridItemConfig shape) => shape.Extent.X > shape.Extent.Y;

    /// <summary>The outline of the shape's cells around its first cell's centre, as the panel shows it.</summary>
    public static Box Outline(BSGridItemConfig shape)
    {
        var cells = new Box(-Vector2.One / 2, shape.Extent + Vector2.One / 2);
        return StandsUp(shape) ? new Box(new Vector2(-cells.Max.Y, cells.Min.X), new Vector2(-cells.Min.Y, cells.Max.X)) : cells;
    }

    /// <summary>
    /// Makes the face as large as its place allows, centred across the place and standing on its floor, so that the faces
    /// of a row stand on one line whatever their heights.
    /// </summary>
    public void FitInto(Box place)
    {
        BSGridItemConfig shape = Owner.Get<BSGridItem>().Config;
        Box shown = Outline(shape);
        float scale = MathF.Min(place.Size.X / shown.Size.X, place.Size.Y / shown.Size.Y);
        var offset = new Vector2(place.Center.X - shown.Center.X * scale, place.Min.Y - shown.Min.Y * scale);
        picture.Angle = StandsUp(shape) ? QuarterTurn : 0;
        picture.LocalScale = new Vector3(scale);
        picture.LocalPosition = offset.WithZ();

        var outline = new Box(offset + shown.Min * scale, offset + shown.Max * scale);
        number.LocalPosition = (outline.At(Anchor.BottomRight) + NumberInset).WithZ();
        crown.LocalPosition = (outline.At(Anchor.TopLeft) + CrownInset).WithZ();
    }
}
