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

    /// <summary>Adds or replaces the member that a JSON path ends in.</summary>
    public void Set(string file, string path, JToken value)
    {
        string full = Path.Combine(_folder, file);
        var root = JToken.Parse(File.ReadAllText(full));
        int dot = path.LastIndexOf('.');
        root.SelectToken(path[..Math.Max(0, dot)])![path[(dot + 1)..]] = value;
        File.WriteAllText(full, root.ToString());
    }

    public HeadlessHost Launch() =>
        new(PackfallApp.Definition, new HeadlessOptions { App = new AppOptions { Scene = "game", ContentFolder = _folder } });

    public void Dispose() => Directory.Delete(_folder, recursive: true);
}
