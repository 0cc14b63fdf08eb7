/*
 * Checks harvesting from the choice of subjects to the blow that brings wood in. Some tests call
 * TickOnce, which hands subjects straight to a short tree and updates it once, with no frames run.
 * The others place a Resource beside the harvester and let frames pass, so that contact starts the
 * full Gathering loop with its tool, swing and transfer. Their timings rest on a swing whose blow
 * lands after half a second, and on a new swing starting once the wood has been transferred.
 */
using Trov.BehaviourTree;
using Trov.CharacterSystem;
using Trov.EffectsSystem;
using Trov.ItemSystem;
using Trov.ResourceSystem;
using static Trov.InteractionSystem.Tests.Worksite;

namespace Trov.InteractionSystem.Tests;

public sealed class HarvestTests : IDisposable
{
    private const float BlowLands = 0.5f;
    private const float FlinchSeconds = 0.3f;

    /// <summary>A swing lasts a second, and lands halfway.</summary>
    private static readonly AnimationClip Swing = new(1)
    {
        Events = [AnimationEvent.Calling<AnimationEventHandler>(BlowLands, handler => handler.OnResourceGatherMoment())],
    };

    private readonly Worksite _site = new();
    private readonly ColliderInteractor _harvester;

    public HarvestTests()
    {
        // The worksite's own worker is switched off so that he does not work on the same resources
        // as the harvester.
        _site.Worker.Owner.SetActive(false);
        // The name must match the "Prefab" feature that Weapon gives its items.
        App.Assets.AddTemplates(new Template<EquipableItemBehaviour>("Held", held => held.Add<EquipableItemBehaviour>()));
        _harvester = new Template<ColliderInteractor>("Harvester", BuildHarvester).Spawn();
    }

    private SceneObject Body => _harvester.Owner;

    /// <summary>
    /// This relies on the weapon slot being filled, which the default Sword sees to when no tool is
    /// held.
    /// </summary>
    private string InHand => Body.Get<EquipmentModule>().GetSlotByCategory("Weapon").Item!.Config!.Name;

    public void Dispose() => _site.Dispose();

    /// <summary>
    /// The harvester owns an Axe and a Pick, in that order. With "Pick,Axe,other,Axe" the Axe wins
    /// although a Pick subject comes first, giving 1 and 3. A subject that needs no tool goes
    /// before both, and one that needs an Adze cannot be worked.
    /// </summary>
    [Theory]
    [InlineData("Pick,Axe,,Axe", "2")]
    [InlineData("Pick,Axe,other,Axe", "1,3")]
    [InlineData("Adze,Pick", "1")]
    [InlineData("empty,Pick", "1")]
    [InlineData("Adze,empty,other", "")]
    public void A_step_works_on_all_subjects_that_need_the_first_usable_tool(string subjects, string selected)
    {
        Store(Body);
        // Blank entries are kept by this Split, so the gap in "Pick,Axe,,Axe" becomes subject 2, a
        // resource that needs no tool. "empty" has stone but no wood, and is expected to be passed
        // over.
        BaseInteractable[] sites = [.. subjects.Split(',').Select(each => each switch
        {
            "other" => Plain(),
            "empty" => Resource(wood: 0, stone: 5),
            _ => Resource(each),
        })];

        // An empty sequence succeeds at once, so the tree's state is that of the selection alone.
        InteractionBehaviourTree tree = TickOnce(new SequencerNode(), sites);

        // The list is on the blackboard even when nothing was chosen, so a reader finds it empty
        // and not missing.
        var chosen = (List<Harvestable>)tree.Data.Blackboard["SelectedSubjects"];
        Assert.Equal(selected, string.Join(',', chosen.Select(each => Array.IndexOf(sites, each))));
        Assert.Equal(selected.Length > 0 ? Node.State.Success : Node.State.Failure, tree.treeState);
    }

