using Trov.ItemSystem;
using Trov.Utils;

namespace Trov.ResourceSystem;

/// <summary>Names a kind of item without loading the catalogue.</summary>
public sealed class AssetReferenceEquipableItemConfig(string guid) : AssetReference<EquipableItemConfig>(guid)
{
    public static implicit operator EquipableItemConfig?(AssetReferenceEquipableItemConfig? reference) =>
        AddressableHelper.GetAsset(reference);
}
