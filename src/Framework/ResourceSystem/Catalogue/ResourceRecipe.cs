namespace Trov.ResourceSystem;

/// <summary>Describes turning some resources into others over time.</summary>
public sealed class ResourceRecipe
{
    public required string recipeName;
    public float duration;
    public required List<RecipeEntry> inputs;
    public required List<RecipeEntry> outputs;
}
