using Trov.Desktop;

namespace Trov.Playtest;

/// <summary>Launches the game with its real typeface, and turns its frames into picture files. It needs no display.</summary>
internal sealed class Studio : IDisposable
{
    private readonly DirectoryInfo _folder;
    private readonly Artwork _artwork = new(new AppOptions().ContentFolder);
    private readonly GameWindow _window;
    private readonly WindowRenderer _renderer;

    public Studio(DirectoryInfo folder, int width)
    {
        _folder = folder;
        _folder.Create();
        var size = new Vector2Int(width, (int)(width * Screen.Height / Screen.Width));
        _window = new GameWindow(new WindowOptions { Size = size, IsOffscreen = true, WaitsForVsync = false });
        _renderer = new WindowRenderer(_window, _artwork);
    }

    public int PictureCount { get; private set; }

    public WatchedHost Launch(string? scene = null) =>
        new(new HeadlessOptions { App = new AppOptions { Seed = 1, Scene = scene }, Typeface = _artwork.Typeface });

    public void Shoot(HeadlessHost host, string name, float afterSeconds = 0)
    {
        host.Run(afterSeconds);
        var frame = new DrawList();
        host.Running.RunFrame(0, frame);
        Save(frame, name);
    }

    /// <summary>Takes a picture, whatever the player is doing, once a condition has held for a while.</summary>
    public Moment Await(WatchedHost host, string name, float heldSeconds, Func<bool> condition) =>
        new(host, condition, heldSeconds, () => Shoot(host, name));

    public void Save(DrawList frame, string name)
    {
        _renderer.SaveScreenshot(frame, Path.Join(_folder.FullName, $"{name}.png"));
        PictureCount++;
    }

    public void Dispose()
    {
        _renderer.Dispose();
        _window.Dispose();
        _artwork.Dispose();
    }
}