    [Theory]
    [InlineData(false, Node.State.Failure)]
    [InlineData(true, Node.State.Success)]
    public void A_full_backpack_stops_the_harvest_unless_the_subject_allows_it(bool allows, Node.State result)
    {
        Store(Body, capacity: 1, wood: 1);
        Harvestable tree = Resource();
        tree.CanBeHarvestedWhenHarverterInventoryFull = allows;

        Assert.Equal(result, TickOnce(new TransferItems(), tree).treeState);
        // No wood moves in either row, as the backpack has no room. The permission changes the
        // result of the step and not the stock.
        Assert.Equal(9, tree.ProviderInventory!.GetAmount(Wood));
    }

    [Fact]
    public void A_harvester_with_no_inventory_is_an_error()
    {
        // The body has been given no store here, which is what brings the error about.
        _site.ExpectError("Destination Inventory Tag not found in Resource System");

        Assert.Equal(Node.State.Failure, TickOnce(new TransferItems(), Resource()).treeState);
        Assert.True(_site.Logged("Destination Inventory Tag"));
    }

    /// <summary>
    /// The first subject's amount of 5 serves for both. Taken separately, the first gives its 3 and
    /// the second 5 of 9, and the 8 split into 2 for the pouch and 6 for the cart. Taken together,
    /// the first gives 3 and the second 2, and the 5 split into 2 and 3.
    /// </summary>
    [Theory]
    [InlineData(true, 0, 4, 6)]
    [InlineData(false, 0, 7, 3)]
    public void The_yield_fills_the_inventories_that_take_it_in_order(bool separately, int firstLeft, int secondLeft, int overflow)
    {
        // Four stores are tried in turn: one already full of stone, one that takes only stone, a
        // pouch with room for 2 wood, and a cart on a child object that gets the rest.
        Store(Body, capacity: 1, stone: 3);
        Store(Body, capacity: 50, only: "Stone");
        InventoryModule pouch = Store(Body, capacity: 50);
        pouch.SetResourceCapacity("Wood", 2);
        InventoryModule cart = Store(Body.AddChild("Cart"));
        var (first, second) = (Resource(wood: 3), Resource(wood: 9));
        first.ProvidedAmountInEachStep = 5;

        TickOnce(new TransferItems { withrawAmountFromEachSourceSeparately = separately }, first, second);

        Assert.Equal(
            [firstLeft, secondLeft, 2, overflow],
            new[] { first.ProviderInventory!, second.ProviderInventory!, pouch, cart }.Select(inventory => inventory.GetAmount(Wood)));
    }

    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(true, 5, 3)]
    [InlineData(false, 5, 0)]
    public void Only_the_first_stocked_subject_drops(bool inChunks, int stock, int left)
    {
        Store(Body);
        var (first, second) = (Resource(wood: stock), Resource(wood: 9, stone: 1));

        TickOnce(new DropItems { _withdrawInChunks = inChunks, _chunkAmount = 2 }, first, second);

        // The second subject starts with 9 wood and 1 stone and ends with 9. The first has wood
        // but no stone, so the rule holds for each resource by itself and the stone comes from the
        // second.
        Assert.Equal((left, 9), (first.ProviderInventory!.OccupiedCapacity, second.ProviderInventory!.OccupiedCapacity));
        // There is one pickup for each unit: the wood that left the first subject, plus the one
        // stone. A stock of 5 with 3 left gives 2 + 1 = 3.
        Assert.Equal(stock - left + 1, _site.FindAll(InventoryModule.PickupPath).Count());
    }

    [Fact]
    public void The_tool_is_in_the_hand_for_the_harvest_and_walking_cancels_a_swing_even_one_that_plays_on()
    {
        InventoryModule backpack = Store(Body);
        Resource("Axe");
        _site.Run(seconds: 0.4f);
        Assert.Equal(("Axe", 0), (InHand, backpack.OccupiedCapacity));

        // Nothing stops the animation: the cut swing lands its blow while he walks.
        Body.Get<CharacterMain>().SetCharacterFlag(CharacterMain.CharacterFlags.Walking);
        _site.Run(seconds: 2);
        Assert.Equal(0, backpack.OccupiedCapacity);
        Body.Get<CharacterMain>().UnsetCharacterFlag(CharacterMain.CharacterFlags.Walking);
        // After 0.4 seconds nothing has come in, so the new swing started from its beginning and
        // the blow that landed during the walk was not saved up.
        _site.Run(seconds: 0.4f);
        Assert.Equal(0, backpack.OccupiedCapacity);
        // This makes 1.2 seconds since he stopped. Blows land at about 0.5 and 1.0, because the
        // next swing starts at the blow and does not wait for the clip's end.
        _site.Run(seconds: 0.8f);
        Assert.Equal(2, backpack.OccupiedCapacity);

        Body.Position = FarAway;
        _site.Run(seconds: 1);
        Assert.Equal(("Sword", 2), (InHand, backpack.OccupiedCapacity));
        // The handler that receives the blow is taken off the body once the harvest is over.
        Assert.Null(Body.Find<AnimationEventHandler>());
    }

    [Theory]
    [InlineData(0.05f)]
    [InlineData(0.45f)]
    [InlineData(0.49f)]
    [InlineData(0.52f)]
    public void A_flinch_that_cuts_a_swing_short_only_puts_its_blow_off(float flinchAt)
    {
        InventoryModule backpack = Store(Body);
        Resource("Axe");
        Animator animator = Body.Get<Animator>();
        // Uneven frames keep the blow and the flinch from falling neatly on frame borders.
        float[] frames = [0.013f, 0.007f, 0.019f, 0.003f, 0.011f];
        int frame = 0;
        void Step()
        {
            _site.FrameSeconds = frames[frame++ % frames.Length];
            _site.Step();
        }

        // The frame in which the swing begins plays its first stretch.
        _site.RunUntil(() => animator.StateName == "Attack");
        float swung = _site.FrameSeconds;
        while (swung < flinchAt)
        {
            Step();
            swung += _site.FrameSeconds;
        }

        // The time really swung decides, not flinchAt: a frame of up to 0.019 can carry a swing
        // cut at 0.49 past the blow at 0.5.
        int landed = swung < BlowLands ? 0 : 1;
        Body.Get<HealthModule>().ApplyDamage(1, crit: false);
        Assert.Equal("GetHit", animator.StateName);
        for (float flinched = 0; flinched < FlinchSeconds; flinched += _site.FrameSeconds)
        {
            Step();
        }

        // The flinch itself must bring nothing in, neither a late blow from the cut swing nor a
        // second helping of one that had landed.
        Assert.Equal(landed, backpack.OccupiedCapacity);
        _site.RunUntil(() => backpack.OccupiedCapacity == 2, limitSeconds: 3);
    }

    [Fact]
    public void A_harvester_who_is_walking_when_he_comes_by_a_tree_swings_only_once_he_stops()
    {
        InventoryModule backpack = Store(Body);
        Body.Get<CharacterMain>().SetCharacterFlag(CharacterMain.CharacterFlags.Walking);
        Resource("Axe");
        _site.Run(seconds: 1);
        Assert.Equal(("Sword", 0), (InHand, backpack.OccupiedCapacity));

        Body.Get<CharacterMain>().UnsetCharacterFlag(CharacterMain.CharacterFlags.Walking);
        // One blow fits into 0.7 seconds, the next being due at about 1.0, so the count of 1 also
        // shows that no swing was started during the walk.
        _site.Run(seconds: 0.7f);

        Assert.Equal(("Axe", 1), (InHand, backpack.OccupiedCapacity));
    }

    [Fact]
    public void A_harvest_does_not_rouse_a_harvester_from_his_death()
    {
        Store(Body);
        // A stock without wood gives the selection nothing to choose, so the harvest runs without
        // reaching a swing.
        Harvestable bare = Resource(wood: 0);
        _harvester.StartInteraction(bare);

        Body.Get<HealthModule>().KillCharacter();
        _site.Run(seconds: 0.5f);

        // Half a second is within the one-second "Die" clip, and the harvest must not have put
        // another state in its place.
        Assert.Equal("Die", Body.Get<Animator>().StateName);
    }

    [Fact]
    public void A_harvest_that_begins_in_the_frame_another_ends_keeps_its_tool_and_its_swing()
    {
        InventoryModule backpack = Store(Body);
        Harvestable first = Resource("Axe");
        _site.Run(seconds: 0.2f);
        first.Owner.Position = FarAway;
        // A contact broken by moving away is reported on the second frame. After this one step the
        // first harvest is still on, and it ends in the frame in which the new one begins.
        _site.Step();

        Resource("Axe");
        _site.Run(seconds: 0.7f);

        Assert.Equal(("Axe", 1), (InHand, backpack.OccupiedCapacity));
    }

    /// <summary>
    /// The guard sits outside the repeat, so walking interrupts the whole loop and the next round
    /// starts at the selection. The stock has an object of its own, apart from the harvester's
    /// stores.
    /// </summary>
    private static Harvestable Resource(string tool = "", int wood = 9, int stone = 0) => Place(new Harvestable
    {
        CompatibleInteractionRef = new("Work"),
        Interaction = Tree(new FlagInterruptionNode { flagKeys = ["Walking"], child = new RepeatNode { child = Gathering() } }),
        RequiredToolType = tool,
        ResourceRefs = [new("Wood"), new("Stone")],
        ProviderInventory = Store(new SceneObject("Stock"), wood: wood, stone: stone),
        ProvidedAmountInEachStep = 1,
    });

    /// <summary>
    /// The order matters: the tool is chosen for the selected subjects, and the transfer waits for
    /// the blow's signal. As the wait uses its flag up, one blow pays for one transfer.
    /// </summary>
    private static SequencerNode Gathering() => new()
    {
        children =
        [
            new SelectHarvestSubjects(), new PickupHarvestTool(), new UseHarvestTool(),
            new WaitUntilNode { waitUntilValueKey = "RESOURCE_GATHERED" }, new TransferItems(),
        ],
    };

    private static EquipableItem Weapon(string name, bool isTool)
    {
        var config = new EquipableItemConfig { Name = name, CategoryName = "Weapon" };
        config.SupportedFeatures.Add(new() { FeatureKey = "Attachment", StringValue = "Hand" });
        config.SupportedFeatures.Add(new() { FeatureKey = "Prefab", StringValue = "Held" });
        // Only tools carry "ToolType", whose value is compared with what a subject requires. The
        // Sword gets another key, so it cannot serve as a tool.
        config.SupportedFeatures.Add(new() { FeatureKey = isTool ? "ToolType" : "Sharp", StringValue = name });
        return new EquipableItem(config, new EquipableItemState { ConfigID = name });
    }

    private static ColliderInteractor BuildHarvester(SceneObject body)
    {
        body.Add<CharacterMain>();
        // Only "GetHit" leads back to "Idle" by itself. "Attack" and "Die" have no way out here,
        // so leaving them is up to the modules.
        body.Add(new Animator
        {
            Controller = new(
                [new("Idle", new(1)), new("Attack", Swing), new("GetHit", new(FlinchSeconds)), new("Die", new(1))],
                [new("GetHit", "Idle") { AfterClip = true }]),
        });
        // With 100 hit points, the one point of damage in the flinch test makes him flinch and
        // does not kill him.
        body.Add(new HealthModule { data = { MaxHP = new LevelStat { _formula = "100" } } });
        body.Add<ItemInventoryModule>();
        body.Add<EquipmentModule>().data = new EquipmentData
        {
            AllAttachments = [new() { AttachmentID = "Hand", AttachmentTransform = body.AddChild("Hand") }],
            EquipedItemSlots = [new() { AllowedCategoryName = "Weapon" }],
            CategoryDefaultItems = [Weapon("Sword", isTool: false)],
            Tools = [Weapon("Axe", isTool: true), Weapon("Pick", isTool: true)],
        };
        return Employ(body);
    }

    /// <summary>Selects among the subjects and then, if any was chosen, runs one more step.</summary>
    private InteractionBehaviourTree TickOnce(Node step, params BaseInteractable[] subjects)
    {
        // A sequence moves on within a tick, so the single update below runs both the selection
        // and the step.
        InteractionBehaviourTree tree = Tree(new SequencerNode { children = [new SelectHarvestSubjects(), step] });
        tree.Bind(new HarvestBTData(_harvester));
        Assert.All(subjects, subject => Assert.True(tree.Data.AddInteractable(subject)));
        tree.Update();
        return tree;
    }
}
