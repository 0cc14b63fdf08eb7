using Trov.Utils;

namespace Trov.ResourceSystem;

/// <summary>A row of a <see cref="UIInventoryVisualizer"/>: where one resource's icon and amount go.</summary>
public sealed class ResourceUIEntry
{
    public Image? IconImage;
    public Label? TextObject;
    public AssetReferenceResourceConfig? ConfigRef;

    private ResourceConfig? _config;

    public ResourceConfig? Config
    {
        get => _config ??= AddressableHelper.GetAsset(ConfigRef);
        set => _config = value;
    }
}
