using Newtonsoft.Json;

namespace Trov.ResourceSystem;

public sealed partial class InventoryData
{
    private const string KeySuffix = ":AllResources";
    private const string UnreadableSuffix = ":Unreadable";

    /// <summary>Saved runs of resources that the catalogue lacks. They stay in the save, in case the resource comes back.</summary>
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
        string json = App.Preferences.GetString(Key);
        if (json.Length == 0)
        {
            SaveData();
        }
        else if (ReadRuns(json) is { } runs)
        {
            Adopt(runs);
        }
        else
        {
            Log.Error($"The saved inventory \"{Key}\" cannot be read. Its text is kept under \"{Key}{UnreadableSuffix}\".");
            App.Preferences.SetString(Key + UnreadableSuffix, json);
            SaveData();
        }
    }

    private static List<InventoryEntry>? ReadRuns(string json)
    {
        try
        {
            List<InventoryEntry>? runs = JsonConvert.DeserializeObject<List<InventoryEntry>>(json);
            bool isSound = runs is not null
                && runs.TrueForAll(run => run is { ResourceConfigID.Length: > 0, Amount: >= 0 })
                && runs.Sum(run => (long)run.Amount) <= int.MaxValue;
            return isSound ? runs : null;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    private void Adopt(List<InventoryEntry> runs)
    {
        AllResources = [];
        foreach (InventoryEntry run in runs)
        {
            if (ResourceSystem.HasConfig(run.ResourceConfigID))
            {
                AllResources.Add(run);
            }
            else
            {
                Log.Warning($"The saved inventory \"{Key}\" holds the unknown resource \"{run.ResourceConfigID}\". It is left out of play.");
                _unknownRuns.Add(run);
            }
        }
    }
}
