/*
 * Launches the game once, then lays its sprites out on pages over the whole screen and photographs
 * them. All turns the content into sequences of entries, Print cuts a sequence into pages of equal
 * cells, and Show fills one cell with a picture and its caption. A page is destroyed as soon as it
 * is shot, so that it does not show up in the next.
 */
using Trov.Scenes;

namespace Trov.Playtest;

/// <summary>Pages that show all enemies, and all items at every level, side by side and to one scale.</summary>
internal static class ContactSheets
{
    private const float CaptionHeight = 40;
    private const float CaptionSize = 24;

    private static readonly Color Paper = Color.Hex(0x8fa3c8);

    public static void All(Studio studio)
    {
        using WatchedHost host = studio.Launch();
        GameContent content = GameContent.Current;
        Print("enemies", columns: 4, rows: 7, scale: 1, Enum.GetValues<EnemyID>().Select(Portrait));
        // False sorts before true, so the expansions come last, and the order is otherwise that of
        // the content.
        Print("items", columns: 4, rows: 6, scale: 0.7f, content.Items.OrderBy(record => record.shape.IsExpansion).SelectMany(Levels));
        Print("shots", columns: 4, rows: 10, scale: 1, content.Items.SelectMany(Shots));

        void Print(string name, int columns, int rows, float scale, IEnumerable<Entry> entries)
        {
            Vector2 cell = Screen.Size / new Vector2(columns, rows);
            foreach ((int number, Entry[] chunk) in entries.Chunk(columns * rows).Index())
            {
                SceneObject page = new SceneObject("ContactSheet").Overlay(int.MaxValue);
                page.AddChild("Paper").Fill().Cover(Paper);
                foreach ((int index, Entry entry) in chunk.Index())
                {
                    // With 4 columns, entry 5 falls in column 1 of row 1, and its middle lies 1.5
                    // cells from the left and from the top.
                    Vector2 middle = (new Vector2(index % columns, index / columns) + new Vector2(0.5f)) * cell;
                    Show(page.AddChild("Entry").At(Anchor.TopLeft, middle.X, -middle.Y, cell.X, cell.Y), entry, scale);
                }

                studio.Shoot(host, $"sheet-{name}-{number + 1}");
                page.Destroy();
            }
        }
    }

    private static Entry Portrait(EnemyID id) => new($"{id}", Sprite.Load($"enemies/{id}"));

    /// <summary>
    /// The level counts from 0 and also indexes the level data, so an item needs data for every
    /// sprite it has.
    /// </summary>
    private static IEnumerable<Entry> Levels(ItemRecord record) => record.shape.LevelSprites.Select((picture, level) =>
        new Entry($"{record.name} {level + 1}", picture, record.item.levelDataList[level].itemBGSprite));

    /// <summary>
    /// Levels without a shot of their own drop out here.
    /// </summary>
    private static IEnumerable<Entry> Shots(ItemRecord record) =>
        record.item.levelDataList.Select(level => level.itemBulletSprite).OfType<Sprite>().Select(shot => new Entry(record.name, shot));

    private static void Show(SceneObject cell, Entry entry, float scale)
    {
        // The plate is added first so that the picture lies on top of it.
        foreach (Sprite sprite in new[] { entry.Plate, entry.Picture }.OfType<Sprite>())
        {
            Vector2 size = sprite.Size * scale;
            cell.AddChild("Picture").At(0, CaptionHeight / 2, size.X, size.Y).Add(new Image { Sprite = sprite });
        }

        cell.AddChild("Caption").At(Anchor.Bottom, 0, CaptionHeight / 2, cell.Rect.Size.X, CaptionHeight).Text(entry.Caption, CaptionSize);
    }

    private sealed record Entry(string Caption, Sprite Picture, Sprite? Plate = null);
}
