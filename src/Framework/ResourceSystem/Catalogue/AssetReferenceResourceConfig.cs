using Trov.Utils;

namespace Trov.ResourceSystem;

/// <summary>Names a resource without loading the catalogue.</summary>
public sealed class AssetReferenceResourceConfig(string guid) : AssetReference<ResourceConfig>(guid)
{
    public static implicit operator ResourceConfig?(AssetReferenceResourceConfig? reference) => AddressableHelper.GetAsset(reference);
}
