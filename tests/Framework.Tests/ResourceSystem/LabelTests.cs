/*
 * Checks how a UIInventoryVisualizer turns the inventories that carry its tags into a text and an
 * icon. The constructor builds one counter with a Stone row that has no widgets and a Wood row
 * bound to the label and image. The tests then create or change inventories through the yard and
 * read those two widgets back.
 */
using static Trov.ResourceSystem.Tests.Yard;

namespace Trov.ResourceSystem.Tests;

public sealed class LabelTests : IDisposable
{
    /// <summary>
    /// Field initializers run from top to bottom, so the yard exists before the scene objects below
    /// are created; keep it first.
    /// </summary>
    private readonly Yard _yard = new();
    private readonly Label _label = new SceneObject("Amount").Add<Label>();
    private readonly Image _icon = new SceneObject("Icon").Add<Image>();
    private readonly UIInventoryVisualizer _counter;

    public LabelTests() => _counter = new SceneObject("Counter").Add(new UIInventoryVisualizer
    {
        DynamicVisualizerTags = ["Camp", "Pack"],
        allResourceUIEntries =
        [
            new() { ConfigRef = new("Stone") },
            new() { ConfigRef = new("Wood"), TextObject = _label, IconImage = _icon },
        ],
    });

    public void Dispose() => _yard.Dispose();

    /// <summary>
    /// Wood is 3 + 4 = 7, as Stone and the inventory tagged Other stay out. Capacities are added as
    /// plain numbers: 10 + 20 = 30, and -1 goes in as it stands, giving 9. The last row has 2000 of
    /// 3000, shortened to 2K/3K.
    /// </summary>
    [Theory]
    [InlineData(4, 20, false, false, "7")]
    [InlineData(4, 20, true, false, "7/30")]
    [InlineData(4, -1, true, false, "7/9")]
    [InlineData(1997, 2990, true, true, "2K/3K")]
    public void A_row_sums_each_tagged_inventory_once(int wood, int capacity, bool withCapacity, bool abbreviated, string text)
    {
        (_counter.VisualizeWithCapacity, _counter.useAbbreviation) = (withCapacity, abbreviated);
        Inventory("Wood 3, Stone 1", capacity: 10, tags: ["Camp", "Pack"]);
        Inventory($"Wood {wood}", capacity, tags: ["Pack"]);
        Inventory("Wood 50", tags: ["Other"]);

        _yard.Step();

        Assert.Equal((text, Wood.Icon), (_label.Text, _icon.Sprite));
    }

    [Fact]
    public void A_row_follows_a_later_inventory_while_the_visualizer_is_enabled_and_alive()
    {
        _yard.Step();
        InventoryModule pack = Inventory("Wood 3", tags: ["Pack"]);
        Assert.Equal("3", _label.Text);
        pack.AddToInventory(Wood, 1);
        Assert.Equal("4", _label.Text);

        _counter.DisableVisualizer();
        pack.AddToInventory(Wood, 1);
        Assert.Equal("4", _label.Text);
        // Enabling reads the inventories afresh, so the unit added while the counter was off shows
        // up without a further change.
        _counter.EnableVisualizer();
        Assert.Equal("5", _label.Text);

        _counter.Destroy();
        _yard.Step();
        pack.AddToInventory(Wood, 1);
        pack.ReloadData();
        Inventory("Wood 9", tags: ["Camp"]);
        Assert.Equal("5", _label.Text);
    }
}
