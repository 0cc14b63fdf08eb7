/*
 * Checks that a GroundResourceContainer offers the resource it is set up for and removes its
 * object once the last unit is taken.
 */
using Trov.BehaviourTree;
using Trov.InteractionSystem;
using static Trov.ResourceSystem.Tests.Yard;

namespace Trov.ResourceSystem.Tests;

public sealed class GroundPileTests
{
    [Fact]
    public void A_pile_offers_what_it_is_set_up_for_and_goes_with_its_last_unit()
    {
        using var yard = new Yard();
        InventoryModule heap = Inventory(), pack = Inventory();
        // The pack must accept gems first, or the transfers would be refused and the pile would
        // never empty.
        pack.AddAllowedResource(Gems);
        WithdrawInventory offer = heap.Owner.Add(new WithdrawInventory
        {
            CompatibleInteractionRef = new("Withdraw"),
            Interaction = new InteractionBehaviourTree { rootNode = new WaitNode() },
        });
        GroundResourceContainer pile = heap.Owner.Add(new GroundResourceContainer { inventory = heap, withdrawInventory = offer });

        pile.SetupFor(Gems);
        // Adding zero succeeds and raises a change while the heap is still empty, which must not
        // count as the last unit going.
        heap.AddToInventory(Gems, 0);
        heap.AddToInventory(Gems, 2);
        heap.TransferTo(Gems, pack, 1);
        yard.Step();
        Assert.Equal([Gems], offer.ResourceList);
        Assert.True(pile.IsAlive());

        heap.TransferTo(Gems, pack, 1);
        yard.Step();
        Assert.False(pile.Owner.IsAlive());
    }
}
