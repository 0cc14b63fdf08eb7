namespace Trov.Engine;

/// <summary>
/// One launch of the engine. A host creates it, posts input, runs frames and disposes of it, all on one thread;
/// components reach the app of their thread through the static members.
/// </summary>
public sealed class App : IDisposable
{
    /// <summary>Hit tests are not swept, so a longer update would let shots pass through their targets.</summary>
    public const float LongestUpdate = 0.02f;

    /// <summary>Time beyond this in one frame is dropped: the game slows down rather than fall ever further behind.</summary>
    public const float LongestFrame = 0.25f;

    [ThreadStatic]
    private static App? _current;

    private readonly AppOptions _options;
    private readonly AssetCatalog _assets;
    private readonly PreferenceStore _preferences;
    private readonly SceneLoader _scenes;
    private readonly Painter _painter = new();
    private readonly Random _seeds;
    private readonly Random _cosmetic;
    private object?[] _locals = [];
    private bool _isPaused;
    private bool _isFocused = true;

    public App(AppDefinition definition, IHost host, AppOptions options)
    {
        if (_current is not null)
        {
            throw new InvalidOperationException("Another app is still running on this thread.");
        }

        _current = this;
        _options = options;
        Host = host;
        int seed = options.Seed ?? (int)host.Calendar.GetUtcNow().UtcTicks;
        (_seeds, _cosmetic) = (new Random(seed), new Random(~seed));
        _assets = new AssetCatalog(options.ContentFolder);
        _scenes = new SceneLoader(definition.Scenes);
        try
        {
            _preferences = new PreferenceStore(host.PreferenceStorage);
            definition.RegisterAssets(_assets);
            definition.Loaded?.Invoke();
            _scenes.OpenFirst(options.Scene);
        }
        catch
        {
            _current = null;
            throw;
        }
    }

    public static AssetCatalog Assets => Current._assets;

    public static PreferenceStore Preferences => Current._preferences;

    public static SceneLoader Scenes => Current._scenes;

    public static IHaptics Haptics => Current.Host.Haptics;

    public static bool IsNetworkReachable => Current.Host.IsNetworkReachable;

    public static bool IsDeveloperMode => Current._options.IsDeveloperMode;

    /// <inheritdoc cref="AppOptions.IsHidden"/>
    public static bool IsHidden => Current._options.IsHidden;

    /// <summary>Whether this thread is an app's, and so may use the static members.</summary>
    public static bool IsRunningHere => _current is not null;

    /// <summary>What is alive now, for finding leaks.</summary>
    public Census Census => new(Stage.CountObjects(), Tweens.Count, Routines.Count);

    /// <summary>How often an object has come into play since the launch: from a template, from a pool or by being switched on.</summary>
    public long SpawnCount { get; internal set; }

    internal static App Current => _current ?? throw new InvalidOperationException("No app is running on this thread.");

    internal static App? CurrentOrNone => _current;

    internal IHost Host { get; }

    internal Random Seeds => Rehearsal ?? _seeds;

    /// <summary>Not drawn from <see cref="Seeds"/>, where its first use would shift the seed of every later generator.</summary>
    internal Random Cosmetic => Rehearsal ?? _cosmetic;

    /// <summary>While something is built only to be thrown away, what it draws comes from here and leaves the game's draws be.</summary>
    internal Random? Rehearsal { get; private set; }

    /// <summary>Runs <paramref name="build"/> with draws of its own; see <see cref="Rehearsal"/>.</summary>
    internal void Rehearse(Action build)
    {
        Random? outer = Rehearsal;
        Rehearsal = new Random(0);
        try
        {
            build();
        }
        finally
        {
            Rehearsal = outer;
        }
    }

    /// <summary>Sprites to be handed to the host with the next draw list.</summary>
    internal List<Sprite> Foreseen { get; } = [];

    internal Clock Clock { get; } = new();

    internal Stage Stage { get; } = new();

    internal InputQueue InputQueue { get; } = new();

    internal RoutineRunner Routines { get; } = new();

    internal TweenRunner Tweens { get; } = new();

    internal PhysicsWorld2D Physics2D { get; } = new();

    internal PhysicsWorld3D Physics3D { get; } = new();

    private PointerRouter Pointer { get; } = new();

    public void Post(InputEvent input) => InputQueue.Post(input);

    /// <summary>Advances the app by <paramref name="seconds"/> of real time, then fills <paramref name="drawList"/>.</summary>
    public void RunFrame(float seconds, DrawList? drawList = null)
    {
        seconds = Math.Clamp(seconds, 0, LongestFrame);
        int updates = Math.Max(1, (int)MathF.Ceiling(seconds * MathF.Max(1, Clock.Scale) / LongestUpdate - Clock.Tolerance));
        for (int i = 1; i <= updates; i++)
        {
            Update(seconds / updates, i == updates ? drawList : null);
        }

        _preferences.WriteIfAsked();
    }

    /// <summary>Fills <paramref name="drawList"/> with the scene as the last frame left it, without advancing anything.</summary>
    public void Draw(DrawList drawList)
    {
        _painter.Paint(Stage, drawList);
        if (Foreseen.Count > 0)
        {
            drawList.Foresee(Foreseen);
            Foreseen.Clear();
        }
    }

    /// <summary>Tells the components that the player has left or come back. Leaving writes all unsaved preferences.</summary>
    public void SetPaused(bool paused)
    {
        if (paused == _isPaused)
        {
            return;
        }

        _isPaused = paused;
        Stage.Broadcast(paused ? Callback.AppPaused : Callback.AppResumed);
        _preferences.WriteIfChanged();
    }

    /// <summary>Tells the components when the window has the focus again.</summary>
    public void SetFocused(bool focused)
    {
        if (focused && !_isFocused)
        {
            Stage.Broadcast(Callback.AppFocused);
        }

        _isFocused = focused;
    }

    /// <summary>Quits: tells the components, destroys every object and writes all unsaved preferences.</summary>
    public void Dispose()
    {
        if (_current != this)
        {
            return;
        }

        try
        {
            Stage.Broadcast(Callback.AppQuit);
            Stage.DestroyRoots(includingKept: true);
        }
        finally
        {
            _preferences.WriteIfChanged();
            _current = null;
        }
    }

    internal ref object? Local(int slot)
    {
        if (slot >= _locals.Length)
        {
            Array.Resize(ref _locals, slot * 2 + 1);
        }

        return ref _locals[slot];
    }

    private void Update(float seconds, DrawList? drawList)
    {
        _scenes.Advance();
        Clock.Advance(seconds);
        InputQueue.BeginUpdate();
        while (Clock.BeginPhysicsStep())
        {
            Stage.Run(Callback.PhysicsStep);
            Physics2D.Step();
            Physics3D.Step();
            Routines.Resume(RoutinePhase.PhysicsStepEnd);
        }

        Physics2D.Smooth(Clock.PhysicsStepFraction);
        Physics3D.Smooth(Clock.PhysicsStepFraction);
        Stage.RunFirstFrames();
        Pointer.Route(InputQueue);
        Stage.Run(Callback.Frame);
        Routines.Resume(RoutinePhase.Frame);
        Tweens.Advance(Clock);
        Stage.Run(Callback.Animate);

        // Again, so that nothing spawned during this update is drawn before it has set itself up.
        Stage.RunFirstFrames();
        Stage.Run(Callback.LateFrame);
        Canvas.UpdateLayout();
        if (drawList is not null)
        {
            Draw(drawList);
            Drawings.Remember();
        }

        Routines.Resume(RoutinePhase.FrameEnd);
        Stage.DestroyDue(Clock.Now);
    }
}
