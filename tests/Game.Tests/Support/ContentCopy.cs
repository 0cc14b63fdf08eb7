using Newtonsoft.Json.Linq;

namespace Trov.Game.Tests;

/// <summary>A copy of the shipped content that a test may spoil.</summary>
internal sealed class ContentCopy : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("packfall").FullName;

    public ContentCopy()
    {
        string shipped = new AppOptions().ContentFolder;
        foreach (string file in Directory.EnumerateFiles(shipped, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(_folder, Path.GetRelativePath(shipped, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    /// <summary>The worlds that the content holds, one a file.</summary>
    public int WorldCount => Directory.GetFiles(Path.Combine(_folder, "data/game/worlds"), "*.json").Length;

    /// <summary>Replaces what a JSON path leads to, or adds the member that it ends in.</summary>
    public void Set(string file, string path, JToken value) => Edit(file, root =>
    {
        if (root.SelectToken(path) is { } found)
        {
            found.Replace(value);
            return;
        }

        int dot = path.LastIndexOf('.');
        root.SelectToken(path[..Math.Max(0, dot)])![path[(dot + 1)..]] = value;
    });

    /// <summary>Takes out what a JSON path leads to: a member, or an element of a list. A path to no JSON deletes that file.</summary>
    public void Remove(string file, string path = "")
    {
        if (path.Length == 0)
        {
            File.Delete(Path.Combine(_folder, file));
            return;
        }

        Edit(file, root =>
        {
            JToken found = root.SelectToken(path) ?? throw new ArgumentException($"{file} has nothing at {path}.");
            (found.Parent is JProperty member ? member : found).Remove();
        });
    }

    public HeadlessHost Launch() =>
        new(PackfallApp.Definition, new HeadlessOptions { App = new AppOptions { Scene = "game", ContentFolder = _folder } });

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    private void Edit(string file, Action<JToken> edit)
    {
        string full = Path.Combine(_folder, file);
        var root = JToken.Parse(File.ReadAllText(full));
        edit(root);
        File.WriteAllText(full, root.ToString());
    }
}
