using Trov.Game;

namespace Trov.Scenes;

/// <summary>Everything about one kind of bag item, as the items file lists it.</summary>
public sealed class ItemRecord
{
    public required string name;
    public required ItemType type;
    public required ItemConfig item;
    public required BSGridItemConfig shape;
}
