namespace Trov.ResourceSystem;

/// <summary>Units have moved. An add has no source, a removal has no destination, and a transfer has both.</summary>
public delegate void InventoryChangedHandler(
    InventoryModule? source, InventoryModule? destination, ResourceConfig resourceConfig, int amount);
