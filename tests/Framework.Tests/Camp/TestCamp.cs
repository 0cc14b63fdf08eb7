using Trov.ResourceSystem;

namespace Trov.Scenes.Tests;

/// <summary>The shipped camp, played by the pointer. It keeps a ledger, and fails on the first frame on which a unit is missing.</summary>
internal sealed class TestCamp : HeadlessHost
{
    private readonly Dictionary<ResourceConfig, int> _expected;
    private readonly List<InventoryModule> _inventories;

    public TestCamp(HeadlessOptions? options = null)
        : base(PackfallApp.Definition, (options ?? new HeadlessOptions()) with { App = new AppOptions { Seed = 1, Scene = "camp" } })
    {
        _inventories = [.. SceneObject.Roots.SelectMany(root => root.FindAllInTree<InventoryModule>())];
        _expected = App.Assets.LoadAll<ResourceConfig>().ToDictionary(resource => resource, Total);
        foreach (InventoryModule inventory in _inventories.Where(each => each.Owner.Find<ResourceReplenisher>() is not null))
        {
            // Growing back is the only way in which a unit may come into being.
            inventory.InventoryChanged += (source, _, resource, amount) => _expected[resource] += source is null ? amount : 0;
        }

        Step();
    }

    public SceneObject Hero => Find("Hero");

    public List<SceneObject> Pickups => [.. FindAll(InventoryModule.PickupPath)];

    public int Held(string owner) => Find(owner).Get<InventoryModule>().OccupiedCapacity;

    public int Shown(string owner) => Find(owner).Get<WorldInventoryVisualizer>().ResourceCount;

    public void ClickAt(Vector3 place) => Click(Camera.Main!.WorldToScreen(place).XY());

    /// <summary>Clicks on the body of something, rather than on the ground it stands on.</summary>
    public void Visit(string name) => ClickAt(Find(name).Position + (Vector3.UnitY * 0.5f));

    public override void Step()
    {
        base.Step();
        Assert.All(_expected, entry => Assert.Equal(entry.Value, Total(entry.Key)));
    }

    /// <summary>Only the rock drops pickups.</summary>
    private int Total(ResourceConfig resource) =>
        _inventories.Sum(inventory => inventory.GetAmount(resource)) + (resource.Name == "Stone" ? Pickups.Count : 0);
}
