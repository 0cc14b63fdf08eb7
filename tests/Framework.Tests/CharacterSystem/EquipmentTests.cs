/*
 * Checks EquipmentModule from the outside: which items a slot accepts, which visual, damage and
 * animator controller follow from its content, and how tools borrow the weapon slot. A test takes
 * a hero from the arena, changes a slot or picks up a tool, and reads the result from the slot,
 * the scene tree and the other modules. Changes are also recorded through the module's events,
 * since their number and the state at the time they are raised matter as much as the final state.
 * The scene is stepped before visuals are counted or checked after a removal.
 */
using Trov.ItemSystem;

namespace Trov.CharacterSystem.Tests;

/// <summary>Slots, the visuals and effects of what is in them, and tools.</summary>
public sealed class EquipmentTests : IDisposable
{
    private readonly Arena _arena = new();

    public void Dispose() => _arena.Dispose();

    [Fact]
    public void Replacing_a_weapon_swaps_its_visual_its_effect_and_the_controller_and_removing_it_brings_the_default_back()
    {
        SceneObject hero = Arena.Hero();
        (EquipmentModule equipment, AttackModule attack) = (hero.Get<EquipmentModule>(), hero.Get<AttackModule>());
        EquipableItemSlot slot = equipment.GetSlotByCategory("Weapon");
        (EquipableItem sword, EquipableItem bow) = (slot.Item!, Arena.Item("Bow"));
        AnimatorController usual = hero.Get<Animator>().Controller;
        List<EquipableItem?> seen = [];
        // The handler reads the slot at the moment of the event. The two nulls expected before the
        // bow mean that listeners see the slot empty during a swap, and must cope with that.
        equipment.EquipmentChanged += () => seen.Add(slot.Item);
        // Damage shows what is in the slot: 10 with the sword, 5 with the bow and 2 with nothing.
        Assert.Equal(10, attack.GetDamage());

        // An occupied slot refuses a new item unless the call is forced, even when the item there
        // is only the default.
        Assert.False(equipment.AddItemToSlot(slot, bow, forced: false));
        Assert.True(equipment.AddItemToSlot(slot, bow, forced: true));
        _arena.Step();

        Assert.Equal([null, null, bow], seen);
        Assert.Equal((false, true, 5), (sword.State.Equipped, bow.State.Equipped, attack.GetDamage()));
        Assert.Same(bow, Assert.Single(hero.FindAllInTree<EquipableItemBehaviour>()).Item);
        Assert.Same(equipment.GetAttachmentTransform("RightHand"), bow.ItemBehaviour!.Owner.Parent);
        Assert.Same(bow.Config!.OverrideController, hero.Get<Animator>().Controller);

        Assert.True(equipment.RemoveItemFromSlot(slot, replaceWithDefault: true));
        _arena.Step();

        // The default comes back as the same item instance that the hero started with, not as a
        // new sword.
        Assert.Same(sword, Assert.Single(hero.FindAllInTree<EquipableItemBehaviour>()).Item);
        Assert.Same(usual, hero.Get<Animator>().Controller);
        Assert.Equal((10, false), (attack.GetDamage(), attack.data.WeaponHasBullet));

        // The default itself is not put back.
        Assert.True(equipment.RemoveItemFromSlot(slot, replaceWithDefault: true));
        Assert.False(equipment.RemoveItemFromSlot(slot, replaceWithDefault: true));
        Assert.Empty(equipment.GetAllEquippedItems(""));
        Assert.Equal(2, attack.GetDamage());
    }

    [Fact]
    public void An_item_without_a_slot_of_its_category_is_refused_with_a_warning()
    {
        EquipmentModule equipment = Arena.Hero().Get<EquipmentModule>();

        // The bow is of category Weapon, so the Shield slot turns it down; forcing overrides an
        // occupied slot but not the category.
        Assert.False(equipment.AddItemToSlot(equipment.GetSlotByCategory("Shield"), Arena.Item("Bow"), forced: true));
        Assert.False(equipment.AddItemToFirstAvailableSlot(Arena.Item("Cape"), forced: true));

        Assert.True(_arena.Logged("Slot does not allow this item category (Slot Category Name: Shield) (Item Category Name: Weapon)"));
        Assert.True(_arena.Logged(
            "There is no slot in this character that allows this item category. (ConfigID: Cape) (CategoryName: Cape)"));
    }

