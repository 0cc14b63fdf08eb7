/*
 * Checks which items ItemInventoryModule owns and how it mirrors them as JSON text in
 * App.Preferences. A test that starts from a save writes the text before it builds the hero,
 * because the inventory is loaded while the hero is set up. The saved text is then compared whole,
 * so the order of items and of their properties counts. EquipmentModule takes part, since
 * equipping an item changes the Equipped value in the save.
 */
namespace Trov.CharacterSystem.Tests;

/// <summary>The items a character owns, and what is saved of them.</summary>
public sealed class ItemInventoryTests
{
    /// <summary>
    /// Both constants serve as input and as expected output. Tests swap true and false in them to
    /// show the equipped mark moving from one to the other.
    /// </summary>
    private const string Mace = """{"ConfigID":"Mace","Level":3,"Rarity":0,"Equipped":true}""";
    private const string Bow = """{"ConfigID":"Bow","Level":1,"Rarity":0,"Equipped":false}""";

    private static string Saved => App.Preferences.GetString(Arena.SaveKey);

    [Fact]
    public void A_new_item_replaces_the_default_but_not_an_owned_one_and_every_change_is_saved()
    {
        using var arena = new Arena();
        SceneObject hero = Arena.Hero();
        ItemInventoryModule inventory = hero.Get<ItemInventoryModule>();
        List<string> savedWhenTold = [];
        // Reading the save inside the handler proves that it is written before ItemAdded is
        // raised.
        inventory.ItemAdded += _ => savedWhenTold.Add(Saved);

        inventory.AddItem(Arena.Item("Mace", level: 3), equipIfSlotEmpty: true);
        // The slot now holds the mace, an owned item, so the bow is only stored. The mace got in
        // because the default sword counts as an empty slot.
        inventory.AddItem(Arena.Item("Bow"), equipIfSlotEmpty: true);
        Assert.Equal([$"[{Mace}]", $"[{Mace},{Bow}]"], savedWhenTold);

        hero.Get<EquipmentModule>().AddItemToFirstAvailableSlot(inventory.GetAllInventoryItems()[1], forced: true);
        Assert.Equal($"[{Mace.Replace("true", "false")},{Bow.Replace("false", "true")}]", Saved);

        inventory.RemoveItems(inventory.GetAllInventoryItems());
        // Removing items from the inventory does not take them off: the save is empty, yet the bow
        // is still worn.
        Assert.Equal(("[]", "Bow"), (Saved, Arena.Wearing(hero)));
    }

    [Fact]
    public void A_weapon_set_aside_for_a_tool_stays_saved_as_equipped_until_another_takes_its_place()
    {
        using var arena = new Arena();
        App.Preferences.SetString(Arena.SaveKey, $"[{Mace},{Bow}]");
        EquipmentModule equipment = Arena.Hero().Get<EquipmentModule>();

        equipment.PickUpTool("Axe");
        equipment.PickUpTool("Pickaxe");
        // The mace is out of the hand but still marked as equipped, so a load at this point would
        // give it back.
        Assert.Equal($"[{Mace},{Bow}]", Saved);

        equipment.AddItemToFirstAvailableSlot(equipment.GetItemInventory().GetAllInventoryItems()[1], forced: true);
        Assert.Equal($"[{Mace.Replace("true", "false")},{Bow.Replace("false", "true")}]", Saved);
    }

    /// <summary>
    /// The cases are text cut short, an object in place of a list, a null entry, a level too low, a
    /// level too high, and a rarity above and below the range. One bad entry spoils the whole save.
    /// </summary>
    [Theory]
    [InlineData("""[{"ConfigID":"Mace","Le""")]
    [InlineData("""{"ConfigID":"Mace"}""")]
    [InlineData("[null]")]
    [InlineData("""[{"ConfigID":"Sword","Level":0,"Equipped":true}]""")]
    [InlineData("""[{"ConfigID":"Mace","Level":2000000000,"Rarity":0,"Equipped":true}]""")]
    [InlineData("""[{"ConfigID":"Mace","Level":3,"Rarity":6,"Equipped":true}]""")]
    [InlineData("""[{"ConfigID":"Mace","Level":3,"Rarity":-1,"Equipped":false}]""")]
    public void An_unreadable_save_is_set_aside_and_the_authored_items_are_used(string text)
    {
        using var arena = new Arena(new() { ExpectedErrors = ["cannot be read"] });
        App.Preferences.SetString(Arena.SaveKey, text);

        SceneObject hero = Arena.Hero(change: StartWithBow);

        Assert.Equal(["Bow"], Arena.Owned(hero));
        // The bad text is kept under a second key, while the main key is overwritten with the
        // authored bow.
        Assert.Equal(($"[{Bow}]", text), (Saved, App.Preferences.GetString(Arena.SaveKey + ":Unreadable")));
        Assert.True(arena.Logged("cannot be read"));
    }

    [Fact]
    public void A_saved_item_that_the_catalogue_lacks_is_out_of_play_but_stays_saved()
    {
        const string Relic = """{"ConfigID":"Relic","Level":9,"Rarity":5,"Equipped":true}""";
        using var arena = new Arena();
        App.Preferences.SetString(Arena.SaveKey, $"[{Relic},{Mace}]");

        SceneObject hero = Arena.Hero(change: StartWithBow);

        Assert.Equal(["Mace"], Arena.Owned(hero));
        // The unknown item moves behind the owned ones and keeps its values, even its equipped
        // mark, though the mace is the one worn. The authored bow is not added, because the save
        // could be read.
        Assert.Equal(("Mace", $"[{Mace},{Relic}]"), (Arena.Wearing(hero), Saved));
        Assert.True(arena.Logged("Relic"));
    }

    [Fact]
    public void Clearing_on_start_empties_the_save_before_anything_is_equipped()
    {
        using var arena = new Arena();
        App.Preferences.SetString(Arena.SaveKey, $"[{Mace}]");

        SceneObject hero = Arena.Hero(change: root => root.Get<ItemInventoryModule>()._clearInventoryOnStart = true);

        // The default sword is worn but not owned, so it does not appear in the save.
        Assert.Equal(("Sword", "[]"), (Arena.Wearing(hero), Saved));
    }

    [Theory]
    [InlineData("Mule", $"[{Bow}]")]
    [InlineData("", "")]
    public void A_character_without_equipment_just_adds_and_saves_if_it_has_an_identity(string id, string expected)
    {
        using var arena = new Arena();
        var mule = new SceneObject("Mule");
        ItemInventoryModule inventory = mule.Add<ItemInventoryModule>();
        mule.Add(new CharacterMain { CharacterID = id });

        // With no EquipmentModule there is no slot to fill, so the item is stored with Equipped
        // left false.
        inventory.AddItem(Arena.Item("Bow"), equipIfSlotEmpty: true);

        Assert.Equal(["Bow"], Arena.Owned(mule));
        Assert.Equal(expected, App.Preferences.GetString(id + ":InventoryModule:EquipableItems"));
    }

    /// <summary>
    /// Only the ConfigID is given; level 1, rarity 0 and not equipped come from the defaults, which
    /// is what the Bow constant expects.
    /// </summary>
    private static void StartWithBow(SceneObject root) =>
        root.Get<ItemInventoryModule>().data.EquipableItemInventory = [new() { State = { ConfigID = "Bow" } }];
}
