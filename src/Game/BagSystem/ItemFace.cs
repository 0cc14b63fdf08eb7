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
    /// The lower right corner of the shape, as the panel shows it, where its level's number sits. A shape stood up keeps it at
    /// the foot of its longest column, so that a rocket launcher's number is on its tube and not on the grip beside it.
    /// </summary>
    public static Vector2 NumberCorner(BSGridItemConfig shape)
    {
        Box outline = Outline(shape);
        if (!StandsUp(shape))
        {
            return outline.At(Anchor.BottomRight);
        }

        // Stood up, the cell (x, y) is shown at (-y, x).
        (int spine, int longest) = (0, 0);
        for (int column = -(int)shape.Extent.Y; column <= 0; column++)
        {
            int length = shape.Offsets.Count(cell => -cell.Y == column);
            (spine, longest) = length >= longest ? (column, length) : (spine, longest);
        }

        int foot = shape.Offsets.Where(cell => -cell.Y == spine).Min(cell => cell.X);
        return new Vector2(spine + 0.5f, foot - 0.5f);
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
        number.LocalPosition = (offset + NumberCorner(shape) * scale + NumberInset).WithZ();
        crown.LocalPosition = (outline.At(Anchor.TopLeft) + CrownInset).WithZ();
    }
}
