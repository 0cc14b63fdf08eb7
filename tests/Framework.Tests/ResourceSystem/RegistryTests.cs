/*
 * Checks the static ResourceSystem as a registry of resource configs, inventories and world
 * visualizers. Configs are looked up by name among the assets with the resource label, while
 * inventories register when they are created and are found by tag. The last test clears the
 * registry and looks at it from within the reset event as well as afterwards.
 */
using static Trov.ResourceSystem.Tests.Yard;

namespace Trov.ResourceSystem.Tests;

public sealed class RegistryTests : IDisposable
{
    private readonly Yard _yard = new();

    public void Dispose() => _yard.Dispose();

    [Fact]
    public void The_catalogue_holds_the_first_labelled_resource_of_each_name()
    {
        ResourceConfig shipped = App.Assets.Load<ResourceConfig>("Wood");
        // Has the same Name under another asset key, so it competes with the shipped Wood and must
        // lose. Amber below has no label and therefore stays unknown, although the asset exists.
        App.Assets.Add("Twin", new ResourceConfig { Name = "Wood", ResourceTemplate = shipped.ResourceTemplate }, "resource");
        App.Assets.Add("Amber", new ResourceConfig { Name = "Amber", ResourceTemplate = shipped.ResourceTemplate });

        Assert.Same(shipped, ResourceSystem.GetConfig("Wood"));
        Assert.Throws<KeyNotFoundException>(() => ResourceSystem.GetConfig("Amber"));
    }

    [Fact]
    public void Inventories_are_announced_once_and_found_by_their_exact_tag_until_they_are_destroyed()
    {
        List<InventoryModule> announced = [];
        ResourceSystem.InventoryAdded += inventory =>
        {
            announced.Add(inventory);
            return false;
        };
        InventoryModule first = Inventory(tags: ["Camp", ""]), other = Inventory(tags: ["camp"]), second = Inventory(tags: ["Camp"]);
        // The inventory is registered already, so a second call must neither announce it nor list
        // it twice.
        ResourceSystem.RegisterInventoryModule(first);

        Assert.Equal([first, other, second], announced);
        Assert.Equal([first, second], ResourceSystem.GetInventoriesByTag("Camp"));
        // The first inventory does carry an empty tag, yet a search for it finds nothing. The tag
        // "camp" likewise does not answer to "Camp", as case counts.
        Assert.Empty(ResourceSystem.GetInventoriesByTag(""));

        first.Owner.Destroy();
        _yard.Step();
        Assert.Equal([second], ResourceSystem.GetInventoriesByTag("Camp"));
    }

    [Fact]
    public void Clearing_keeps_only_global_inventories_and_no_visualizer()
    {
        InventoryModule local = Inventory(tags: ["Camp"]), global = Inventory(tags: ["Camp"]);
        global.globalInventory = true;
        // The visualizer shows the global inventory too, so the empty map at the end proves that
        // being global keeps an inventory but not its visualizer entry.
        local.Owner.Add(new WorldInventoryVisualizer { Inventories = [local, global] }).EnableVisualizer();
        List<InventoryModule> left = [];
        // Reads the registry while the event is being raised: by then the local inventory is gone
        // and the global one can already be found.
        ResourceSystem.ResourceSystemReset += () => left = ResourceSystem.GetInventoriesByTag("Camp");

        ResourceSystem.Clear();

        Assert.Equal([global], left);
        Assert.Empty(ResourceSystem.VisualizerInventoryMap);
    }
}
