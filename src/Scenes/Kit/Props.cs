namespace Trov.Scenes;

/// <summary>Places objects in the world and gives them pictures.</summary>
public static class Props
{
    public static SceneObject Placed(this SceneObject prop, float x, float y, float z = 0)
    {
        prop.LocalPosition = new Vector3(x, y, z);
        return prop;
    }

    public static SceneObject Scaled(this SceneObject prop, float scale)
    {
        prop.LocalScale = new Vector3(scale);
        return prop;
    }

    public static SceneObject Scaled(this SceneObject prop, float x, float y)
    {
        prop.LocalScale = new Vector3(x, y, 1);
        return prop;
    }

    public static SpriteRenderer Shows(
        this SceneObject prop, string sprite, int order = 0, SortingLayer layer = default, Color? tint = null) =>
        prop.Add(new SpriteRenderer
        {
            Sprite = Sprite.Load(sprite),
            SortingLayer = layer,
            SortingOrder = order,
            Color = tint ?? Color.White,
        });

    /// <summary>Makes the object a canvas in the world, with a hundred of its points to a unit.</summary>
    public static SceneObject WorldCanvas(this SceneObject prop, int order, SortingLayer layer = default, bool takesPointer = false)
    {
        prop.Add(new Canvas { SortingLayer = layer, SortingOrder = order, TakesPointer = takesPointer });
        return prop.Scaled(0.01f);
    }
}
