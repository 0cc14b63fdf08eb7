using Newtonsoft.Json;
using Trov.ResourceSystem;
using Trov.Utils;

namespace Trov.ItemSystem;

/// <summary>One item that someone owns: a configuration, and the state that is saved of it.</summary>
public sealed partial class EquipableItem
{
    public EquipableItemState State = new();

    /// <summary>Where <see cref="Config"/> comes from when it was not set.</summary>
    public AssetReferenceEquipableItemConfig? _configRef;

    /// <summary>Its visual while it is equipped.</summary>
    [JsonIgnore]
    public EquipableItemBehaviour? ItemBehaviour;

    private EquipableItemConfig? _config;

    public EquipableItem()
    {
    }

    public EquipableItem(EquipableItemConfig conf, EquipableItemState state)
    {
        _config = conf;
        State = state;
    }

    /// <summary>A copy with a state of its own and no visual.</summary>
    public EquipableItem(EquipableItem other)
    {
        _config = other.Config;
        State = other.State with { };
    }

    [JsonIgnore]
    public EquipableItemConfig? Config
    {
        get => _config ??= AddressableHelper.GetAsset(_configRef);
        set => _config = value;
    }
}
