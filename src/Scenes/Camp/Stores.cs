/*
 * Fits out the camp's four stores: a stockpile and a building site that take units in, a log pile
 * and a chest that give them out. Each public method makes the model, then the inventory, then the
 * visualizer that shows it, and finishes with the offer to the hero and a sign. Takes and Gives
 * differ in the direction of the transfer, and both go through Opens, which sets the pace, the
 * standing place and the marks on the ground. The inventory has to come before the visualizer, the
 * offer and the sign, as all of them are handed it.
 */
using Trov.BehaviourTree;
using Trov.InteractionSystem;
using Trov.ResourceSystem;
using static Trov.Scenes.CampNames;
using static Trov.Scenes.ModelParts;

namespace Trov.Scenes;

/// <summary>The places where the hero puts things down or takes them up. Each shows its contents with another visualizer.</summary>
internal static class Stores
{
    private const float FirstUnitSeconds = 0.2f;
    private const float Acceleration = 2;

    private static InteractionBehaviourTree Transfer => App.Assets.Load<InteractionBehaviourTree>(TransferTree);

    public static void Stockpile(SceneObject stockpile)
    {
        stockpile.Blocks(1.8f, 0.9f, 1.4f);
        InventoryModule stock = stockpile.Holds(InventoryModule.Unlimited, Wood, Stone);
        WorldInventoryVisualizer stack = stockpile.Add(new WorldInventoryGridCapacityVisualizer
        {
            Inventories = [stock],
            _stackParent = BuildingModels.Pallet(stockpile),
            _gridSize = new(2, 3),
            _gridElementSize = ResourceUnits.Cell * new Vector3(1.05f, 1, 1.15f),
            _capacityBeforeHidden = 24,
        });
        Takes(stock, stack, standAt: new(1.7f, 0, 0.2f));
        CampSigns.Sign(Joint(stockpile, "Sign", new(0, 0, -1.8f)), "Stockpile", stock, showsCapacity: false);
    }

    public static void BuildingSite(SceneObject site)
    {
        site.Blocks(2.2f, 2, 2);
        List<SceneObject> stages = BuildingModels.Hut(site);
        // The hut is modelled first because its number of stages is the site's capacity.
        // RisingBuilding shows one stage for each unit held, so the two numbers must stay equal
        // for the last unit to finish the hut.
        InventoryModule delivered = site.Holds(stages.Count, Wood);
        WorldInventoryVisualizer heap = site.Add(new WorldInventoryConstructionVisualizer
        {
            Inventories = [delivered],
            _resourceMoveTo = Joint(site, "Heap", new(0, 0.3f, 0)),
            _fadeDuration = 0.15f,
            maxScatterRadius = 0.5f,
        });
        site.Add(new RisingBuilding { Site = delivered, Deliveries = heap, Stages = stages, Fanfare = site.Sounds("Bonus") });
        Takes(delivered, heap, standAt: new(-1.85f, 0, -0.1f));
        CampSigns.Sign(Joint(site, "Sign", new(0, 0, -2.05f)), "Hut", delivered, showsCapacity: true);
    }

