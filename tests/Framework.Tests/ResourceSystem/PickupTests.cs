/*
 * Follows resource units from an inventory's drop, through the CollectibleResource lying in the
 * scene, into the inventory tagged as the player's. A pickup gets there by itself after a wait, by
 * the touch of an object on the player layer, or by a direct call. The tests drop units from one
 * shared tree, let the yard run for chosen times and compare the pickups and the inventories.
 * Those times matter, because a touch has to be told apart from the flight that starts by itself.
 */
using Trov.CharacterSystem;
using Trov.Scenes;
using Trov.Utils;
using static Trov.ResourceSystem.Tests.Yard;

namespace Trov.ResourceSystem.Tests;

public sealed class PickupTests : IDisposable
{
    private const string PackTag = "PlayerResourceInventory";

    private readonly Yard _yard = new();
    private readonly InventoryModule _tree = Inventory("Wood 3, Stone 2, Wood 1");

    /// <summary>
    /// Searches the scene anew at each read, so a collected pickup drops out of the list without
    /// any bookkeeping here.
    /// </summary>
    private static List<CollectibleResource> Pickups => Seen<CollectibleResource>();

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void Dropped_units_land_in_a_ring_and_fly_into_the_tagged_inventory_by_themselves()
    {
        new SceneObject("Ground").Add(new NavMesh { Size = new Vector2(20) });
        InventoryModule pack = Inventory(tags: [PackTag], at: new Vector3(8, 0, 0));
        List<string> changes = Changes(_tree);

        // The tree holds 3 + 1 = 4 Wood, so asking for 5 drops nothing at all, not the 4 there
        // are; the next call is the only one that records a change.
        _tree.DropItem(Wood, dropRangeMin: 1, dropRangeMax: 2, dropDuration: 0.5f, jumpPower: 2, amount: 5);
        _tree.DropItem(Wood, dropRangeMin: 1, dropRangeMax: 2, dropDuration: 0.5f, jumpPower: 2, amount: 3);
        Assert.Equal(["-Wood 3"], changes);

        _yard.Run(2.4f);
        Assert.Equal(3, Pickups.Count);
        Assert.All(Pickups, pickup =>
        {
            Assert.InRange(pickup.Owner.Position.DistanceXZ(Vector3.Zero), 1, 2);
            Assert.Equal(0.5f, pickup.Owner.Position.Y, tolerance: 0.001f);
            Assert.NotNull(pickup.Owner.FindChild("WoodUnit"));
        });

        // The pickups still lie in the ring at 2.4 seconds and are in the pack by 2.9, so the
        // flight starts and ends within this half second.
        _yard.Run(0.5f);
        Assert.Equal(("Wood 3", 0), (Contents(pack), Pickups.Count));
    }

    [Fact]
    public void Dropping_everything_leaves_nothing_behind_though_runs_are_mixed()
    {
        List<string> changes = Changes(_tree);

        _tree.DropAllItems(dropRangeMin: 1, dropRangeMax: 2, dropDuration: 0.5f, jumpPower: 2);

        // Each run is reported by itself and in its order, so the two Wood runs are not merged; 3
        // + 2 + 1 units make 6 pickups.
        Assert.Equal(["-Wood 3", "-Stone 2", "-Wood 1"], changes);
        Assert.Equal(6, Pickups.Count);
    }

    [Fact]
    public void Without_ground_and_without_an_inventory_a_pickup_spins_where_it_was_dropped()
    {
        SceneObject pickup = DropOne().Owner;

        // Far longer than the 2.9 seconds in which a pickup with a target is gone. With no NavMesh
        // to land on, the drop range of 1 to 2 has no effect and the pickup stays above its
        // origin.
        _yard.Run(5.24f);

        AssertNear(new Vector3(0, 0.5f, 0), pickup.Position);
        Assert.Equal(1, pickup.Forward.X, tolerance: 0.01f);
    }

    [Theory]
    [InlineData(ResourceAssets.PlayerLayer, 1)]
    [InlineData(0, 0)]
    public void Only_the_player_collects_by_touch_and_only_after_the_landing(int layer, int collected)
    {
        InventoryModule pack = Inventory(tags: [PackTag]);
        Toucher().Layer = layer;
        DropOne(seconds: 1);

        // The toucher stands at the origin, where a drop without ground comes down. At 1.2 seconds
        // nothing is collected yet, and 1.5 is still too early for a pickup to leave by itself, so
        // a unit in the pack then came by touch.
        _yard.Run(1.2f);
        Assert.Equal(0, pack.OccupiedCapacity);
        _yard.Run(0.3f);
        Assert.Equal(collected, pack.OccupiedCapacity);
    }

    [Fact]
    public void A_pickup_follows_the_character_that_touched_it()
    {
        // The pack is far off, so ending up beside the player cannot be mistaken for a flight to
        // the inventory.
        Inventory(tags: [PackTag], at: new Vector3(50, 0, 0));
        SceneObject player = Toucher();
        player.Add<CharacterMain>();
        CollectibleResource pickup = DropOne();
        _yard.RunUntil(() => pickup.Owner.Parent == player, limitSeconds: 1);

        player.Position = new Vector3(0, 0, 9);
        _yard.RunUntil(() => !pickup.IsAlive(), limitSeconds: 1);

        AssertNear(new Vector3(0, 0.5f, 9), pickup.Owner.Position);
    }

    [Fact]
    public void A_pickup_adds_once_however_often_it_is_asked()
    {
        InventoryModule pack = Inventory(tags: [PackTag]);
        CollectibleResource pickup = DropOne();

        pickup.Collect();
        pickup.AddToInventory();
        pickup.AddToInventory();
        pickup.Collect();
        // Long enough for the flight that starts by itself, which must not add the unit again
        // either.
        _yard.Run(4);

        Assert.Equal("Wood 1", Contents(pack));
    }

    [Fact]
    public void A_refused_pickup_stays_behind_until_it_is_touched_by_a_player_with_room()
    {
        SceneObject player = Toucher();
        player.Add<CharacterMain>();
        InventoryModule pack = Inventory(capacity: 0, tags: [PackTag]);
        CollectibleResource pickup = DropOne();
        // Covers both the touch and the later attempt without one; with a capacity of 0 both are
        // refused.
        _yard.Run(4);

        // The player leaves before room is made, so the next check shows that room alone does not
        // bring the pickup in.
        player.Position = new Vector3(9, 0, 0);
        pack.SetGlobalCapacity(1);
        _yard.Run(1);
        AssertNear(new Vector3(0, 0.5f, 0), pickup.Owner.Position);

        player.Position = Vector3.Zero;
        _yard.Run(0.5f);
        Assert.Equal(("Wood 1", 0), (Contents(pack), Pickups.Count));
    }

    private static SceneObject Toucher() => new SceneObject("Player") { Layer = ResourceAssets.PlayerLayer }.Add<SphereCollider3D>().Owner;

    private CollectibleResource DropOne(float seconds = 0.2f)
    {
        _tree.DropItem(Wood, dropRangeMin: 1, dropRangeMax: 2, seconds, jumpPower: 0, amount: 1);
        // Single throws unless exactly one pickup is in the scene, so this helper suits tests that
        // have no other pickup lying about.
        return Pickups.Single();
    }
}
