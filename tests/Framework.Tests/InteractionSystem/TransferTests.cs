/*
 * Checks how resources move, unit by unit over time, between a worker's inventories and the one an
 * interactable provides. Two tests drive a TransactionProgress by hand with chosen frame lengths,
 * so the amounts follow from those alone. The others place interactables in a Worksite and let its
 * clock run. Elsewhere puts a store on an object of its own, so the worker reaches it only through
 * links that a test sets.
 */
using Trov.ResourceSystem;
using static Trov.InteractionSystem.InventoryTransferBTData;
using static Trov.InteractionSystem.Tests.Worksite;

namespace Trov.InteractionSystem.Tests;

public sealed class TransferTests : IDisposable
{
    private readonly Worksite _site = new();

    public void Dispose() => _site.Dispose();

    /// <summary>
    /// Time left over from one frame counts in the next: at 0.2 a unit, a frame of 0.5 moves 2 and
    /// leaves 0.1, which with 0.11 pays for a third. With acceleration 0.5 the first frame of 2
    /// still moves 2, but the next of 1.1 moves 6. A duration of 0 moves all 50 in a frame of no
    /// length.
    /// </summary>
    [Theory]
    [InlineData(1, 0, new[] { 1.25f, 1.25f, 1 }, 3)]
    [InlineData(0.2f, 0, new[] { 0.5f }, 2)]
    [InlineData(0.2f, 0, new[] { 0.5f, 0.11f }, 3)]
    [InlineData(1, 0.5f, new[] { 2, 1.1f }, 2 + 6)]
    [InlineData(0, 0, new[] { 0f }, 50)]
    public void The_rate_starts_at_one_unit_a_duration_and_grows_with_age(float duration, float acceleration, float[] frames, int moved)
    {
        InventoryModule to = Elsewhere();
        var flow = new TransactionProgress(Plain(), to, Elsewhere(wood: 50), duration, acceleration, [Wood]);

        Array.ForEach(frames, flow.Progress);

        Assert.Equal(moved, to.GetAmount(Wood));
    }

    [Fact]
    public void A_flow_keeps_to_its_resource_until_it_halts_and_earns_no_time_while_halted()
    {
        // The source holds no wood yet, so the flow settles on stone although wood is listed
        // first. The crate has room for 2, so the second stone fills it and the flow halts.
        var (from, to) = (Elsewhere(stone: 9), Store(new SceneObject("Crate"), capacity: 2));
        var flow = new TransactionProgress(Plain(), to, from, baseDuration: 1, acceleration: 0, [Wood, Stone]);
        flow.Progress(1);
        from.AddToInventory(Wood, 9, sendEvent: true, dryRun: false);
        flow.Progress(2);
        flow.Progress(60);
        Assert.Equal((0, 2), (to.GetAmount(Wood), to.GetAmount(Stone)));

        // This opens room for 8 more, yet one unit moves: had the 60 halted seconds been saved up,
        // the rest would follow at once. After the halt the flow chooses afresh, and wood comes
        // first.
        to.SetGlobalCapacity(10);
        flow.Progress(0.01f);

        Assert.Equal((1, 2), (to.GetAmount(Wood), to.GetAmount(Stone)));
    }

    [Fact]
    public void A_deposit_draws_once_on_each_inventory_that_counts_as_the_interactors()
    {
        InventoryModule own = Store(_site.Worker.Owner, wood: 5);
        var (listed, tagged, carried) = (Elsewhere(wood: 5), Elsewhere(stone: 5), Store(_site.Worker.Owner.AddChild("Pouch"), wood: 5));
        DepositInventory stockpile = Stockpile(duration: 1);
        // The worker's own store is listed as well, and the listed store also bears the tag, so
        // both could be found twice. In 2.5 seconds each gives 2 of its 5, where a double draw
        // would take 4. The pouch on a child object is neither listed nor tagged and keeps its 5.
        stockpile.AdditionalInteractorInventories = [own, listed];
        stockpile.AdditionalInteractorInventoryTags = ["Cart"];
        listed.Data.DynamicVisualizerTags = tagged.Data.DynamicVisualizerTags = ["Cart"];

        _site.Run(seconds: 2.5f);

        Assert.Equal([3, 3, 3, 5], new[] { own, listed, tagged, carried }.Select(inventory => inventory.OccupiedCapacity));
        Assert.Equal(6, stockpile.ProviderInventory!.OccupiedCapacity);
    }

    [Fact]
    public void Stockpiles_touched_together_fill_at_their_own_rates_until_each_leaves()
    {
        Store(_site.Worker.Owner, wood: 50);
        var (slow, fast) = (Stockpile(duration: 1), Stockpile(duration: 0.5f));
        _site.Run(seconds: 2.2f);

        // At 2.2 seconds slow holds 2 and fast 4. The interrupted one stays at 2 though the worker
        // still stands there, while fast reaches 6 at 3.2 seconds and then moves out of reach.
        slow.InterruptInteractions();
        _site.Run(seconds: 1);
        fast.Owner.Position = FarAway;
        _site.Run(seconds: 3);

        Assert.Equal((2, 6), (slow.ProviderInventory!.OccupiedCapacity, fast.ProviderInventory!.OccupiedCapacity));
    }

    [Fact]
    public void A_pile_gives_only_what_the_backpack_accepts_and_nothing_to_itself()
    {
        // The goods are both the provider and a listed inventory of the worker, so a flow from
        // them to themselves has to be left out. Of the rest, the backpack takes only the 3 stone.
        InventoryModule backpack = Store(_site.Worker.Owner, only: "Stone");
        InventoryModule goods = Elsewhere(wood: 4, stone: 3);
        Place(new WithdrawInventory
        {
            CompatibleInteractionRef = new("Work"),
            Interaction = Tree(new InteractionTickNode()),
            ResourceRefs = [new("Wood"), new("Stone")],
            ProviderInventory = goods,
            AdditionalInteractorInventories = [goods],
            InteractionDuration = 0,
        });
        _site.Run(seconds: 0.1f);
        DepositInventory unwired = Stockpile(duration: 0);
        unwired.ProviderInventory = null;
        _site.Run(seconds: 0.1f);

        Assert.Equal((3, 4), (backpack.OccupiedCapacity, goods.OccupiedCapacity));
        // Single throws if the deposit without a provider is running too. The one flow left names
        // stone alone, without the wood that the backpack refuses.
        var data = (InventoryTransferBTData)_site.Worker.runningInteractions.Single().interactionTree.Data;
        Assert.Equal([Stone], Assert.Single(data.transactions.Values.SelectMany(flows => flows)).resources);
    }

    private static InventoryModule Elsewhere(int wood = 0, int stone = 0) => Store(new SceneObject("Store"), wood: wood, stone: stone);

    private static DepositInventory Stockpile(float duration) => Place(new DepositInventory
    {
        CompatibleInteractionRef = new("Work"),
        Interaction = Tree(new InteractionTickNode()),
        ResourceRefs = [new("Wood"), new("Stone")],
        ProviderInventory = Elsewhere(),
        InteractionDuration = duration,
    });
}
