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
}
