namespace Trov.Engine;

/// <summary>
/// Everything an app can load, by path or by label. Assets of different types may share a path. A data file is read
/// the first time anything asks for its type, so files may refer to each other whatever order they were added in.
/// </summary>
public sealed class AssetCatalog
{
    private readonly List<Entry> _entries = [];
    private readonly Dictionary<string, List<Entry>> _byPath = [];
    private readonly List<(Type Type, Action Register, int Turn)> _deferred = [];
    private readonly Dictionary<string, Sprite> _sprites = [];
    private readonly Dictionary<string, AudioClip[]> _sounds = [];
    private readonly ContentReader _reader;
    private int _turns;

    /// <summary>Assets whose listing was put off keep the turn at which it was asked for, however late they are read.</summary>
    private int? _deferredTurn;

    internal AssetCatalog(string folder)
    {
        Folder = folder;
        _reader = new ContentReader(this);
    }

    /// <summary>The content folder.</summary>
    public string Folder { get; }

    /// <summary>Lists an asset. Of two with the same path and type, the path leads to the later; folders and labels hold both.</summary>
    public void Add(string path, object asset, params string[] labels)
    {
        var entry = new Entry(path, asset, labels, NextTurn());
        _byPath.TryAdd(path, []);
        InsertInTurn(_byPath[path], entry);
        InsertInTurn(_entries, entry);
    }

    /// <summary>Lists templates under their own names.</summary>
    public void AddTemplates(params IEnumerable<Template> templates)
    {
        foreach (Template template in templates)
        {
            Add(template.Name, template);
        }
    }

    /// <summary>Lists the assets of a JSON file whose keys are their names.</summary>
    public void AddFile<T>(string file, params string[] labels)
        where T : Asset => Defer<T>(() =>
        {
            foreach ((string name, T asset) in Read<OrderedDictionary<string, T>>(file))
            {
                asset.Name = name;
                Add(name, asset, labels);
            }
        });

    /// <summary>Puts off listing assets of one type until something asks for that type.</summary>
    public void Defer<T>(Action register) => _deferred.Add((typeof(T), register, NextTurn()));

    public T? Find<T>(string path)
        where T : class => (T?)Find(typeof(T), path);

    /// <summary>The asset that must be at <paramref name="path"/>.</summary>
    public T Load<T>(string path)
        where T : class => Find<T>(path) ?? throw new ContentException("data", "", $"expected the {typeof(T).Name} \"{path}\".");

    /// <summary>The assets of a type whose paths lie in a folder, or all of them, in the order they were listed.</summary>
    public List<T> LoadAll<T>(string folder = "")
        where T : class => Where<T>(entry => folder.Length == 0 || entry.Path.StartsWith(folder + "/", StringComparison.Ordinal));

    public List<T> LoadLabelled<T>(string label)
        where T : class => Where<T>(entry => entry.Labels.Contains(label));

    /// <summary>Reads a JSON file of the content strictly; the text of a sprite, template or asset is its path.</summary>
    public T Read<T>(string file) => _reader.Read<T>(file);

    /// <summary>A mistake at a place in a content file that reads well but breaks a rule, with the line the place is on.</summary>
    public ContentException Mistake(string file, string jsonPath, string problem) =>
        _reader.LineOf(file, jsonPath) is { } line ? new ContentException(file, jsonPath, $"{problem} (line {line})")
        : new ContentException(file, jsonPath, problem);

    /// <summary>The paths of the listed assets of a type, to suggest in place of a name that is not among them.</summary>
    internal List<string> NamesOf(Type type)
    {
        RegisterDeferred(type);
        return [.. _entries.Where(entry => type.IsInstanceOfType(entry.Asset)).Select(entry => entry.Path)];
    }

    /// <summary>The names of all the pictures, as content writes them.</summary>
    internal List<string> PictureNames()
    {
        string art = Path.Combine(Folder, "art");
        return Directory.Exists(art)
            ? [.. Directory.EnumerateFiles(art, "*.svg", SearchOption.AllDirectories)
                .Select(file => Path.ChangeExtension(Path.GetRelativePath(art, file), null).Replace('\\', '/'))]
            : [];
    }

    public Sprite? FindSprite(string path)
    {
        if (!_sprites.TryGetValue(path, out Sprite? sprite) && (sprite = SpriteFiles.Find(Folder, path)) is not null)
        {
            _sprites.Add(path, sprite);
        }

        return sprite;
    }

    /// <summary>The variants of a sound.</summary>
    public IReadOnlyList<AudioClip> LoadSound(string name)
    {
        if (!_sounds.TryGetValue(name, out AudioClip[]? clips))
        {
            _sounds[name] = clips = [.. Read<SoundRecipe[]>($"sounds/{name}.json").Select(recipe => new AudioClip(name, recipe))];
        }

        return clips;
    }

    /// <summary>The names, without their extension and in ordinal order, of the JSON files in a folder of the content.</summary>
    public List<string> ListFiles(string folder)
    {
        string full = Path.Combine(Folder, folder);
        return Directory.Exists(full)
            ? [.. Directory.GetFiles(full, "*.json").Select(file => Path.GetFileNameWithoutExtension(file)).Order(StringComparer.Ordinal)]
            : throw new ContentException(folder, "", "expected this folder to exist.");
    }

    internal Sprite LoadSprite(string path) =>
        FindSprite(path) ?? throw new ContentException($"art/{path}.svg", "", "expected this picture to exist.");

    internal object? Find(Type type, string path)
    {
        if (type == typeof(Sprite))
        {
            return FindSprite(path);
        }

        RegisterDeferred(type);
        return _byPath.GetValueOrDefault(path)?.FindLast(entry => type.IsInstanceOfType(entry.Asset))?.Asset;
    }

    private static void InsertInTurn(List<Entry> entries, Entry entry) =>
        entries.Insert(entries.FindLastIndex(each => each.Turn <= entry.Turn) + 1, entry);

    private int NextTurn() => _deferredTurn ?? _turns++;

    private List<T> Where<T>(Func<Entry, bool> matches)
    {
        RegisterDeferred(typeof(T));
        return [.. _entries.Where(matches).Select(entry => entry.Asset).OfType<T>()];
    }

    private void RegisterDeferred(Type wanted)
    {
        // Registering may ask for further types, so the list is searched afresh each time.
        for (int index; (index = _deferred.FindIndex(each => each.Type.IsAssignableTo(wanted) || wanted.IsAssignableTo(each.Type))) >= 0;)
        {
            int? outerTurn = _deferredTurn;
            (_, Action register, _deferredTurn) = _deferred[index];
            _deferred.RemoveAt(index);
            try
            {
                register();
            }
            finally
            {
                _deferredTurn = outerTurn;
            }
        }
    }

    private sealed record Entry(string Path, object Asset, string[] Labels, int Turn);
}
