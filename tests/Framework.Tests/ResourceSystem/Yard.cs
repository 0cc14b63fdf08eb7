using Trov.Scenes;

namespace Trov.ResourceSystem.Tests;

/// <summary>An empty scene with the shipped resources, and short ways to stock it.</summary>
internal sealed class Yard(HeadlessOptions? options = null) : HeadlessHost(assets: ResourceAssets.Register, options: options)
{
    public static ResourceConfig Wood => ResourceSystem.GetConfig("Wood");

    public static ResourceConfig Stone => ResourceSystem.GetConfig("Stone");

    public static ResourceConfig Gems => ResourceSystem.GetConfig("Gems");

    /// <summary>An inventory for wood and stone that starts with runs written as "Wood 3, Stone 2".</summary>
    public static InventoryModule Inventory(
        string runs = "", int capacity = InventoryModule.Unlimited, string[]? tags = null, string? savedAs = null, Vector3 at = default) =>
        new SceneObject("Store") { Position = at }.Add(new InventoryModule
        {
            data = new InventoryData
            {
                StoreState = savedAs is not null,
                InventoryName = savedAs ?? "Store",
                AllowedResourceRefs = [new("Wood"), new("Stone")],
                DynamicVisualizerTags = [.. tags ?? []],
                GlobalCapacity = { _formula = $"{capacity}" },
                AllResources = Runs(runs),
            },
        });

    public static List<InventoryEntry> Runs(string text) =>
    [
        .. text.Split(", ", StringSplitOptions.RemoveEmptyEntries)
            .Select(run => run.Split(' '))
            .Select(words => new InventoryEntry { ResourceConfigID = words[0], Amount = int.Parse(words[1]) }),
    ];

    public static string Contents(InventoryModule inventory) =>
        string.Join(", ", inventory.GetAllResourceEntries().Select(run => $"{run.ResourceConfig} {run.Amount}"));

    /// <summary>A list that grows by a line such as "+Wood 3", "-Wood 3" or ">Wood 3" with each change.</summary>
    public static List<string> Changes(InventoryModule inventory)
    {
        List<string> changes = [];
        inventory.InventoryChanged += (source, destination, resource, amount) =>
            changes.Add($"{(source is null ? '+' : destination is null ? '-' : '>')}{resource} {amount}");
        return changes;
    }

    /// <summary>Puts a visualizer on an inventory's object and binds it at once.</summary>
    public static T Show<T>(InventoryModule inventory, T visualizer, int slots = 0)
        where T : WorldInventoryVisualizer
    {
        for (int i = 0; i < slots; i++)
        {
            SceneObject slot = inventory.Owner.AddChild($"Slot {i}");
            slot.LocalPosition = new Vector3(0, i + 1, 0);
            visualizer._resourceSlots.Add(slot);
        }

        visualizer.Inventories.Add(inventory);
        inventory.Owner.Add(visualizer).EnableVisualizer();
        return visualizer;
    }

    /// <summary>Every <typeparamref name="T"/> that can be seen, or only those under one object.</summary>
    public static List<T> Seen<T>(SceneObject? under = null)
        where T : class =>
        [.. (under is null ? SceneObject.Roots : [under]).Where(root => root.IsActive).SelectMany(root => root.FindAllInTree<T>())];

    public static List<ResourceBehaviour> Units(Component? holder = null) => Seen<ResourceBehaviour>(holder?.Owner);

    public static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.002f, $"Expected {expected}, but found {actual}.");
}
