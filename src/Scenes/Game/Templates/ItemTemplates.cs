using Trov.Game;

namespace Trov.Scenes;

/// <summary>A template for each kind of bag item, built from its shape.</summary>
internal static class ItemTemplates
{
    private const int Order = BSGridItem.RestingOrder;

    /// <summary>Items lie a little in front of the cells, so that the pointer finds them first.</summary>
    private const float Depth = -0.1f;

    public static IEnumerable<Template> All =>
        Enum.GetValues<ItemType>()
            .Select(type => new Template<BSGridItem>(NameOf(type), root => Build(root, GameContent.Current.FindItem(type)!)));

    public static string NameOf(ItemType type) => $"items/{type}";

    private static BSGridItem Build(SceneObject root, ItemRecord record)
    {
        List<Vector2Int> cells = record.shape.Offsets;
        SceneObject touch = root.AddChild("Touch").Placed(0, 0, Depth);
        touch.Layer = Layers.GridItem;
        SceneObject picture = root.AddChild("Picture");
        SpriteRenderer plate = Layer(picture, Order - 1);
        BSGridItem item = root.Add(new BSGridItem
        {
            Config = record.shape,
            SpriteRenderer = Layer(picture, Order),
            _allColliders = [.. cells.Select(cell => touch.Add(new BoxCollider2D { Offset = cell.ToVector3().XY() }))],
        });

        SceneObject number = root.AddChild("Level").Placed(cells.Where(cell => cell.Y == 0).Max(cell => cell.X) + 0.26f, -0.24f);
        SceneObject crown = root.AddChild("Crown").Placed(-0.3f, cells.Where(cell => cell.X == 0).Max(cell => cell.Y) + 0.36f).Hidden();
        crown.Angle = 18;
        crown.Shows("bag/max", Order + 1, SortingLayers.Grid);
        root.Add(new ItemFace { picture = picture, number = number, crown = crown });
        root.Add(new QVItem
        {
            data = record.item,
            backgroundRenderer = plate,
            _fillSpriteRenderer = record.shape.IsExpansion ? null : Shade(picture.AddChild("Shade"), record),
            maxImage = crown,
            levelVisuals = record.shape.IsExpansion ? [] : [.. record.shape.LevelSprites.Select((_, level) => Digit(number, level + 1))],
        });

        if (App.IsDeveloperMode)
        {
            cells.ForEach(cell =>
                picture.AddChild("Aid").Placed(cell.X, cell.Y).Scaled(0.2f).Shows("ui/circle", Order + 2, SortingLayers.Grid));
        }

        return item;
    }

    private static SpriteRenderer Layer(SceneObject picture, int order) =>
        picture.Add(new SpriteRenderer { SortingLayer = SortingLayers.Grid, SortingOrder = order });

    /// <summary>It is seen only in battle, where a wide item stands up; there too it must lift from below.</summary>
    private static SpriteRenderer Shade(SceneObject shade, ItemRecord record)
    {
        bool standsUp = ItemFace.StandsUp(record.shape);
        shade.Angle = standsUp ? -90 : 0;
        SpriteRenderer plate = Layer(shade, Order);
        plate.Sprite = standsUp ? UprightPlate(record) : record.item.levelDataList[0].itemBGSprite;
        (plate.Color, plate.ClipUvDown) = (Theme.Ink.WithAlpha(0.42f), 1);
        return plate;
    }

    private static Sprite UprightPlate(ItemRecord record) => Sprite.Load(UprightPlateOf(record)!);

    /// <summary>
    /// The picture of a standing item's plate: a strip stood up is the strip the other way round; any other plate has a
    /// picture of its own, drawn turned. None without a plate to turn.
    /// </summary>
    public static string? UprightPlateOf(ItemRecord record)
    {
        if (record.shape.Extent.Y == 0)
        {
            return $"plates/1x{record.shape.Offsets.Count}-1";
        }

        if (record.item.levelDataList is not [{ itemBGSprite: { } lying }, ..])
        {
            return null;
        }

        string plate = Path.GetFileNameWithoutExtension(lying.File);
        int level = plate.LastIndexOf('-');
        return $"plates/{(level < 0 ? plate : plate[..level])}-up-1";
    }

    private static SceneObject Digit(SceneObject corner, int level) =>
        corner.AddChild($"Level{level}").WorldCanvas(Order + 1, SortingLayers.Grid).Text($"{level}", 34).Owner;
}
