namespace Trov.Headless;

/// <summary>
/// Runs an app without a window on a manual clock, and records what it logs and plays.
/// An error line that was not expected makes the running frame throw, and so fails a test.
/// </summary>
public partial class HeadlessHost : IHost, IAudioOutput, IHaptics, ITypeface, IDisposable
{
    private readonly List<string> _expectedErrors;
    private readonly Queue<string> _unexpectedErrors = new();

    public HeadlessHost(AppDefinition definition, HeadlessOptions? options = null)
    {
        Options = options ?? new HeadlessOptions();
        _expectedErrors = [.. Options.ExpectedErrors];
        Running = new App(definition, this, Options.App);
    }

    /// <summary>Boots one scene built in place, or an empty one.</summary>
    public HeadlessHost(Action<SceneObject>? scene = null, Action<AssetCatalog>? assets = null, HeadlessOptions? options = null)
        : this(new AppDefinition([new Scene(0, "fixture", scene ?? (_ => { }))], assets ?? (_ => { })), options)
    {
    }

    public HeadlessOptions Options { get; }

    public App Running { get; }

    public float FrameSeconds { get; set; } = App.LongestUpdate;

    /// <summary>When set, every frame is drawn into it.</summary>
    public DrawList? DrawList { get; set; }

    public List<LogLine> Lines { get; } = [];

    /// <summary>The names of the clips played so far.</summary>
    public List<string> Sounds { get; } = [];

    public List<HapticPreset> Vibrations { get; } = [];

    public bool IsNetworkReachable { get; set; } = true;

    IPreferenceStorage IHost.PreferenceStorage => Options.Storage;

    IAudioOutput IHost.Audio => this;

    IHaptics IHost.Haptics => this;

    ITypeface IHost.Typeface => Options.Typeface ?? this;

    TimeProvider IHost.Calendar => Options.Calendar;

    /// <summary>Lets error lines that contain <paramref name="text"/> pass from now on.</summary>
    public void ExpectError(string text) => _expectedErrors.Add(text);

    public bool Logged(string text) => Lines.Exists(line => line.Text.Contains(text, StringComparison.Ordinal));

    public bool Heard(string clip) => Sounds.Contains(clip);

    public virtual void Step()
    {
        Options.Calendar.Advance(TimeSpan.FromSeconds(FrameSeconds));
        Running.RunFrame(FrameSeconds, DrawList);
        ThrowOnUnexpectedError();
    }

    public void Run(float seconds)
    {
        for (float left = seconds; left > FrameSeconds / 2; left -= FrameSeconds)
        {
            Step();
        }
    }

    /// <summary>Runs frames until the condition holds, and throws when it does not within the limit.</summary>
    public void RunUntil(Func<bool> condition, float limitSeconds = 60)
    {
        for (float elapsed = 0; !condition(); elapsed += FrameSeconds)
        {
            if (elapsed > limitSeconds)
            {
                throw new TimeoutException($"Still waiting after {limitSeconds} s.");
            }

            Step();
        }
    }

    /// <summary>Quits the app.</summary>
    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Running.Dispose();
        ThrowOnUnexpectedError();
    }

    void IHost.WriteLog(LogLevel level, string message)
    {
        Lines.Add(new LogLine(level, message));
        if (level == LogLevel.Error && !IsExpected(message))
        {
            _unexpectedErrors.Enqueue(message);
        }
    }

    void IAudioOutput.Play(int voice, AudioClip clip, float volume, float pitch, bool loop, float delay) => Sounds.Add(clip.Name);

    void IAudioOutput.Overlay(int voice, AudioClip clip, float volume, float pitch, float delay) => Sounds.Add(clip.Name);

    void IAudioOutput.Stop(int voice)
    {
    }

    void IHaptics.Play(HapticPreset preset) => Vibrations.Add(preset);

    GlyphMetrics ITypeface.Measure(char glyph) => new(0.6f, new Box(Vector2.Zero, new Vector2(0.6f, 0.75f)));

    private bool IsExpected(string error) => _expectedErrors.Exists(text => error.Contains(text, StringComparison.Ordinal));

    private void ThrowOnUnexpectedError()
    {
        if (_unexpectedErrors.TryDequeue(out string? first))
        {
            _unexpectedErrors.Clear();
            throw new InvalidOperationException($"Unexpected error line: {first}");
        }
    }
}
