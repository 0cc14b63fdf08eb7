namespace Trov.Headless;

/// <summary>A profile in memory. Hand the same one to a second host to play a restart.</summary>
public sealed class MemoryStorage : IPreferenceStorage
{
    public Dictionary<string, object> Entries { get; private set; } = [];

    public int WriteCount { get; private set; }

    public object this[string key]
    {
        get => Entries[key];
        set => Entries[key] = value;
    }

    public IReadOnlyDictionary<string, object> Read() => Entries;

    public void Write(IReadOnlyDictionary<string, object> entries)
    {
        Entries = new Dictionary<string, object>(entries);
        WriteCount++;
    }
}
