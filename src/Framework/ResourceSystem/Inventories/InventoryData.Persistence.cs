using Newtonsoft.Json;

namespace Trov.ResourceSystem;

public sealed partial class InventoryData
{
    private const string KeySuffix = ":AllResources";

    /// <summary>
    /// Saved runs of resources that the catalogue lacks or this inventory does not allow. They stay in the save, in case the
    /// resource comes back, but out of play: nothing could ever remove them, and they would fill the room.
    /// </summary>
    private List<InventoryEntry> _unknownRuns = [];

    private bool IsStored => StoreState && !string.IsNullOrEmpty(InventoryName);

    private string Key => InventoryName + KeySuffix;

    public void SaveData()
    {
        if (IsStored)
        {
            App.Preferences.SetString(Key, JsonConvert.SerializeObject(AllResources.Concat(_unknownRuns)));
        }
    }

    /// <summary>Takes the saved runs. Without a readable save, the present runs stay and are saved.</summary>
    public void LoadData()
    {
        if (!IsStored)
        {
            return;
        }

        _unknownRuns = [];
        if (SavedList.Read<InventoryEntry>(Key, AreSound) is { } runs)
        {
            Adopt(runs);
        }
        else
        {
            SaveData();
        }
    }

    private static bool AreSound(List<InventoryEntry> runs) =>
        runs.TrueForAll(run => run is { ResourceConfigID.Length: > 0, Amount: >= 0 }) && runs.Sum(run => (long)run.Amount) <= int.MaxValue;

    private void Adopt(List<InventoryEntry> runs)
    {
        AllResources = [];
        foreach (InventoryEntry run in runs)
        {
            if (!ResourceSystem.HasConfig(run.ResourceConfigID))
            {
                Log.Warning($"The saved inventory \"{Key}\" holds the unknown resource \"{run.ResourceConfigID}\", left out of play.");
                _unknownRuns.Add(run);
            }
            else if (!AllowedResourcesGetter.Contains(run.ResourceConfig))
            {
                Log.Warning($"The saved inventory \"{Key}\" holds the resource \"{run.ResourceConfigID}\", which it does not allow, left out of play.");
                _unknownRuns.Add(run);
            }
            else
            {
                AllResources.Add(run);
            }
        }
    }
}
