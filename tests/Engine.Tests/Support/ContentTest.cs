/*
 * Gives each test a temporary folder and a host that reads its content from there. The folder is
 * made by a field initializer, before the constructor hands its path to the host, and Dispose
 * deletes it with all it holds. A derived test can call Write only once the host exists, so files
 * appear after the host was built.
 */
namespace Trov.Engine.Tests;

/// <summary>A base for tests that run on a content folder of their own making.</summary>
public abstract class ContentTest : IDisposable
{
    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory();

    protected ContentTest() => Host = new HeadlessHost(options: new() { App = new() { ContentFolder = _folder.FullName } });

    protected HeadlessHost Host { get; }

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        _folder.Delete(recursive: true);
        Host.Dispose();
    }

    protected void Write(string file, string text)
    {
        string path = Path.Combine(_folder.FullName, file);
        // The file name may contain subfolders, which must exist before the text is written.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
    }
}
