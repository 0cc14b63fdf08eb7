using System.ComponentModel.DataAnnotations;

namespace Trov.Game;

/// <summary>The shape and the pictures of one kind of item.</summary>
public sealed class BSGridItemConfig : Asset
{
    public const int RegenerationItemConfigId = 117;

    private static readonly (int First, int Last) ExpansionItemConfigIds = (118, 122);

    public required int ConfigID;

    /// <summary>The cells the item covers, from its own position. The first is [0, 0].</summary>
    [MinLength(1, ErrorMessage = "expected at least one cell.")]
    public required List<Vector2Int> Offsets;

    /// <summary>One picture for each level the item can reach.</summary>
    [MinLength(1, ErrorMessage = "expected at least one picture.")]
    public required List<Sprite> LevelSprites;

    public required Template<BSGridItem> Template;

    /// <summary>An expansion is never placed: it opens the locked cells it is dropped on.</summary>
    public bool IsExpansion => ConfigID >= ExpansionItemConfigIds.First && ConfigID <= ExpansionItemConfigIds.Last;

    /// <summary>The largest offset along each axis.</summary>
    public Vector2 Extent => new(Offsets.Max(offset => offset.X), Offsets.Max(offset => offset.Y));
}
