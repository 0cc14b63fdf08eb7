using Trov.ItemSystem;

namespace Trov.CharacterSystem;

/// <summary>An item that a pickup may hold, and how it looks there.</summary>
public readonly record struct RandomItemEntry(EquipableItemConfig config, Template Template);
