namespace Trov.ResourceSystem;

/// <summary>A kind of thing that inventories count, such as wood. Saves and lookups know it by its asset name.</summary>
public class ResourceConfig : Asset
{
    /// <summary>What one unit looks like in the world.</summary>
    public required Template ResourceTemplate;

    public string Title = "";

    public Sprite? Icon;

    public virtual ResourceBehaviour GenerateSceneObject(SceneObject? parent)
    {
        SceneObject unit = ResourceTemplate.Spawn();
        unit.SetParent(parent);
        return unit.Add(new ResourceBehaviour { Config = this });
    }
}
