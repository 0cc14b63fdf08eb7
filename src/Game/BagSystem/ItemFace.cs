namespace Trov.Game;

/// <summary>The visible side of a bag item, which shrinks and centres itself to stand in the battle's item panel.</summary>
public sealed class ItemFace : Component
{
    /// <summary>Holds the plate and the picture, drawn a unit to a cell.</summary>
    public required SceneObject picture;

    /// <summary>The level number and the top level's crown: they follow their corners but stay large enough to read.</summary>
    public required SceneObject[] badges;

    public void FitInto(Vector2 room)
    {
        Vector2 extent = Owner.Get<BSGridItem>().Config.Extent;
        Vector2 fit = room / (extent + Vector2.One);
        float scale = MathF.Min(fit.X, fit.Y);
        picture.LocalScale = new Vector3(scale);
        picture.LocalPosition = -extent.WithZ() * scale / 2;
        foreach (SceneObject badge in badges)
        {
            badge.LocalPosition = picture.LocalPosition + badge.LocalPosition * scale;
        }
    }
}