    public static void LogPile(SceneObject pile)
    {
        const int BottomRow = 3;
        pile.Blocks(0.9f, 0.9f, 0.9f);
        SceneObject heap = Joint(pile, "Heap", turn: new(0, 65, 0));
        Shadow(heap, 0.62f);
        List<SceneObject> slots = [];
        for (int row = 0; row < BottomRow; row++)
        {
            for (int log = 0; log < BottomRow - row; log++)
            {
                // Stacks rows of 3, 2 and 1 logs, each centred on the heap: row 0 puts them at -1,
                // 0 and 1 cells, row 1 at -0.5 and 0.5, row 2 at 0. Dividing by 2f matters, since
                // whole-number division would turn row 1's half into 0 and push that row off
                // centre.
                slots.Add(Joint(heap, "Slot", new Vector3(0, row, log - ((BottomRow - row - 1) / 2f)) * ResourceUnits.Cell));
            }
        }

        // The six slots also set the amount of wood, so that each log has a slot of its own.
        InventoryModule logs = pile.Stocked(slots.Count, Wood);
        pile.Add(new WorldInventoryVisualizer { Inventories = [logs], _resourceSlots = slots });
        WithdrawInventory offer = Gives(Withdraw, logs, standAt: new(1.3f, 0, 0.3f));

        // Setting a container up adds its resource to the offer.
        offer.ResourceRefs = [];
        GroundResourceContainer container = pile.Add(new GroundResourceContainer { inventory = logs, withdrawInventory = offer });
        container.SetupFor(App.Assets.Load<ResourceConfig>(Wood));
        CampSigns.Sign(Joint(pile, "Sign", new(-0.1f, 0, -1.35f)), "Pile", logs, showsCapacity: false);
    }

    public static void Chest(SceneObject chest)
    {
        chest.Blocks(1, 0.9f, 0.8f);
        SceneObject gold = BuildingModels.Chest(Joint(chest, "Model", turn: new(0, -20, 0)));
        InventoryModule coins = chest.Stocked(12, Coins);
        // Reads the amount afresh and ignores the event's arguments, so the gold goes with the
        // last coin and returns if coins are put back. Nothing happens here until the first
        // change.
        coins.InventoryChanged += (_, _, _, _) => gold.SetActive(coins.OccupiedCapacity > 0);
        chest.Add(new WorldInventoryHiddenVisualizer { Inventories = [coins] });

        // A kind of its own: as a withdrawal it would join the pile's, which knows nothing of the purse.
        Gives(Plunder, coins, standAt: new(1.35f, 0, 0.4f)).AdditionalInteractorInventoryTags = [PurseTag];
        CampSigns.Sign(Joint(chest, "Sign", new(0, 0, -1.4f)), "Chest", coins, showsCapacity: false);
    }

    private static void Takes(InventoryModule inventory, WorldInventoryVisualizer visualizer, Vector3 standAt)
    {
        // The knock belongs to the landing, not to the deposit's start, so it is heard when a
        // unit's flight ends.
        AudioSource knock = inventory.Owner.Sounds("ItemPlaced");
        visualizer.ResourceAddAnimFinished += _ => knock.Play();
        Opens(new DepositInventory { CompatibleInteractionRef = new(Deposit), Interaction = Transfer }, inventory, standAt);
    }

    private static WithdrawInventory Gives(string kind, InventoryModule inventory, Vector3 standAt) =>
        Opens(new WithdrawInventory { CompatibleInteractionRef = new(kind), Interaction = Transfer }, inventory, standAt);

    /// <summary>Sets the pace of the flow, and marks on the ground where to stand.</summary>
    private static T Opens<T>(T store, InventoryModule inventory, Vector3 standAt)
        where T : InteractableInventory
    {
        const float PadRadius = 0.5f;
        store.InteractionDuration = FirstUnitSeconds;
        store.BaseInteractionAcceleration = Acceleration;
        // The reach follows from the standing place: for the stockpile, (1.7, 0, 0.2) is about
        // 1.71 long, and half the pad's radius makes it 1.96. Moving a pad outward therefore needs
        // no second number changed.
        store.Serves(inventory, standAt, reach: standAt.Length() + (PadRadius / 2));
        // The pad hangs on the walk point, which is also where HeroController sends the hero, so
        // the mark and his goal move together.
        Detail(store.WalkPoint, Mesh.Disc(PadRadius, sides: 24), Color.White.WithAlpha(0.2f)).SortingOrder = Island.MarkOrder;
        Detail(store.WalkPoint, Mesh.Ring(PadRadius, PadRadius + 0.06f), Color.White.WithAlpha(0.8f)).SortingOrder = Island.MarkOrder;
        return store;
    }
}
