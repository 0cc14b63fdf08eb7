using Trov.ResourceSystem;

namespace Trov.Scenes;

/// <summary>Says how the camp is played, or why the hero has stopped gathering, since the framework refuses in silence.</summary>
internal sealed class CampHint : Component
{
    public required InventoryModule Backpack;
    public required Label Label;

    protected override void OnFrame() => (Label.Text, Label.Color) = Backpack.AvailableCapacity > 0
        ? ("Click to walk, gather, build and fight", Color.White)
        : ("Backpack full: unload at the stockpile", Theme.Gold);
}
