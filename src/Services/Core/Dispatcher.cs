namespace Trov.Core;

/// <summary>
/// Runs work on the thread pool and hands callbacks back to the app's thread, from any thread. An action that throws is logged.
/// </summary>
public sealed class Dispatcher : Component
{
    private const int InitialCapacity = 8;

    private static readonly AppLocal<Dispatcher?> _instance = new();

    /// <summary>Follows the work that an app's thread starts onto other threads, so that it finds its way home.</summary>
    private static readonly AsyncLocal<Dispatcher?> _flowing = new();

    /// <summary>Every app's but a hidden one's, for a thread that none of them started, such as one of a native library.</summary>
    private static readonly List<Dispatcher> _running = [];

    private static readonly Lock _runningLock = new();

    private readonly Lock _backlogLock = new();
    private List<Action> _backlog = new(InitialCapacity);
    private List<Action> _actions = new(InitialCapacity);
    private volatile bool _queued;

    private static Dispatcher Instance =>
        Find(out string? none) ?? throw new InvalidOperationException(none);

    /// <summary>Needs no app: the work's failure then goes to the log of no app.</summary>
    public static void RunAsync(Action action) => RunAsync(_ => action(), state: null);

    /// <inheritdoc cref="RunAsync(Action)"/>
    public static void RunAsync(Action<object?> action, object? state)
    {
        Dispatcher? dispatcher = Find(out _);
        ThreadPool.QueueUserWorkItem(_ =>
        {
            _flowing.Value = dispatcher;
            try
            {
                action(state);
            }
            catch (Exception exception) when (dispatcher is not null)
            {
                dispatcher.Enqueue(() => LogFailure(exception));
            }
            catch (Exception exception)
            {
                LogFailure(exception);
            }
        });
    }

    /// <summary>Runs the action in the app's next frame.</summary>
    public static void RunOnMainThread(Action action) => Instance.Enqueue(action);

    /// <summary>Makes the app's dispatcher unless it has one. It is kept across scenes.</summary>
    public static Dispatcher CreateIfAbsent()
    {
        if (_instance.Value.IfAlive() is { } existing)
        {
            return existing;
        }

        var owner = new SceneObject("Dispatcher");
        Dispatcher created = owner.Add<Dispatcher>();
        owner.KeepAcrossScenes();
        (_instance.Value, _flowing.Value) = (created, created);
        if (!App.IsHidden)
        {
            lock (_runningLock)
            {
                _running.Add(created);
            }
        }

        return created;
    }

    protected override void OnDestroyed()
    {
        lock (_runningLock)
        {
            _running.Remove(this);
        }
    }

    protected override void OnFrame()
    {
        if (!_queued)
        {
            return;
        }

        lock (_backlogLock)
        {
            (_backlog, _actions) = (_actions, _backlog);
            _queued = false;
        }

        foreach (Action action in _actions)
        {
            try
            {
                action();
            }
            catch (Exception exception)
            {
                LogFailure(exception);
            }
        }

        _actions.Clear();
    }

    /// <summary>The dispatcher of the app that this thread works for, or null with the reason that there is none.</summary>
    private static Dispatcher? Find(out string? none)
    {
        none = null;
        if (App.IsRunningHere)
        {
            return CreateIfAbsent();
        }

        // Work that an app started goes back to that app and no other. Once the app has ended, nobody takes it.
        if (_flowing.Value is { } flowing)
        {
            return flowing;
        }

        // With one app, as when the game runs, a thread that carries no app can only mean that one.
        lock (_runningLock)
        {
            (Dispatcher? found, none) = _running switch
            {
                [var only] => (only, null),
                [] => ((Dispatcher?)null, "No app is running to take the work."),
                _ => (null, "Several apps are running, and this thread was started by none of them."),
            };
            return found;
        }
    }

    private static void LogFailure(Exception exception) => Log.Error($"[TROV][CORE] A dispatched action failed: {exception}");

    private void Enqueue(Action action)
    {
        lock (_backlogLock)
        {
            _backlog.Add(action);
            _queued = true;
        }
    }
}
