namespace Trov.ResourceSystem;

/// <summary>What a recipe takes from, or gives to, one inventory.</summary>
public sealed class RecipeEntry
{
    public string? inventoryTagOverride;
    public required List<ResourceEntry> resources;
}