    [Fact]
    public void An_item_without_a_template_switches_a_body_part_and_what_is_linked_to_it()
    {
        App.Assets.Add("Gear", new NamedLayer(7));
        SceneObject hero = Arena.Hero(change: root =>
        {
            (SceneObject cloth, SceneObject clasp) = (root.AddChild("Cloth"), root.AddChild("Clasp"));
            // Both start switched off, so finding them active later proves that equipping did it.
            cloth.SetActive(false);
            clasp.SetActive(false);
            cloth.Add(new EquipmentVisualLink { linkedObjects = [clasp] });
            EquipmentModule module = root.Get<EquipmentModule>();
            module.equipmentLayerName = "Gear";
            // The body part is tied to the item by its config reference, "Cape". Equipping an item
            // of that config then uses this object as the visual.
            module.data.BodyItems = [cloth.Add(new EquipableItemBehaviour { Item = new() { _configRef = new("Cape") } })];
            module.data.EquipedItemSlots.Add(new() { AllowedCategoryName = "Cape" });
        });
        EquipmentModule equipment = hero.Get<EquipmentModule>();
        (SceneObject cloth, SceneObject clasp) = (hero.FindChild("Cloth")!, hero.FindChild("Clasp")!);

        equipment.AddItemToFirstAvailableSlot(Arena.Item("Cape"), forced: false);

        Assert.Same(cloth, equipment.GetSlotItemBehaviourByCategory("Cape")!.Owner);
        Assert.Equal((true, true, 7), (cloth.IsActive, clasp.IsActive, cloth.Layer));
        // The layer is set on the child pieces of the weapon's visual as well, not just on the
        // body part.
        Assert.All(equipment.GetSlotItemBehaviourByCategory("Weapon")!.Owner.Children, piece => Assert.Equal(7, piece.Layer));

        equipment.RemoveItemFromSlot(equipment.GetSlotByCategory("Cape"), replaceWithDefault: false);
        _arena.Step();

        // A body part belongs to the character, so it is switched off but stays alive, ready to be
        // worn again.
        Assert.Equal((true, false, false), (cloth.IsAlive(), cloth.IsActive, clasp.IsActive));
    }

    [Theory]
    [InlineData("Mace", "Mace")]
    [InlineData(null, "Sword")]
    public void Dropping_a_second_tool_restores_the_weapon_held_before_the_first_or_else_the_default(string? weapon, string expected)
    {
        SceneObject hero = Arena.Hero();
        EquipmentModule equipment = hero.Get<EquipmentModule>();
        // Emptying the slot first lets the null case start with no weapon at all, where the
        // default sword is expected in the end.
        equipment.RemoveItemFromSlot(equipment.GetSlotByCategory("Weapon"), replaceWithDefault: false);
        if (weapon is not null)
        {
            equipment.GetItemInventory().AddItem(Arena.Item(weapon), equipIfSlotEmpty: true);
        }

        List<(bool, string?)> changes = [];
        equipment.ToolPickedStateChanged += isPicked => changes.Add((isPicked, Arena.Wearing(hero)));

        // Four calls give two changes: "Spoon" causes none, and neither does picking up the axe
        // already in hand. Going from axe to pickaxe must not make the axe the weapon to restore.
        // The second drop below finds no tool and stays silent.
        Array.ForEach(["Spoon", "Axe", "Axe", "Pickaxe"], equipment.PickUpTool);
        equipment.DropTool();
        equipment.DropTool();

        Assert.Equal([(true, "Axe"), (true, "Pickaxe"), (false, expected)], changes);
    }
}
