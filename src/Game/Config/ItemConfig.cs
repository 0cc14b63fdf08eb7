using System.ComponentModel.DataAnnotations;

namespace Trov.Game;

/// <summary>One kind of bag item. Its asset name is the name the player sees.</summary>
public sealed class ItemConfig : Asset
{
    /// <summary>Links the kind to its shape, the <see cref="BSGridItemConfig"/> with the same number.</summary>
    public required int ConfigID;

    public required Template<BSGridItem> template;

    /// <summary>What the item fires; the component on it decides how.</summary>
    public Template? bulletTemplate;

    public string? audioClipName;

    [MinLength(1, ErrorMessage = "expected at least one level.")]
    public List<ItemLevelData> levelDataList = [];
}
