namespace Trov.ResourceSystem;

/// <summary>An authored amount of one resource.</summary>
public sealed class ResourceEntry
{
    public required AssetReferenceResourceConfig resource;
    public int amount;
}
