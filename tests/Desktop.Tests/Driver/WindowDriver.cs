namespace Trov.Desktop.Tests;

/// <summary>Plays an executable in its real window, as a player would. All positions are <see cref="Screen"/> points.</summary>
public sealed class WindowDriver : IDisposable
{
    private const float ColourTolerance = 0.03f;
    private const int DragSteps = 8;

    private readonly TemporaryFolder _profile = new();
    private readonly string _window;
    private Viewport _viewport = new(Screen.Size / 2);

    /// <param name="command"><see cref="ChildProcess.Game"/> or <see cref="ChildProcess.Fixture"/>, and any options.</param>
    /// <param name="preferences">What preferences.json holds at launch.</param>
    /// <param name="audioDriver">SDL's name for it; "disk" records into <see cref="SoundFile"/>.</param>
    /// <param name="displayWidth">Leaves room for <see cref="Resize"/>.</param>
    /// <param name="profile">A folder in place of the driver's own.</param>
    public WindowDriver(string[] command, string? preferences = null, string audioDriver = "disk", int displayWidth = 540, string? profile = null)
    {
        Profile = profile ?? _profile.Path;
        if (preferences is not null)
        {
            File.WriteAllText(PreferencesFile, preferences);
        }

        Display = new VirtualDisplay(displayWidth, (int)_viewport.WindowSize.Y);
        Game = new ChildProcess(
            [.. command, "--profile", Profile],
            ("DISPLAY", Display.Name),
            ("SDL_VIDEO_DRIVER", "x11"),
            ("SDL_AUDIO_DRIVER", audioDriver),
            ("SDL_AUDIO_DISK_OUTPUT_FILE", SoundFile));
        try
        {
            // The window fits itself to the display just after it appears, which would undo a move made too soon.
            Game.WaitForLine("[Window] Showing");
            _window = Display.Do("search --sync --onlyvisible --name ^Packfall$");
            Display.Do($"windowmove --sync {_window} 0 0 windowfocus --sync {_window}");
        }
        catch (Exception exception)
        {
            Dispose();
            throw new InvalidOperationException($"No window opened. The game printed:\n{Game.Output}", exception);
        }
    }

    public ChildProcess Game { get; }

    public VirtualDisplay Display { get; }

    public string Profile { get; }

    public string PreferencesFile => Path.Join(Profile, "preferences.json");

    public string SoundFile => _profile["sound.raw"];

    public static bool AreAlike(Color a, Color b) => Vector3.Distance(new(a.R, a.G, a.B), new(b.R, b.G, b.B)) < ColourTolerance;

    /// <summary>Presses and releases within one frame, as a tap on a trackpad does.</summary>
    public void Click(Vector2 point) => Display.Do($"{MoveTo(point)} mousedown 1 mouseup 1");

    /// <summary>Rests before it lets go, so that nothing is flung.</summary>
    public void Drag(Vector2 from, Vector2 to)
    {
        IEnumerable<string> moves = Enumerable.Range(1, DragSteps).Select(step => MoveTo(Vector2.Lerp(from, to, (float)step / DragSteps)));
        Display.Do($"{MoveTo(from)} mousedown 1 sleep 0.05 {string.Join(" sleep 0.02 ", moves)} sleep 0.3 mouseup 1");
    }

    public void ScrollDown(Vector2 point, int notches) => Display.Do($"{MoveTo(point)} click --repeat {notches} --delay 10 5");

    public void Press(string key) => Display.Do($"key {key}");

    public void Resize(int width, int height)
    {
        Display.Do($"windowsize --sync {_window} {width} {height}");
        _viewport = new Viewport(new Vector2(width, height));
    }

    /// <summary>Takes the window off the screen, which is all that a window manager does to minimise it.</summary>
    public void Minimise() => Display.Do($"windowunmap --sync {_window}");

    public void Restore() => Display.Do($"windowmap --sync {_window}");

    /// <summary>Destroys the window as another X client may, with no word to the game first.</summary>
    public void DestroyWindow() => Display.Do($"windowclose {_window}");

    public Color ColourAt(Vector2 point) => Display.Photograph()(_viewport.ToPixel(point));

    public void WaitForColour(Vector2 point, Color colour) =>
        Patience.Until(() => AreAlike(ColourAt(point), colour), () => $"{point} is {ColourAt(point)}, not {colour}.\n{Game.Output}");

    /// <summary>How much of an area has a colour, from 0 to 1.</summary>
    public float ShareOf(Color colour, Box area)
    {
        const int Samples = 100;
        Func<Vector2, Color> photograph = Display.Photograph();
        return Enumerable.Range(0, Samples * Samples)
            .Select(index => _viewport.ToPixel(area.At(new Vector2(index % Samples, index / Samples) / Samples)))
            .Average(pixel => AreAlike(photograph(pixel), colour) ? 1f : 0f);
    }

    public void Dispose()
    {
        Game.Dispose();
        Display.Dispose();
        _profile.Dispose();
    }

    private string MoveTo(Vector2 point) => $"mousemove {(int)_viewport.ToPixel(point).X} {(int)_viewport.ToPixel(point).Y}";
}
