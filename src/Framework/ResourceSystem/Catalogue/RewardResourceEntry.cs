namespace Trov.ResourceSystem;

/// <summary>An amount of a resource, and the tag of the inventory that it is meant for.</summary>
public sealed class RewardResourceEntry
{
    public required AssetReferenceResourceConfig resource;
    public int amount;
    public string? inventoryTag;
}
