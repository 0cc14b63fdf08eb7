/*
 * Checks how a DestructableObjectVisualizer shows the wood in an inventory as five parts that
 * shrink and grow. Tree builds the pair, a test changes the inventory, and the yard's clock then
 * moves the tweens to a chosen moment. Parts turns the slots into a string, with the top part
 * last, so that one comparison shows which are whole, changing or gone. The times are picked to
 * fall between the steps of the animation.
 */
using static Trov.ResourceSystem.Tests.Yard;

namespace Trov.ResourceSystem.Tests;

public sealed class DestructibleTests : IDisposable
{
    private readonly Yard _yard = new();

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void Chopping_shrinks_the_top_parts_in_turn_throws_chips_and_sends_the_wood()
    {
        (InventoryModule wood, DestructableObjectVisualizer tree) = Tree(held: 5);
        (tree._particleFXTemplate, tree._particleOffset) = (new Template("Chips", _ => { }), Vector3.UnitY);
        InventoryModule pack = Inventory();
        Show(pack, new WorldInventoryVisualizer());

        wood.TransferTo(Wood, pack, 2);
        // The cursor is the index of the last part shown, so 3 units left give 2.
        Assert.Equal((2, 2), (tree.slotCursor, Units(pack).Count));
        // Single also proves that one transfer of 2 units throws chips once.
        Assert.Equal(Vector3.UnitY, SceneObject.Roots.Single(root => root.Name == "Chips").Position);

        // The top part is gone by now and the one below it is still shrinking, so they overlap or
        // follow but do not vanish together.
        _yard.Run(0.14f);
        Assert.Equal("###+.", Parts(tree));
        _yard.Run(0.1f);
        Assert.Equal("###..", Parts(tree));
    }

    [Fact]
    public void A_second_blow_does_not_restart_a_running_shake()
    {
        (InventoryModule wood, DestructableObjectVisualizer tree) = Tree(held: 5);
        wood.RemoveFromInventory(Wood, 1);

        // Starting a shake kills the root's tweens, so this one lives exactly until the next shake.
        Tween witness = tree.shakeRoot.ScaleTo(1, duration: 10);
        _yard.Run(0.4f);
        wood.RemoveFromInventory(Wood, 1);
        Assert.True(witness.IsRunning);

        // By 0.6 seconds the first shake is over, so the next blow may start a new one. The second
        // blow still removed its part, though it fell within the shake.
        _yard.Run(0.2f);
        Assert.Equal("###..", Parts(tree));
        wood.RemoveFromInventory(Wood, 1);
        Assert.False(witness.IsRunning);
    }

    [Fact]
    public void Parts_grow_from_nothing_one_after_another()
    {
        (InventoryModule wood, DestructableObjectVisualizer tree) = Tree(held: 2);

        wood.AddToInventory(Wood, 3);

        _yard.Run(0.1f);
        Assert.Equal("##+..", Parts(tree));
        _yard.Run(0.44f);
        Assert.Equal("###+.", Parts(tree));
        _yard.Run(0.6f);
        Assert.Equal("#####", Parts(tree));
    }

    [Fact]
    public void Units_beyond_the_parts_go_and_come_unseen()
    {
        (InventoryModule wood, DestructableObjectVisualizer tree) = Tree(held: 8);

        // Of 8 units only 5 have a part. Going down to 5 and up to 6 must leave all of them
        // standing; taking a part for each unit removed would leave 2.
        wood.RemoveFromInventory(Wood, 3);
        wood.AddToInventory(Wood, 1);
        _yard.Run(1);

        Assert.Equal(("#####", 4), (Parts(tree), tree.slotCursor));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Parts_on_their_way_out_come_back_whole_after_an_add_or_a_reload(bool reload)
    {
        (InventoryModule wood, DestructableObjectVisualizer tree) = Tree(held: 5);
        wood.RemoveFromInventory(Wood, 3);
        _yard.Run(0.14f);

        // Without the event the visualizer hears nothing of the add until ReloadData. Either way
        // the shrinking must be stopped, or it would hide parts that are needed again.
        wood.AddToInventory(Wood, 3, sendEvent: !reload);
        if (reload)
        {
            wood.ReloadData();
        }

        _yard.Run(2);
        Assert.Equal("#####", Parts(tree));
    }

    private static (InventoryModule, DestructableObjectVisualizer) Tree(int held)
    {
        InventoryModule wood = Inventory($"Wood {held}");
        return (wood, Show(wood, new DestructableObjectVisualizer { shakeRoot = wood.Owner.AddChild("Trunk") }, slots: 5));
    }

    /// <summary>A "#" for each whole part, a "+" for one that is changing, and a "." for one that cannot be seen.</summary>
    private static string Parts(DestructableObjectVisualizer tree) => string.Concat(
        tree._resourceSlots.Select(part => !part.IsActive || part.LocalScale.X == 0 ? '.' : part.LocalScale.X == 1 ? '#' : '+'));
}
