/*
 * Checks what an inventory writes to the preferences and what it makes of the text it finds there.
 * A save lies under the inventory's name followed by ":AllResources" and holds a JSON list of
 * resource names and amounts. An inventory reads it on creation, so the tests write the text
 * first, create the inventory, change it and then look at the preferences again.
 */
using static Trov.ResourceSystem.Tests.Yard;

namespace Trov.ResourceSystem.Tests;

public sealed class PersistenceTests
{
    private const string Key = "Pack:AllResources";

    [Fact]
    public void Both_ends_of_a_transfer_survive_a_restart_in_place_of_what_was_authored()
    {
        // Both yards get the same options object, which is what carries the preferences from the
        // first run into the second.
        var machine = new HeadlessOptions();
        using (new Yard(machine))
        {
            InventoryModule pack = Inventory("Wood 3, Stone 1", savedAs: "Pack");
            Assert.Equal(
                """[{"ResourceConfigID":"Wood","Amount":3},{"ResourceConfigID":"Stone","Amount":1}]""", App.Preferences.GetString(Key));
            pack.TransferTo(Wood, Inventory(savedAs: "Pile"), 2);
        }

        using var relaunched = new Yard(machine);
        // The authored runs are passed again, yet the saved ones win: 3 - 2 leaves Wood 1.
        Assert.Equal("Wood 1, Stone 1", Contents(Inventory("Wood 3, Stone 1", savedAs: "Pack")));
        Assert.Equal(2, Inventory(savedAs: "Pile").GetAmount(Wood));
    }

    [Fact]
    public void Nothing_is_saved_without_the_switch_or_without_a_name()
    {
        using var yard = new Yard();

        Inventory().AddToInventory(Wood, 1);
        Inventory(savedAs: "").AddToInventory(Wood, 1);

        Assert.False(App.Preferences.HasKey("Store:AllResources") || App.Preferences.HasKey(":AllResources"));
    }

    /// <summary>
    /// The rows are cut-off JSON, a null list, a null run, a null name, a negative amount, an
    /// amount beyond int, and two valid amounts whose sum, 2147483648, is one more than an int can
    /// hold.
    /// </summary>
    [Theory]
    [InlineData("[{\"ResourceConfigID\":\"Wo")]
    [InlineData("null")]
    [InlineData("[null]")]
    [InlineData("""[{"ResourceConfigID":null,"Amount":1}]""")]
    [InlineData("""[{"ResourceConfigID":"Wood","Amount":-1}]""")]
    [InlineData("""[{"ResourceConfigID":"Wood","Amount":99999999999}]""")]
    [InlineData("""[{"ResourceConfigID":"Wood","Amount":2147483647},{"ResourceConfigID":"Stone","Amount":1}]""")]
    public void An_unreadable_save_is_set_aside_and_the_authored_runs_are_used(string json)
    {
        using var yard = new Yard();
        yard.ExpectError("cannot be read");
        App.Preferences.SetString(Key, json);

        InventoryModule pack = Inventory("Stone 2", savedAs: "Pack");
        // This change writes a new save under the same key, so the old text survives only if it
        // was copied to the ":Unreadable" key beforehand.
        pack.AddToInventory(Stone, 1);

        Assert.Equal("Stone 3", Contents(pack));
        Assert.Equal(json, App.Preferences.GetString(Key + ":Unreadable"));
        Assert.True(yard.Logged(Key));
    }

    [Theory]
    [InlineData("Amber")]
    [InlineData("Gems")]
    public void A_run_of_a_resource_that_is_unknown_or_not_allowed_stays_in_the_save_but_out_of_play(string resource)
    {
        string aside = $$"""{"ResourceConfigID":"{{resource}}","Amount":7}""";
        using var yard = new Yard();
        App.Preferences.SetString(Key, $$"""[{{aside}},{"ResourceConfigID":"Wood","Amount":2}]""");
        InventoryModule pack = Inventory(savedAs: "Pack");
        // Reading the save a second time must not double the run that was put aside; the final
        // comparison expects it exactly once.
        pack.ReloadData();
        // The 7 units put aside take up no room, so 2 are counted and not 9.
        Assert.Equal(2, pack.OccupiedCapacity);

        pack.Clear();

        Assert.Equal($"[{aside}]", App.Preferences.GetString(Key));
        Assert.True(yard.Logged(resource));
    }
}
