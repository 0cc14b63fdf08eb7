namespace Trov.Engine;

/// <summary>Integers, floats and strings that outlive a launch. An entry of the wrong type reads as absent.</summary>
public sealed class PreferenceStore
{
    private readonly IPreferenceStorage _storage;
    private readonly Dictionary<string, object> _entries;
    private bool _hasChanged;
    private bool _isSaveAsked;

    internal PreferenceStore(IPreferenceStorage storage)
    {
        _storage = storage;
        _entries = new Dictionary<string, object>(storage.Read());
    }

    public bool HasKey(string key) => _entries.ContainsKey(key);

    public int GetInt(string key, int fallback = 0) => _entries.GetValueOrDefault(key) as int? ?? fallback;

    public float GetFloat(string key, float fallback = 0) => _entries.GetValueOrDefault(key) switch
    {
        float value => value,

        // JSON tools feel free to rewrite 10.0 as 10.
        int whole => whole,
        _ => fallback,
    };

    public string GetString(string key, string fallback = "") => _entries.GetValueOrDefault(key) as string ?? fallback;

    public void SetInt(string key, int value) => Set(key, value);

    public void SetFloat(string key, float value) => Set(key, value);

    public void SetString(string key, string value) => Set(key, value);

    public void DeleteKey(string key) => _hasChanged |= _entries.Remove(key);

    public void DeleteAll()
    {
        _hasChanged |= _entries.Count > 0;
        _entries.Clear();
    }

    /// <summary>Asks for a write at the end of the frame, so that all of the frame's changes are stored together.</summary>
    public void Save() => _isSaveAsked = true;

    internal void WriteIfAsked()
    {
        if (_isSaveAsked)
        {
            WriteIfChanged();
        }
    }

    internal void WriteIfChanged()
    {
        if (_hasChanged)
        {
            _storage.Write(new Dictionary<string, object>(_entries));
        }

        _hasChanged = _isSaveAsked = false;
    }

    private void Set(string key, object value)
    {
        _hasChanged |= !value.Equals(_entries.GetValueOrDefault(key));
        _entries[key] = value;
    }
}
