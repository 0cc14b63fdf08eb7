namespace Trov;

/// <summary>The assets of one label by name, read on first use. Of two with the same name, the first listed is the one.</summary>
internal sealed class Catalogue<T>(string label)
    where T : Asset
{
    private readonly Dictionary<string, T> _configMap = [];
    private bool _loaded;

    public IReadOnlyDictionary<string, T> ByName
    {
        get
        {
            Load();
            return _configMap;
        }
    }

    public void Load()
    {
        if (_loaded)
        {
            return;
        }

        foreach (T config in App.Assets.LoadLabelled<T>(label))
        {
            _configMap.TryAdd(config.Name, config);
        }

        _loaded = true;
    }
}
