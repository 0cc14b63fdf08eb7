using Newtonsoft.Json;

namespace Trov.ResourceSystem;

/// <summary>A run: units of one resource that lie together in an inventory.</summary>
public sealed class InventoryEntry
{
    public string ResourceConfigID = "";

    public int Amount;

    private ResourceConfig? _resourceConfig;

    [JsonIgnore]
    public ResourceConfig ResourceConfig
    {
        get => _resourceConfig ??= ResourceSystem.GetConfig(ResourceConfigID);
        set
        {
            _resourceConfig = value;
            ResourceConfigID = value.Name;
        }
    }
}
