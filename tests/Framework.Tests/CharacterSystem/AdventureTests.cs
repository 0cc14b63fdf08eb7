/*
 * One long story takes a hero through shooting, upgrading, melee, looting and walking, then opens
 * a second arena on the same options to see what was saved. The first arena must be disposed
 * before the second opens, and both build the backpack under the same save name. Each step relies
 * on the hit points, stones and position left by the one before, so changing one number shifts
 * those after it.
 */
using Trov.ItemSystem;
using Trov.ResourceSystem;
using Trov.ResourceSystem.Tests;

namespace Trov.CharacterSystem.Tests;

/// <summary>All the modules together, across a restart.</summary>
public sealed class AdventureTests
{
    [Fact]
    public void A_hero_shoots_and_cuts_down_a_monster_takes_its_shield_and_has_it_all_after_a_restart()
    {
        var machine = new HeadlessOptions();
        using (var arena = new Arena(machine))
        {
            // The override lets the arrow be aimed at the monster, which stands off to the side
            // and would be missed by a shot straight ahead.
            SceneObject hero = Arena.Hero(change: root => root.Get<AttackModule>()._allowTargetOverride = true);
            (AttackModule attack, ItemInventoryModule items) = (hero.Get<AttackModule>(), hero.Get<ItemInventoryModule>());
            HealthModule monster = Arena.Monster(new(3, 0, 7));
            InventoryModule backpack = Backpack(hero);

            items.AddItem(Arena.Item("Bow"), equipIfSlotEmpty: true);
            Assert.True(attack.TryAttack(monster));
            arena.Run(1);
            // The arrow does the hero's 2 damage plus the bow's 3, so 40 becomes 35.
            Assert.Equal(35, monster.GetCurrentHP());

            backpack.AddToInventory(Yard.Stone, 8, sendEvent: true, dryRun: false);
            EquipableItem sword = Arena.Item("Sword");
            Assert.True(sword.UpgradeItem([new(EquipableItemConfig.CostType.Resource, "Backpack")]));
            items.AddItem(sword, equipIfSlotEmpty: false);
            hero.Get<EquipmentModule>().AddItemToFirstAvailableSlot(sword, forced: true);
            // The monster is about 7.6 units away, which the bow could reach and the sword cannot.
            Assert.False(attack.TryAttack(monster));

            WalkTo(arena, hero, new(3, 0, 5.5f));
            Assert.True(monster.Owner.Get<AttackModule>().TryAttack(hero.Get<HealthModule>()));
            arena.Run(1);
            Assert.Equal(95, hero.Get<HealthModule>().GetCurrentHP());
            // TryAttack comes first so that it is called on every check and strikes whenever the
            // reload allows. With the operands swapped, a living monster would end the test early
            // and no blow would be struck. At 12 damage, 35 hit points take three blows.
            arena.RunUntil(() => !attack.TryAttack(monster) && !monster.Owner.IsAlive(), limitSeconds: 4);

            WalkTo(arena, hero, Assert.Single(Arena.All<PickableEquipableItem>()).Owner.Position);
            Assert.Empty(Arena.All<PickableEquipableItem>());
            // The shield is put on as it is picked up and lifts the hit points from 95 by 30.
            Assert.Equal(125, hero.Get<HealthModule>().GetCurrentHP());
        }

        using var nextDay = new Arena(machine);
        SceneObject rested = Arena.Hero();

        Assert.Equal(["Bow", "Sword", "Shield"], Arena.Owned(rested));
        Assert.Equal(("Sword", "Shield"), (Arena.Wearing(rested), Arena.Wearing(rested, "Shield")));
        Assert.Equal((12, 125), (rested.Get<AttackModule>().GetDamage(), rested.Get<HealthModule>().GetCurrentHP()));
        // Eight stones less the five spent on the upgrade leave three.
        Assert.Equal("Stone 3", Yard.Contents(Backpack(rested)));
    }

    /// <summary>
    /// The tag is the name that the upgrade's cost asks for, and the inventory has to sit under the
    /// hero before the sword is upgraded. The save name lets a new backpack load the old contents.
    /// </summary>
    private static InventoryModule Backpack(SceneObject hero)
    {
        InventoryModule backpack = Yard.Inventory(tags: ["Backpack"], savedAs: "Backpack");
        backpack.Owner.SetParent(hero);
        return backpack;
    }

    /// <summary>
    /// The hero moves only while TranslateRigidbody is called, so the condition drives him as well
    /// as testing him. The call precedes the velocity check, or a hero at rest would count as
    /// having arrived before he set out.
    /// </summary>
    private static void WalkTo(Arena arena, SceneObject hero, Vector3 place)
    {
        MovementModule movement = hero.Get<MovementModule>();
        movement.SetMovementTarget(place);
        arena.RunUntil(() =>
        {
            movement.TranslateRigidbody();
            return movement.Body.Velocity == Vector3.Zero;
        });
    }
}
