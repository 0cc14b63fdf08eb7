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

    private static Dispatcher Instance
    {
        get
        {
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
                return _running switch
                {
                    [var only] => only,
                    [] => throw new InvalidOperationException("No app is running to take the work."),
                    _ => throw new InvalidOperationException("Several apps are running, and this thread was started by none of them."),
                };
            }
        }
    }

    public static void RunAsync(Action action) => RunAsync(_ => action(), state: null);

    public static void RunAsync(Action<object?> action, object? state)
    {
        Dispatcher dispatcher = Instance;
        ThreadPool.QueueUserWorkItem(_ =>
        {
            _flowing.Value = dispatcher;
            try
            {
                action(state);
            }
            catch (Exception exception)
            {
                dispatcher.Enqueue(() => LogFailure(exception));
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
